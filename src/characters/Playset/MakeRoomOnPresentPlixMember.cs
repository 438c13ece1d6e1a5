using PimoPlayset.Pieces;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Sockets;

namespace PimoPlix.Playset;

/// <summary>
/// Moves a presented character to the free spot nearest the middle of the view, so that it hides nobody already
/// there, seated or standing, and its bubble does not cover theirs.
/// </summary>
public sealed class MakeRoomOnPresentPlixMember : Component
{
    private const float Stride = 0.25f;

    [Stored] internal PlaysetPlixPresenter? m_Presenter;
    [Stored] internal PlaysetPlixRoster m_Roster = null!;

    /// <summary>Room kept free beside each character, left and right: a bubble stands out beside a head.</summary>
    [Stored] internal Vector2 m_Clearance;

    protected override void OnEnabled() => m_Presenter?.DidPresent += OnDidPresent;

    protected override void OnDisabled() => m_Presenter?.DidPresent -= OnDidPresent;

    private void OnDidPresent(PlaysetPlixPresenter presenter, ISocketable member)
    {
        var newcomer = member.Socketable;
        if (Span(newcomer.SceneObject) is not var (left, right)
            || (Transform.Root.FindBelow<Camera>() ?? Camera.Main) is not { } camera)
        {
            return;
        }

        var (viewLeft, viewRight) =
            (camera.ViewportToWorldPoint(Vector2.Zero).X, camera.ViewportToWorldPoint(Vector2.One).X);
        var (middle, at) = ((viewLeft + viewRight) / 2, newcomer.Moveable.Position.X);
        var (before, after) = (at - left, right - at);
        var taken = Others(newcomer.SceneObject).Select(Span).OfType<(float, float)>().ToList();

        // Whole in view and the nearest the middle among free spots; in a crowd, where it covers any one other least.
        var steps = (int)((viewRight - viewLeft) / Stride);
        var best = Enumerable.Range(0, steps + 1)
            .Select(i => middle + Stride * ((i + 1) / 2) * (i % 2 == 0 ? 1 : -1))
            .Where(x => x - before >= viewLeft && x + after <= viewRight)
            .Select(x => (X: x, Covered: Covered((x - before, x + after), taken)))
            .OrderBy(spot => spot.Covered)
            .ThenBy(spot => MathF.Abs(spot.X - middle))
            .Select(spot => (float?)spot.X)
            .FirstOrDefault();
        if (best is { } x)
        {
            newcomer.Moveable.Position = newcomer.Moveable.Position with { X = x };
        }
    }

    /// <summary>Everyone else with a mind of their own: the other members and every other living character.</summary>
    private IEnumerable<SceneObject> Others(SceneObject newcomer) =>
        m_Roster.Pieces.Values.Where(other => other.IsAlive()).Select(other => other!.SceneObject)
            .Concat(World.FindAll<RigBehaviourDriver>().Select(driver => driver.FindAbove<Piece>()?.SceneObject))
            .OfType<SceneObject>()
            .Where(other => other.IsActive && !other.IsAtOrBelow(newcomer) && !newcomer.IsAtOrBelow(other))
            .Distinct();

    private (float Left, float Right)? Span(SceneObject holder)
    {
        var drawn = holder.FindAllBelow<Drawable>().Where(drawable => drawable.IsActiveAndEnabled).ToList();
        return drawn.Count == 0
            ? null
            : (drawn.Min(drawable => drawable.Bounds.Min.X) - m_Clearance.X,
                drawn.Max(drawable => drawable.Bounds.Max.X) + m_Clearance.Y);
    }

    private static float Covered((float Left, float Right) spot, List<(float, float)> taken) =>
        taken.Select(other => Overlap(spot, other)).DefaultIfEmpty().Max();

    private static float Overlap((float Left, float Right) a, (float Left, float Right) b) =>
        MathF.Max(0, MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left));
}
