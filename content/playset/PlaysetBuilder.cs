using System.Runtime.CompilerServices;
using PimoAudio;
using PimoNavigation.Depth;
using PimoPlayset.Audio;
using PimoPlayset.Eating;
using PimoPlayset.Flooring;
using PimoPlayset.Looking;
using PimoPlayset.Panning;
using PimoPlayset.Parallax;
using PimoPlayset.Scene;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Spots;
using PimoPlayset.Spots.Air;
using PimoPlayset.Spots.Ground;
using PimoPlayset.Stagings;
using PimoPlayset.Time;
using PimoPlayset.UI;
using PimoTouch;

namespace Glenmo.Content.Playset;

/// <summary>
/// An empty playset that already works: managers, a panning world, a floor, the air and the hand. Furnish its layers,
/// stock it, stage it, and then <see cref="Build"/>. The world runs from x = 0, and y = 0 is the bottom of the screen.
/// </summary>
public sealed class PlaysetBuilder
{
    public const float Height = 8;

    private const float CameraDistance = 2000;
    private const int BelowEveryLayer = -1000;

    private static readonly ConditionalWeakTable<SceneObject, PlaysetBuilder> s_ByRoot = [];

    private readonly SceneObject m_Distance;
    private readonly SceneObject m_Stagings;
    private readonly AudioSet m_Sounds;
    private readonly List<StagingBuilder> m_Staged = [];
    private readonly List<(Type Kind, Socket Socket)> m_FirstFill = [];

    /// <param name="floorY">Where loose pieces land.</param>
    public PlaysetBuilder(string name, float width, float floorY = 0.5f)
    {
        (Width, FloorY) = (width, floorY);
        Root = SceneObject.Template(name).With(
            new PlaysetSceneController(), new RigManager(), new SpotManager(), new SocketManager(),
            new UIManager(), new PieceManager(), new LookTargetMap(), new EaterMap(), new SocketBlockerMap());
        s_ByRoot.Add(Root, this);
        Root.Add(new MusicManager { m_StartFadeDuration = 1.5f });
        Root.Add(new RestorableTimeState { TimeStateManager = Root.Add<TimeStateManager>() });
        Root.Add(new PlaysetSceneRestorer { SocketBlockerMap = Root.Get<SocketBlockerMap>() });
        m_Sounds = Root.Sounds();
        Templates = Root.Child("Templates", active: false);
        Inventory = Root.Child("Inventory").With(new PieceInventory());

        var rig = Root.Child("Pan");
        Camera = new SceneObject("Camera", rig) { LocalPosition = new Vector3(0, Height / 2, -CameraDistance) }
            .Add(new Camera { Size = Height / 2, Background = Palette.Cream });
        Camera.SceneObject.Tag = Camera.MainTag;
        var layers = rig.Layer("Layers");
        Root.Add(new LayerRootHelper { m_RootLayers = [layers.Get<Layer>()!] });
        Sky = layers.Layer("Sky");
        World = layers.Layer("World")
            .With(new Moveable(), new ParallaxTransform(), new ParallaxProjector(), new SocketProximityMap());
        m_Distance = World.Layer("Distance");
        Scenery = World.Layer("Scenery");
        Floor = World.Layer("Floor").Add<Socket>();
        Foreground = World.Layer("Foreground");
        Air = World.Layer("Air").Add<Socket>();
        Hand = layers.Layer("Hand").Add<Socket>();
        Pan = AddPan(rig);

        Confiner = Confine(rig, Feel.WorldsEnds());
        Dropper = rig.Add(Feel.Falling());
        Floorer = LayFloor();
        FillAir();
        OpenHand();
        Snapping = AddAcceptors(layers.Layer("Mouthful").Add<Socket>());
        Splats = this.AddSplats();

        m_Stagings = World.Child("Stagings")
            .With(new StagingController { m_PanController = Pan, m_PanDistance = 6, m_PanForce = 0.008f });
    }

    public float Width { get; }

    public float FloorY { get; }

    /// <summary>Carries the managers; whatever serves every piece or mouth goes here too.</summary>
    public SceneObject Root { get; }

    public Camera Camera { get; }

    public PanController Pan { get; }

    /// <summary>The hindmost layer. It does not pan, and x = 0 is the middle of the view.</summary>
    public SceneObject Sky { get; }

    /// <summary>All that pans.</summary>
    public SceneObject World { get; }

    /// <summary>The layer for rooms and furniture, behind the pieces on the floor.</summary>
    public SceneObject Scenery { get; }

    /// <summary>The layer for what stands in front of the pieces on the floor.</summary>
    public SceneObject Foreground { get; }

    public Socket Floor { get; }

    /// <summary>Holds the pieces that are falling.</summary>
    public Socket Air { get; }

    /// <summary>Holds the pieces that fingers are dragging, in front of everything.</summary>
    public Socket Hand { get; }

    public Confiner Confiner { get; }

    public Dropper Dropper { get; }

    public Floorer Floorer { get; }

    public SnappingPieceAcceptor Snapping { get; }

    /// <summary>Makes the splats of every mouth.</summary>
    public FoodSplatDriver Splats { get; }

    public SceneObject Inventory { get; }

    /// <summary>An inactive holder for what is only there to be cloned.</summary>
    public SceneObject Templates { get; }

    /// <summary>The playset that an object is part of.</summary>
    public static PlaysetBuilder Of(SceneObject place) =>
        Find(place) ?? throw new InvalidDataException($"\"{place.Path}\" is not part of a playset.");

    public static PlaysetBuilder? Find(SceneObject place) => s_ByRoot.TryGetValue(place.Root, out var set) ? set : null;

    /// <summary>A sound object that all who ask for the same sound share.</summary>
    public SceneObject Sound(SoundRecipe sound) => Shared(sound.Name, [sound]);

    public SceneObject Sound(SoundRecipe[] variants) => Shared($"{variants[0].Name} and variants", variants);

    /// <summary>A layer behind the scenery and in front of earlier ones, on which pieces can rest too.</summary>
    /// <param name="lag">The share of the pan that it falls behind by: 0 for none, nearly 1 for the horizon.</param>
    /// <param name="alignedAt">Its x is the world's when the view is centred here.</param>
    public SceneObject ParallaxLayer(string name, float lag, float alignedAt = 0)
    {
        var depth = lag / (1 - lag);
        var layer = m_Distance.Layer(name, new Vector2(-lag * alignedAt, 0)).With(new ParallaxTransform
        {
            LocalParallaxDepth = depth,
            LocalParallaxPosition = new Vector2(-depth * alignedAt, 0),
            m_ParallaxParent = World.Get<ParallaxTransform>(),
            m_TransformParent = m_Distance,
        });
        Snapping.ProximityMaps.Add(layer.Add<SocketProximityMap>());
        return layer;
    }

    /// <summary>
    /// Pieces that are in place at the start. The view glides to one of the stagings, chosen at random.
    /// </summary>
    /// <param name="viewAt">The x in the middle of that view.</param>
    public StagingBuilder Staging(string name, float viewAt)
    {
        m_Staged.Add(new StagingBuilder(this, m_Stagings.Child(name), viewAt));
        return m_Staged[^1];
    }

    /// <summary>Puts a piece into a socket at the start, whichever staging is shown.</summary>
    public void StartWith(Type kind, Socket socket) => m_FirstFill.Add((kind, socket));

    /// <summary>
    /// Ties up the loose ends and returns the scene's root. A kind that is not in stock fails the bake.
    /// </summary>
    public SceneObject Build()
    {
        var first = m_Staged.FirstOrDefault() ?? Staging("Opening", Width / 2);
        m_FirstFill.ForEach(fill => first.Put(fill.Kind, fill.Socket));
        m_FirstFill.Clear();

        Root.FindAllBelow<TouchArea>(includeInactive: true).ForEach(area => area.Camera ??= Camera);
        foreach (var (index, restorable) in Root.FindAllBelow<IRestorableSceneObject>(includeInactive: true).Index())
        {
            restorable.Identifier = index + 1;
        }

        var stocked = Inventory.FindAllBelow<Piece>().Select(piece => piece.SKU);
        var listed = Root.FindAllBelow<PieceSpawner>()
            .SelectMany(spawner => spawner.FindAllBelow<SerializedPieceSKU>());
        return listed.Select(entry => entry.SKU).Except(stocked).FirstOrDefault() is { } missing
            ? throw new InvalidDataException($"A dispenser of \"{Root.Name}\" deals {missing}, which is not in stock.")
            : Root;
    }

    private SceneObject Shared(string name, SoundRecipe[] variants) =>
        m_Sounds.SceneObject.Find(name) ?? m_Sounds.Named(name, variants, channels: 2).SceneObject.Find(name)!;

    private PanController AddPan(SceneObject rig)
    {
        var (grabbable, tracker) = (rig.Add<Grabbable>(), rig.Add(Feel.EdgeFollowing()));
        rig.Add(Feel.PanStart()).m_Priority = BelowEveryLayer;
        rig.Add(Feel.PanDragging()).m_TargetTracker = tracker;
        rig.Add(Feel.PanSpring()).m_Grabbable = grabbable;
        return rig
            .With(Feel.PanCoasting(), Feel.PanOverscroll(), new FitPanToWorld { m_Width = Width })
            .With(new RestorablePanController())
            .Add<PanController>();
    }

    private Floorer LayFloor()
    {
        Floor.SceneObject.Add(Feel.Sliding()).m_Confiner = Confiner;
        Floor.SceneObject.With(
            new DetachOnGrab(),
            new PruneOffscreenStack { m_Destination = Air },
            new GroundSpot { m_NotifyAttachedDetached = true },
            new RestorableRootSocket());

        // A piece that slid off an end would never be seen again, so the floor is far longer than the world.
        const float Overhang = 20;
        var segment = Floor.SceneObject.Child("Segment", new Vector2(0, FloorY));
        segment.Child("Left", new Vector2(-Overhang, 0)).Add<Moveable>();
        segment.Child("Right", new Vector2(Width + Overhang, 0)).Add<Moveable>();
        var floor = segment.Add<FloorSegment>();
        return segment.Add(new Floorer { m_Floor = floor, m_AttachAudio = Sound(PieceSounds.LandSoft) });
    }

    private void FillAir()
    {
        var flight = Air.SceneObject.Add(Feel.Flying());
        (flight.m_Confiner, flight.m_Dropper, flight.m_Floorer) = (Confiner, Dropper, Floorer);
        Air.SceneObject.With(
            new TossedPieceDiscarder { m_Camera = Camera, m_ScreenRectPadding = -0.5f },
            new StartAboveFloor { m_Floorer = Floorer },
            new AttachToFloor(),
            new DetachOnGrab { m_Mode = DetachOnGrab.DetachMode.Immediate },
            new AirSpot { m_NotifyAttachedDetached = true },
            new RestorableRootSocket());
    }

    private Confiner Confine(SceneObject rig, Confiner confiner)
    {
        (confiner.m_Bounds, confiner.m_Projector) = (rig.Get<PanBounds>()!, World.Get<ParallaxProjector>()!);
        confiner.m_Camera = Camera;
        return rig.Add(confiner);
    }

    private void OpenHand() => Hand.SceneObject.With(
        new PieceDragger
        {
            m_Confiner = Confine(Pan.SceneObject, Feel.HandsReach()),
            m_Dragger = Root.Add(Feel.Dragging()),
            m_Floorer = Floorer,
        },
        new DetachOnRelease(),
        new SocketAudio { AttachAudio = Sound(PieceSounds.PickUp) },
        new RestorableRootSocket { m_LetsGoOnRestore = true });

    private SnappingPieceAcceptor AddAcceptors(Socket mouthful)
    {
        var (feeding, snapping) = (Feel.Feeding(), Feel.Snapping());
        feeding.m_EdiblePieceSocket = mouthful.SceneObject.Add(new EdiblePieceSocket { m_DetachedPieceSocket = Air });
        feeding.m_EaterMap = Root.Get<EaterMap>();
        feeding.m_BlockerMap = snapping.m_BlockerMap = Root.Get<SocketBlockerMap>();
        snapping.ProximityMaps.Add(World.Get<SocketProximityMap>()!);

        PieceAcceptor[] firstToLast =
        [
            new GrabbedPieceAcceptor { m_Socket = Hand },
            feeding,
            snapping,
            new FlooredPieceAcceptor(),
            new DroppedPieceAcceptor { m_Socket = Air },
        ];
        foreach (var (place, acceptor) in firstToLast.Index())
        {
            acceptor.m_AcceptorPriority = firstToLast.Length - place;
        }

        Root.Child("Acceptors").With(firstToLast);
        return snapping;
    }
}
