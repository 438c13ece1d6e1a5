namespace Glenmo.Content.Restaurant;

/// <summary>Where everything is cooked.</summary>
internal sealed class Kitchen(Premises premises) : Place(premises, "kitchen")
{
    public override void Furnish()
    {
        Put("fixtures/stove");
    }
}
