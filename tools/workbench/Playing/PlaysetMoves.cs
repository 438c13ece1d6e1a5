using PimoPlayset.Panning;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Glenmo.Workbench;

/// <summary>Finding pieces, carrying them and looking around. A place is an x in the world.</summary>
public static class PlaysetMoves
{
    /// <summary>Nearer to the side than this many pixels, a held piece makes the view follow.</summary>
    private const float Edge = 230;

    private static PanController Pan => World.Find<PanController>()!;

    private static float PixelsPerUnit => Screen.Size.Y / (2 * Camera.Main!.Size);

    /// <summary>The x in the middle of the view.</summary>
    public static float ViewX(this Child child) => -Pan.Moveable.Position.X;

    public static float WorldXOf(this Child child, Aim aim) =>
        child.ViewX() + (aim.Pixel.X - Screen.Size.X / 2) / PixelsPerUnit;

    /// <summary>The one nearest to the middle of the view, once there is one that fits.</summary>
    public static Piece Piece<TKind>(this Child child, Predicate<Piece>? fits = null) where TKind : PieceSKU =>
        child.Piece(PieceSKU.Of<TKind>(), fits);

    /// <param name="sku">Null for a piece of any kind.</param>
    public static Piece Piece(this Child child, string? sku, Predicate<Piece>? fits = null, float seconds = 30)
    {
        child.WaitUntil(() => Nearest() is not null, seconds, $"a piece {sku?.Split(',')[0] ?? "that fits"}");
        return Nearest()!;

        // One that is only shown, as in an order bubble, cannot be picked up.
        Piece? Nearest() => World.FindAll<Piece>()
            .Where(piece => (sku is null || piece.SKU == sku) && piece.Socketable.Socket?.Get<Detacher>() is not null)
            .Where(piece => fits?.Invoke(piece) ?? true)
            .MinBy(piece => MathF.Abs(piece.Moveable.Position.X));
    }

    /// <summary>Where to take hold of this very piece, whatever stands on it.</summary>
    public static Aim Handle(this Piece piece) =>
        Aim.On(piece.SceneObject, piece.Get<PimoTouch.TouchArea>()!.Center);

    public static void WaitForStillView(this Child child) =>
        child.WaitUntil(() => Pan.Moveable.Velocity.Length() < 0.002f, what: "the view to come to rest");

    /// <summary>Drags the floor along until this x is in the middle of the view, or the world ends.</summary>
    public static void PanTo(this Child child, float x)
    {
        var bounds = Pan.Limiter.Bounds;
        x = Maths.Clamp(x, -bounds.MarginRight.X, -bounds.MarginLeft.X);
        child.WaitForStillView();
        for (var swipes = 0; MathF.Abs(x - child.ViewX()) > 0.45f; swipes++)
        {
            child.Expect(swipes < 30, $"the view to reach {x}");
            var half = Maths.Clamp((x - child.ViewX()) * PixelsPerUnit, -800, 800) / 2;
            child.Drag((Screen.Size.X / 2 + half, 3), (Screen.Size.X / 2 - half, 3));
            child.WaitForStillView();
        }
    }

    /// <summary>Pans only if the thing is out of view or near its edge.</summary>
    public static void LookAt(this Child child, Aim aim)
    {
        if (IsFarOut(aim))
        {
            child.PanTo(child.WorldXOf(aim));
        }
    }

    /// <summary>Fetches a piece and puts it down in a socket, or on whatever stands there, however far away.</summary>
    public static void Put(this Child child, Piece piece, Socket into)
    {
        var top = StackUtil.SocketsAbove(into).LastOrDefault() ?? into;
        var anchor = piece.Alignable?.GetAnchor(SocketSnapper.FindInstance(top)?.AnchorType)?.SceneObject;
        var grip = piece.Get<PimoTouch.TouchArea>()!.Center - (anchor?.LocalPosition.XY ?? default);
        child.Carry(piece, Aim.On(top.SceneObject) + grip * PixelsPerUnit);
    }

    /// <summary>Fetches a piece and lets go of it with the finger at the aim, however far away.</summary>
    public static void Carry(this Child child, Piece piece, Aim to)
    {
        child.LookAt(piece.Handle());
        child.Press(piece.Handle());
        child.Expect(piece.Grabbable!.IsGrabbed, $"to get hold of {piece.Name}");
        if (IsFarOut(to))
        {
            var side = Maths.Sign(to.Pixel.X - Screen.Size.X / 2);
            child.Slide(Screen.Size / 2);
            child.Slide((Screen.Size.X / 2 * (1 + 0.95f * side), Screen.Size.Y / 2));
            for (var steps = 0; IsFarOut(to) && (steps < 30 || Pan.Moveable.Velocity.Length() > 0.002f); steps++)
            {
                child.Step();
            }
        }

        child.Slide(to);
        child.Slide(to, seconds: 0.6f);
        child.Slide(to, seconds: 0.2f);
        child.Lift();
    }

    private static bool IsFarOut(Aim aim) => aim.Pixel.X < Edge || aim.Pixel.X > Screen.Size.X - Edge;
}
