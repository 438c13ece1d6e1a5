using PimoPlayset.Panning;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Sockets;
using PimoPlayset.Stagings;

namespace PimoPlix.Playset;

/// <summary>
/// Gives each character, as the playset opens with it or as it is presented, a place where it covers nothing that the
/// child works with: the free seat nearest, or for one who rides or finds no seat, the nearest stretch of floor where
/// it hides nobody, seated or standing, its bubble does not cover theirs and no fixture kept clear is in its way. One
/// who opens the playset is put whole inside or whole outside the view that it opens on, bubble and all, never cut by
/// its edge. A presented character is looked for in the view first, and the view glides to it when any of it, or of
/// its bubble to come, is out of sight.
/// </summary>
public sealed class MakeRoomOnPresentPlixMember : Component
{
    private const float Stride = 0.25f;

    [Stored] internal PlaysetPlixPresenter? m_Presenter;
    [Stored] internal PlaysetPlixRoster m_Roster = null!;
    [Stored] internal StagingController? m_StagingController;
    [Stored] internal Confiner? m_Confiner;

    /// <summary>Room kept free beside each character, left and right: a bubble stands out beside a head.</summary>
    [Stored] internal Vector2 m_Clearance;

    /// <summary>
    /// Across from where a character stands, where its bubble may reach once it asks for something, popping up and
    /// swaying with its head: a newcomer is shown with that too.
    /// </summary>
    [Stored] internal Vector2 m_BubbleReach;

    /// <summary>Where a character may sit down.</summary>
    [Stored] internal List<Socket> m_Seats = [];

    /// <summary>What no character may stand in front of: the fixtures the child works at.</summary>
    [Stored] internal List<SceneObject> m_KeepClear = [];

    protected override void OnEnabled()
    {
        m_Presenter?.DidPresent += OnDidPresent;
        m_StagingController?.DidAttachStagedPieces += OnDidAttachStagedPieces;
    }

    protected override void OnDisabled()
    {
        m_Presenter?.DidPresent -= OnDidPresent;
        m_StagingController?.DidAttachStagedPieces -= OnDidAttachStagedPieces;
    }

    // Each is placed near where it was staged, those who sit first, so that a rider keeps clear of them. The view is
    // not yet where it opens, which is wherever a staging would take it.
    private void OnDidAttachStagedPieces(StagingController controller)
    {
        var opening = OpeningViews(controller);
        foreach (var member in m_Roster.Pieces.Values.OfType<Piece>().Where(member => member.IsAlive()).OrderBy(Rides))
        {
            if (member.SceneObject.IsActive && !m_Seats.Contains(member.Socketable.Socket!))
            {
                Place(member, member.Moveable.Position.X, view: null, opening);
            }
        }
    }

    private void OnDidPresent(PlaysetPlixPresenter presenter, ISocketable member)
    {
        if (member is Piece piece && View(offset: 0) is { } view)
        {
            Place(piece, (view.Left + view.Right) / 2, view, opening: []);
        }
    }

    /// <param name="view">The view the child sees, to be in first, and glided to when not whole in it.</param>
    /// <param name="opening">The views the playset may open on, where not to be cut by an edge.</param>
    private void Place(
        Piece member, float near, (float Left, float Right)? view, List<(float Left, float Right)> opening)
    {
        // One who finds no seat where it shows whole or not at all stands instead.
        var seat = Rides(member)
            ? null
            : m_Seats.Where(IsFree).OrderBy(seat => MathF.Abs(seat.Position.X - near))
                .FirstOrDefault(seat => IsWhole(SeatedAt(member, seat), opening));
        if (seat is not null)
        {
            PieceAttacherUtil.AttachPiece(seat, member);
            ShowIfOutOf(view, member);
            return;
        }

        if (Span(member.SceneObject) is not var (left, right))
        {
            return;
        }

        var at = member.Moveable.Position.X;
        var (before, after) = (at - left, right - at);
        var taken = Others(member.SceneObject).Concat(m_KeepClear.Where(thing => thing.IsAlive()))
            .Select(Span).OfType<(float, float)>().ToList();
        var (lowest, highest) = m_Confiner is { } confiner
            ? (confiner.CalculateBoundary(0).X, confiner.CalculateBoundary(0).Y)
            : (float.NegativeInfinity, float.PositiveInfinity);
        var spots = Enumerable.Range(0, (int)(2 * (highest - lowest) / Stride) + 1)
            .Select(i => near + Stride * ((i + 1) / 2) * (i % 2 == 0 ? 1 : -1))
            .Where(x => x - before >= lowest && x + after <= highest)
            .Select(x => (X: x, Covered: Covered((x - before, x + after), taken)))
            .ToList();
        var (leftmost, rightmost) = Shown(member, (left, right));
        bool InView(float x) =>
            view is not { } shown || (x - at + leftmost >= shown.Left && x - at + rightmost <= shown.Right);
        if (spots.Where(spot => IsWhole((spot.X - at + leftmost, spot.X - at + rightmost), opening)).ToList() is
            { Count: > 0 } whole)
        {
            spots = whole;
        }

        // A free spot in view, else the nearest free spot, else where it covers any one other least in view.
        var best = spots.Where(spot => spot.Covered == 0 && InView(spot.X)).Select(spot => (float?)spot.X)
            .FirstOrDefault()
            ?? spots.Where(spot => spot.Covered == 0).Select(spot => (float?)spot.X).FirstOrDefault()
            ?? spots.Where(spot => InView(spot.X)).OrderBy(spot => spot.Covered).Select(spot => (float?)spot.X)
                .FirstOrDefault();
        if (best is { } x)
        {
            member.Moveable.Position = member.Moveable.Position with { X = x };
            ShowIfOutOf(view, member);
        }
    }

    /// <summary>A character in its wheelchair: the member is the chair, and carries the character.</summary>
    private bool Rides(Piece member) => PieceUtil.GetChild(member) is { } rider && m_Roster.IsMemberSKU(rider.SKU);

    private static bool IsFree(Socket seat) => seat.IsAlive() && seat.SceneObject.IsActive && seat.IsEmpty;

    /// <summary>What the camera shows, shifted by how far the view is still to go.</summary>
    private (float Left, float Right)? View(float offset) =>
        (Transform.Root.FindBelow<Camera>() ?? Camera.Main) is { } camera
            ? (camera.ViewportToWorldPoint(Vector2.Zero).X + offset,
                camera.ViewportToWorldPoint(Vector2.One).X + offset)
            : null;

    /// <summary>Where the view will stand for each staging, as near as the view may go, from where it is now.</summary>
    private List<(float Left, float Right)> OpeningViews(StagingController controller)
    {
        var now = controller.ParallaxProjector.ParallaxPosition.X;
        return [.. controller.Stagings.Where(staging => staging.IsAlive())
            .Select(staging => View(WithinPan(controller, staging.ProjectorPosition.X) - now))
            .OfType<(float, float)>()];
    }

    /// <summary>Whole inside each view, or wholly beside it.</summary>
    private static bool IsWhole((float Left, float Right) shown, List<(float Left, float Right)> views) =>
        views.All(view => shown.Right < view.Left || shown.Left > view.Right
            || (shown.Left >= view.Left && shown.Right <= view.Right));

    /// <summary>What would show of a character, with its coming bubble, once it sat down on a seat.</summary>
    private (float Left, float Right) SeatedAt(Piece member, Socket seat)
    {
        if (Span(member.SceneObject) is not { } span)
        {
            return (seat.Position.X, seat.Position.X);
        }

        var anchor = member.Alignable?.GetAnchor(SocketSnapper.FindInstance(seat)?.AnchorType);
        var shift = seat.Position.X - (anchor.IsAlive() ? anchor.Position.X : member.Moveable.Position.X);
        var (left, right) = Shown(member, span);
        return (left + shift, right + shift);
    }

    /// <summary>
    /// Glides the view to centre a newcomer of whom anything, or the room its bubble needs, is out of sight: as near as
    /// the view may go, so that it does not spring back from beyond the world's end.
    /// </summary>
    private void ShowIfOutOf((float Left, float Right)? view, Piece member)
    {
        if (view is not { } shown || m_StagingController is not { } stagings
            || Span(member.SceneObject) is not { } span)
        {
            return;
        }

        var (left, right) = Shown(member, span);
        if (left >= shown.Left && right <= shown.Right)
        {
            return;
        }

        var at = stagings.ParallaxProjector.ParallaxPosition;
        var target = at with { X = WithinPan(stagings, at.X + (left + right - shown.Left - shown.Right) / 2) };
        stagings.PanController.Moveable.Velocity = stagings.CalculatePanVelocity(target);
    }

    /// <summary>The nearest place to a view's position that the view may rest at, short of springing back.</summary>
    private static float WithinPan(StagingController stagings, float x)
    {
        var bounds = stagings.PanController.Limiter.Bounds;
        return Maths.Clamp(x, -bounds.MarginRight.X, -bounds.MarginLeft.X);
    }

    /// <summary>From the leftmost of what shows of a character to the rightmost, with its coming bubble.</summary>
    private (float Left, float Right) Shown(Piece member, (float Left, float Right) span) =>
        (MathF.Min(span.Left, member.Moveable.Position.X + m_BubbleReach.X),
            MathF.Max(span.Right, member.Moveable.Position.X + m_BubbleReach.Y));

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
