namespace Glenmo.Journeys;

/// <summary>The bench's play in a real window begins by making something with every appliance, which it can.</summary>
public sealed class FirstUses : Journey
{
    public override void Play(Child child)
    {
        child.EnterRestaurant();
        child.Wait(3);
        child.UseEachAppliance();
        child.Picture("made with every appliance");
    }
}
