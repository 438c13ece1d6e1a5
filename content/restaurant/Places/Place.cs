namespace Glenmo.Content.Restaurant;

/// <summary>A stretch of the world, with a backdrop whose markers say where its furniture stands.</summary>
internal abstract class Place
{
    /// <param name="backdrop">A drawing below places/.</param>
    protected Place(Premises premises, string backdrop, bool isIndoors = false)
    {
        (Premises, Plan) = (premises, Art.Load($"places/{backdrop}"));
        Backdrop = premises.Backdrops.Backdrop(Plan);
        Room = premises.Furniture.Layer(GetType().Name, Backdrop.LocalPosition.XY);
        if (isIndoors)
        {
            Backdrop.Indoors();
            Room.Indoors();
        }
    }

    protected Premises Premises { get; }

    protected PlaysetBuilder Set => Premises.Set;

    protected Drawing Plan { get; }

    /// <summary>Shows the <see cref="Plan"/>.</summary>
    protected SceneObject Backdrop { get; }

    /// <summary>The layer to furnish, from back to front. The plan's points are its own.</summary>
    public SceneObject Room { get; }

    /// <summary>Where it lies in the world.</summary>
    public Rect Extent => Plan.Bounds;

    public abstract void Furnish();

    /// <summary>Where the plan's marker "at-NAME" is.</summary>
    protected Vector2 At(string name) => Plan.PointOf($"at-{name}");

    /// <summary>Stands a drawing such as "fixtures/stove" on its marker, with a layer for every part.</summary>
    /// <param name="marker">By default the drawing's own name.</param>
    protected SceneObject Put(string drawing, string? marker = null) =>
        Room.Fixture(Art.Load(drawing), At(marker ?? Path.GetFileName(drawing)));
}
