namespace PimoLayout;

/// <summary>Lays its object out against the nearest <see cref="PimoLayout.Artboard"/> above it.</summary>
public abstract class ArtboardElement : LayoutComponent
{
    private Artboard? m_Artboard;

    [Stored] public Vector2 Center { get; set; }

    [Stored] public Vector2 Extents { get; set; }

    /// <summary>Measures what is drawn at and below it, in place of the centre and extents.</summary>
    [Stored] public bool UseRendererBounds { get; set; } = true;

    public Artboard Artboard => m_Artboard = m_Artboard.OrNull() ?? FindArtboard();

    public float ArtboardHeight => Artboard.Bounds.Size.Y;

    /// <summary>In world space.</summary>
    public virtual Bounds Bounds => UseRendererBounds
        ? SceneObject.FlatRendererBounds()
        : new Bounds(Transform.TransformPoint(Center.WithZ(0)), Transform.TransformVector(Extents.WithZ(0)));

    public Bounds LocalBounds => Bounds.ToLocal(Transform);

    public Artboard FindArtboard() => Transform.Parent?.FindAbove<Artboard>()
        ?? throw new InvalidOperationException($"{this} must be a child of Artboard component");

    /// <summary>Moves the object until that side of its bounds lies on the point.</summary>
    private protected void Pin(Vector2 side, Vector2 point) => Transform.Position += (point - Bounds.At(side)).WithZ(0);
}
