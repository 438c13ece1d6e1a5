namespace Glenmo.Content.Restaurant;

/// <summary>What all the places of the restaurant share.</summary>
internal sealed class Premises
{
    /// <summary>
    /// Between the last table and the stove, with the guest at that table and her order whole on the narrowest screen.
    /// </summary>
    private const float OpeningView = 42.8f;

    public Premises()
    {
        Backdrops = Set.Scenery.Layer("Backdrops");
        Furniture = Set.Scenery.Layer("Furniture");
        Stock = new Stock(Set);
        Opening = Set.Staging("Opening", OpeningView);
    }

    public PlaysetBuilder Set { get; } = new("Restaurant", Shack.WorldsEnd);

    /// <summary>The walls and grounds of all places, so that none hides its neighbour's furniture.</summary>
    public SceneObject Backdrops { get; }

    public SceneObject Furniture { get; }

    public Stock Stock { get; }

    /// <summary>Where pieces and customers are when the restaurant opens.</summary>
    public StagingBuilder Opening { get; }
}
