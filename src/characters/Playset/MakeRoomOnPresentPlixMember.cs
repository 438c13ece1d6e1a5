using PimoPlayset.Core;
using PimoPlayset.Flooring;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Sockets;
using PimoPlayset.Stagings;
using PimoTouch;

namespace PimoPlix.Playset;

/// <summary>
/// Gives each character, as the playset opens with it or as it is presented, a place where it covers nothing that the
/// child works with (see <see cref="Placing"/>). One who opens the playset is put whole inside or whole outside each
/// view that it may open on, bubble and all. A presented character is looked for in the view first, and the view
/// glides to it when any of it, or of its bubble to come, is out of sight. So it does to one who was changed in the
/// creator and is put back in her own place, once she has come to rest there.
/// </summary>
public sealed class MakeRoomOnPresentPlixMember : Component
{
    /// <summary>How little a character may move in a step and be taken to be at rest.</summary>
    private const float Still = 0.001f;

    [Stored] internal PlaysetPlixPresenter? m_Presenter;

    /// <summary>It tells who comes back changed from the creator.</summary>
    [Stored] internal PlixPlaysetSceneCoordinator? m_Coordinator;

    [Stored] internal PlaysetPlixRoster m_Roster = null!;
    /// <summary>Its view's limits are where a character may stand; without it, only what the views show.</summary>
    [Stored] internal StagingController? m_StagingController;

    /// <summary>Room kept free beside each character, left and right, for the arms that reach out for things.</summary>
    [Stored] internal Vector2 m_Clearance;

    /// <summary>
    /// Across from where a character stands, where its bubble may reach once it asks for something, popping up and
    /// swaying with its head: a newcomer is shown with that too.
    /// </summary>
    [Stored] internal Vector2 m_BubbleReach;

    /// <summary>Where a character may sit down.</summary>
    [Stored] internal List<Socket> m_Seats = [];

    /// <summary>
    /// Where the child plays: whatever in it answers a finger, but the characters and all they carry, is kept clear of,
    /// unless it is higher than a character standing on the floor reaches.
    /// </summary>
    [Stored] internal SceneObject? m_Playground;

    /// <summary>
    /// What is drawn in the places to be seen, furniture and all that stands about: one who stands hides none of it
    /// that is lower than its head where the floor has room, and else the least of it, keeping clear of the playground.
    /// </summary>
    [Stored] internal SceneObject? m_Scenery;

    /// <summary>What a character stands on, from which its height is measured.</summary>
    [Stored] internal Floorer? m_Floorer;

    protected override void OnEnabled()
    {
        m_Presenter?.DidPresent += OnDidPresent;
        m_StagingController?.DidAttachStagedPieces += OnDidAttachStagedPieces;
        m_Coordinator?.DidBringBackChanged += OnDidBringBackChanged;
    }

    protected override void OnDisabled()
    {
        m_Presenter?.DidPresent -= OnDidPresent;
        m_StagingController?.DidAttachStagedPieces -= OnDidAttachStagedPieces;
        m_Coordinator?.DidBringBackChanged -= OnDidBringBackChanged;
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
                Place(member, member.Moveable.Position.X, new Placing.Views(null, opening));
            }
        }
    }

    private void OnDidPresent(PlaysetPlixPresenter presenter, ISocketable member)
    {
        if (member is Piece piece && View(offset: 0) is { } view)
        {
            Place(piece, view.Middle, new Placing.Views(view, []));
            ShowIfOutOf(view, piece);
        }
    }

    private void OnDidBringBackChanged(PlixPlaysetSceneCoordinator coordinator, Piece member) =>
        StartRoutine(ShowOnceAtRest(member));

    /// <summary>
    /// Waits until she stops moving across the playset, wherever the view goes meanwhile, and shows her where she is.
    /// </summary>
    private IEnumerator ShowOnceAtRest(Piece member)
    {
        float? last = null;
        while (member.IsAlive() && m_StagingController.IsAlive() && Placed(member) is var now
            && (last is not { } before || MathF.Abs(now - before) > Still))
        {
            last = now;
            yield return null;
        }

        if (member.IsAlive() && View(offset: 0) is { } view)
        {
            ShowIfOutOf(view, member);
        }
    }

    /// <summary>Where a character is across the playset, however far the view has been moved.</summary>
    private float Placed(Piece member) =>
        member.Moveable.Position.X + m_StagingController!.ParallaxProjector.ParallaxPosition.X;

    private void Place(Piece member, float near, Placing.Views views)
    {
        if (FigureOf(member) is not { } standing)
        {
            return;
        }

        var seats = m_Seats.Where(IsFree).ToList();
        var others = Others(member.SceneObject).ToList();
        var answering = Answering(m_Playground).ToLookup(thing => thing.Owner.FindAbove<Piece>() is not null);
        var room = new Placing.Room(
            [.. others.Select(FigureOf).OfType<Figure>()],
            KeepClear(member, others, answering[true]),
            KeepClear(member, others, answering[false].Concat(Shown(m_Scenery))),
            Floor(views));
        var newcomer = new Placing.Newcomer(standing, member.Moveable.Position.X, near, Rides(member));
        switch (Placing.Find(newcomer, [.. seats.Select(seat => SeatedAt(standing, member, seat))], room, views))
        {
            case { Seat: { } seat }:
                PieceAttacherUtil.AttachPiece(seats[seat], member);
                break;
            case { At: var x }:
                member.Moveable.Position = member.Moveable.Position with { X = x };
                break;
        }
    }

    /// <summary>A character in its wheelchair: the member is the chair, and carries the character.</summary>
    private bool Rides(Piece member) => PieceUtil.GetChild(member) is { } rider && m_Roster.IsMemberSKU(rider.SKU);

    private static bool IsFree(Socket seat) => seat.IsAlive() && seat.SceneObject.IsActive && seat.IsEmpty;

    /// <summary>
    /// Across, those of these things that are between the floor and the top of the member standing on it, but the
    /// characters and all they carry: of what answers a finger, the pieces that the child takes, or the rides and
    /// machines behind it and what lies underfoot; of the scenery, the things of each place.
    /// </summary>
    private List<Stretch> KeepClear(
        Piece member, List<Piece> others, IEnumerable<(SceneObject Owner, Bounds Area)> things)
    {
        if (Body(member.SceneObject) is not { } body)
        {
            return [];
        }

        var position = member.Moveable.Position;
        var floor = m_Floorer.OrNull()?.GetFloor(null)?.GetFloorAt(position.X) is { Floor: not null } point
            ? point.Position.Y
            : position.Y;
        var top = body.Max.Y - position.Y + floor;
        SceneObject[] characters = [member.SceneObject, .. others.Select(other => other.SceneObject)];
        return [.. things
            .Where(thing => thing.Area.Min.Y < top && thing.Area.Max.Y > floor
                && !characters.Any(thing.Owner.IsAtOrBelow))
            .Select(thing => new Stretch(thing.Area.Min.X, thing.Area.Max.X))];
    }

    /// <summary>Where fingers are taken or noticed, and by what.</summary>
    private static IEnumerable<(SceneObject Owner, Bounds Area)> Answering(SceneObject? playground) =>
        !playground.IsAlive() ? [] : playground.FindAllBelow<TouchArea>()
            .Where(area => area.IsActiveAndEnabled)
            .Select(area => (area.SceneObject, area.Bounds))
            .Concat(playground.FindAllBelow<PassiveTouchSensor>()
                .Where(sensor => sensor.IsActiveAndEnabled)
                .SelectMany(sensor => sensor.Colliders.Select(box => (sensor.SceneObject, box.Bounds))));

    /// <summary>What is drawn there, and by what, but the sparks and stars that fly about.</summary>
    private static IEnumerable<(SceneObject Owner, Bounds Area)> Shown(SceneObject? scenery) =>
        !scenery.IsAlive() ? [] : scenery.FindAllBelow<Drawable>()
            .Where(drawn => drawn.IsActiveAndEnabled && drawn is not ParticleSystem)
            .Select(drawn => (drawn.SceneObject, drawn.Bounds));

    /// <summary>Where a character may stand: what the view shows at either end of its way, or else the views.</summary>
    private Stretch? Floor(Placing.Views views)
    {
        List<Stretch?> ends = m_StagingController is { } stagings && stagings.IsAlive()
            ? [Resting(stagings, float.NegativeInfinity), Resting(stagings, float.PositiveInfinity)]
            : [.. views.Opening.Cast<Stretch?>(), views.Current];
        var shown = ends.OfType<Stretch>().ToList();
        return shown.Count == 0 ? null : shown.Aggregate((all, next) => all.Including(next));
    }

    /// <summary>What the camera shows, shifted by how far the view is still to go.</summary>
    private Stretch? View(float offset) =>
        (Transform.Root.FindBelow<Camera>() ?? Camera.Main) is { } camera
            ? new Stretch(camera.ViewportToWorldPoint(Vector2.Zero).X, camera.ViewportToWorldPoint(Vector2.One).X)
                .Shifted(offset)
            : null;

    /// <summary>Where the view will stand for each staging, as near as the view may go, from where it is now.</summary>
    private List<Stretch> OpeningViews(StagingController controller) =>
        [.. controller.Stagings.Where(staging => staging.IsAlive())
            .Select(staging => Resting(controller, staging.ProjectorPosition.X))
            .OfType<Stretch>()];

    /// <summary>What the view would show resting as near to a place as it may go, seen from where it is now.</summary>
    private Stretch? Resting(StagingController controller, float x) =>
        View(controller.RestingPlace(x) - controller.ParallaxProjector.ParallaxPosition.X);

    /// <summary>What would show of a character, with its coming bubble, once it sat down on a seat.</summary>
    private static Placing.Seat SeatedAt(Figure standing, Piece member, Socket seat)
    {
        var anchor = member.Alignable?.GetAnchor(SocketSnapper.FindInstance(seat)?.AnchorType);
        var shift = seat.Position.X - (anchor.IsAlive() ? anchor.Position.X : member.Moveable.Position.X);
        return new Placing.Seat(seat.Position.X, standing.Shifted(shift));
    }

    /// <summary>Glides the view to centre a newcomer of whom anything, or its coming bubble, is out of sight.</summary>
    private void ShowIfOutOf(Stretch view, Piece member)
    {
        if (m_StagingController.IsAlive() && FigureOf(member) is { Shown: var shown } && !shown.IsWithin(view))
        {
            m_StagingController.GlideTo(
                m_StagingController.ParallaxProjector.ParallaxPosition.X + shown.Middle - view.Middle);
        }
    }

    /// <summary>Everyone else with a mind of their own, each by the outermost piece that carries them.</summary>
    private static IEnumerable<Piece> Others(SceneObject newcomer) =>
        (RigManager.Instance?.RigDrivers ?? [])
            .Where(rig => rig.IsAlive() && rig.FindBelow<RigBehaviourDriver>() is not null)
            .Select(rig => rig.FindAbove<Piece>())
            .OfType<Piece>()
            .Select(Outermost)
            .Where(other => other.SceneObject.IsActive
                && !other.SceneObject.IsAtOrBelow(newcomer) && !newcomer.IsAtOrBelow(other.SceneObject))
            .Distinct();

    private static Piece Outermost(Piece piece) =>
        piece.SceneObject.Parent?.FindAbove<Piece>() is { } carrier ? Outermost(carrier) : piece;

    /// <summary>
    /// Its body, less the arms, which swing and reach, but with the room they need beside it; and where its bubble
    /// may reach.
    /// </summary>
    private Figure? FigureOf(Piece character) =>
        Body(character.SceneObject) is { } body
            ? new Figure(
                new Stretch(body.Min.X - m_Clearance.X, body.Max.X + m_Clearance.Y),
                new Stretch(m_BubbleReach.X, m_BubbleReach.Y).Shifted(character.Moveable.Position.X))
            : null;

    /// <summary>What is drawn of a character, less the arms.</summary>
    private static Bounds? Body(SceneObject character) =>
        Drawn(character, part => part.Get<BodyPart>() is not { Key: BodyPartKey.Arm });

    /// <summary>Around what is drawn of a thing, within the parts that count.</summary>
    private static Bounds? Drawn(SceneObject thing, Func<SceneObject, bool>? counts = null)
    {
        var drawn = thing.FindAllBelow<Drawable>()
            .Where(drawable => drawable.IsActiveAndEnabled && Counts(drawable.SceneObject))
            .Select(drawable => drawable.Bounds)
            .ToList();
        return drawn.Count == 0 ? null : drawn.Aggregate((all, next) => all.Including(next));

        bool Counts(SceneObject part) =>
            counts is null || (counts(part) && (part == thing || part.Parent is not { } above || Counts(above)));
    }
}
