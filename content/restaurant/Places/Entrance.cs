namespace Glenmo.Content.Restaurant;

/// <summary>The main door and the counter.</summary>
internal sealed class Entrance(Premises premises) : Place(premises, "entrance")
{
    public override void Furnish()
    {
        Put("fixtures/counter");
    }
}
