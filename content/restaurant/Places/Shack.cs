namespace Glenmo.Content.Restaurant;

/// <summary>The crab shack on the beach, at the end of the world.</summary>
internal sealed class Shack(Premises premises) : Place(premises, "shack")
{
    public override void Furnish()
    {
        Put("props/crab-shack");
    }
}
