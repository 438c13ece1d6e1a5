namespace Glenmo.Content.Restaurant;

/// <summary>The garden behind the pantry.</summary>
internal sealed class Garden(Premises premises) : Place(premises, "garden")
{
    public override void Furnish()
    {
        Put("props/picnic-table");
    }
}
