using PimoPlayset.Flooring;
using PimoPlayset.Looking;
using PimoPlayset.Panning;
using PimoTouch;
using PimoTouch.Depth;

namespace Glenmo.Content.Playset;

/// <summary>Makes pieces and puts them in stock: <c>set.Stock&lt;Egg&gt;(supply: 6).Edible()</c>.</summary>
public static class Stocking
{
    private const float TouchMargin = 0.05f;
    private const float TouchMarginBelow = 0.15f;

    /// <summary>A piece sinks a little into the one it stands on, whose top is seldom flat.</summary>
    private const float Nestling = 0.88f;

    public static Piece Stock<TKind>(this PlaysetBuilder set, int supply = 4) where TKind : PieceSKU =>
        set.Stock(typeof(TKind), supply);

    /// <param name="supply">How many can be about at once.</param>
    /// <param name="art">By default the drawing below pieces/ that is named after the kind.</param>
    public static Piece Stock(this PlaysetBuilder set, Type kind, int supply = 4, Drawing? art = null) =>
        set.Stock(kind, supply, entry => entry.DrawnPiece(kind, art ?? Art.Named(kind.Name, below: "pieces")));

    /// <summary>
    /// Stocks what <paramref name="build"/> makes below the entry it is given; several kinds there share the supply.
    /// </summary>
    public static T Stock<T>(this PlaysetBuilder set, Type kind, int supply, Func<SceneObject, T> build) =>
        build(set.Inventory.Child(kind.Name).With(new PieceInventoryEntry { m_Supply = supply }));

    /// <summary>
    /// A piece that wobbles when touched, and on which others stack: at the drawing's marker "top" if it has one, and
    /// behind its part "front".
    /// </summary>
    public static Piece DrawnPiece(this SceneObject parent, Type kind, Drawing art)
    {
        var (root, box) = (parent.Child(kind.Name), art.Bounds);
        var piece = root.MakePiece(PieceSKU.Of(kind), box, mass: Maths.Clamp(box.Width * box.Height, 0.5f, 2));
        piece.EdibleColors = [.. art.Colors.Take(3)];
        root.Part("Foot").Add<ButtAnchor>();
        root.Part("Middle").Add<HoldingAnchor>();

        var body = root.Child("Rig").With(new RigDriver()).Draw(art.Without("front", "top"), Vector2.Zero);
        body.Add(new Stretchable { UnstretchedSize = box.Height });
        piece.StackingSocket(art.Find("top") is null ? new Vector2(0, box.YMax * Nestling) : art.PointOf("top"));
        root.Add(new PieceBounce
        {
            m_Spring = body.Add(Feel.PieceWobble(box.Height)),
            m_Front = art.Find("front") is { } front ? DrawFront(root, front, art.PointOf("front")) : null,
            m_TouchAudio = PlaysetBuilder.Find(parent)?.Sound(InterfaceSounds.Tap),
        });
        return piece;
    }

    /// <summary>
    /// Makes an object that stands on its origin into a piece, with the children "Foot" and "Middle" and nothing to
    /// see. Outside a playset, whoever clones it gives its touch area a camera.
    /// </summary>
    /// <param name="outline">Around what it shows. Small ones get a larger touch area.</param>
    /// <param name="piece">The component to use, for classes derived from <see cref="Piece"/>.</param>
    public static Piece MakePiece(this SceneObject root, string sku, Rect outline, float mass = 1, Piece? piece = null)
    {
        root.GetOrAdd<Layer>();
        root.GetOrAdd<Moveable>();

        // Ahead of its listeners, so that they still hear it let go when the piece is put away.
        var grabbable = root.Add<Grabbable>();
        piece = root.With(new Socketable(), new Alignable(), new Floorable()).Add(piece ?? new Piece());
        (piece.SKU, piece.Mass) = (sku, mass);
        root.With(
            TouchAreaAround(outline),
            new TouchAreaGrabber(),
            new LayerRankedTouchPriority(),
            new GrabbedPanTarget());
        root.Child("Foot").Add<FootAnchor>();
        root.Child("Middle", outline.Center).Add(new GrabbedLookTarget { Grabbable = grabbable });
        return piece;
    }

    /// <summary>The piece's own socket, on which others stand.</summary>
    /// <param name="on">The layer that carries it, such as a head; by default the piece itself.</param>
    public static Socket StackingSocket(this Piece piece, Vector2 at, SceneObject? on = null) =>
        piece.m_Socket = (on ?? piece.SceneObject).SnappingSocket<FootAnchor>("Top", at);

    /// <summary>Food, which the bin takes too.</summary>
    /// <param name="splats">By default the drawing's three main colours.</param>
    public static Piece Edible(this Piece piece, params Rgba[] splats)
    {
        (piece.IsEdible, piece.EdibleColors) = (true, splats is [] ? piece.EdibleColors : splats);
        return piece.Trashable();
    }

    public static Piece Trashable(this Piece piece)
    {
        piece.IsTrashable = true;
        return piece;
    }

    /// <summary>What a drawn piece is made of, as heard when it is touched or lands.</summary>
    public static Piece Sounding(this Piece piece, SoundRecipe[] sound)
    {
        var bounce = piece.Get<PieceBounce>()!;
        bounce.m_TouchAudio = bounce.m_LandAudio = PlaysetBuilder.Of(piece.SceneObject).Sound(sound);
        return piece;
    }

    public static Piece With(this Piece piece, params Component[] components)
    {
        piece.SceneObject.With(components);
        return piece;
    }

    // A small piece's area grows mostly upward: downward it would hide the piece that it stands on.
    private static TouchArea TouchAreaAround(Rect outline)
    {
        var extents = Vector2.Max(outline.Size / 2 + new Vector2(TouchMargin), new Vector2(Feel.SmallestTouchArea / 2));
        var y = MathF.Max(outline.Center.Y, outline.Y - TouchMarginBelow + extents.Y);
        return new TouchArea { UseRendererBounds = false, Center = outline.Center with { Y = y }, Extents = extents };
    }

    private static SceneObject DrawFront(SceneObject root, Drawing front, Vector2 at)
    {
        var layer = root.Layer("Front");
        layer.Draw(front, at);
        return layer;
    }
}
