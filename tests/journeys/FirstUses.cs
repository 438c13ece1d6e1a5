namespace Glenmo.Journeys;

/// <summary>The bench's play in a real window begins by making something with every appliance, which it can.</summary>
public sealed class FirstUses : Journey
{
    public override void Play(Child child)
    {
        child.EnterRestaurant();
        child.Wait(3);
        // The grill, the bowl, the toaster, the pot, the pan, the oven, and the juice, hot-drink and ice-cream
        // machines.
        var used = child.UseEachAppliance();
        child.Expect(used == 9, $"nine appliances used, not {used}");
        child.Picture("made with every appliance");
    }
}
