namespace Glenmo.Content.Restaurant;

/// <summary>Shelves and crates full of ingredients.</summary>
internal sealed class Pantry(Premises premises) : Place(premises, "pantry")
{
    public override void Furnish()
    {
        Put("fixtures/window", "window-3");
    }
}
