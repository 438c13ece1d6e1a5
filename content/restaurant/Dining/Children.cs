using Glenmo.Content.Creator;
using Nomsy.Behaviours;
using Nomsy.Ordering;
using PimoLayout;
using PimoPlayset.Effects;
using PimoPlayset.Scene;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Stagings;
using PimoPlix.Content;
using PimoPlix.Pieces;
using PimoPlix.Playset;
using PimoPlix.Rigs;

namespace Glenmo.Content.Restaurant;

/// <summary>
/// The characters that the child has made, who are customers like the rest, and the way to the creator.
/// </summary>
internal static class Children
{
    /// <summary>
    /// Where each storage slot's character is staged when the restaurant opens, near its first view; each then takes
    /// the free seat nearest, or the nearest clear stretch of floor.
    /// </summary>
    private static readonly (Type Kind, float X)[] s_Members =
    [
        (typeof(PlixMember00), 43.6f),
        (typeof(PlixMember01), 47.2f),
        (typeof(PlixMember02), 49.1f),
        (typeof(PlixMember03), 40.3f),
        (typeof(PlixMember04), 45.35f),
    ];

    private static readonly Type[] s_Orders =
        [typeof(Apple), typeof(FriedEgg), typeof(Toast), typeof(ConePink), typeof(Pancakes), typeof(Pizza)];

    public static void AddTo(Premises premises)
    {
        var set = premises.Set;
        foreach (var (index, (kind, x)) in s_Members.Index())
        {
            premises.Opening.OnFloor(kind, x).Greeting(after: 1.5f + 0.3f * index);
        }

        var place = set.Root.Child("Children");
        var coordinator = place.Add(new PlixPlaysetSceneCoordinator
        {
            m_SceneController = set.Root.Get<PlaysetSceneController>(),
            m_SceneRestorer = set.Root.Get<PlaysetSceneRestorer>(),
            m_StagingController = set.Root.FindBelow<StagingController>(),
            m_PlixStaging = set.Root.FindBelow<Staging>(),
            m_PlixRoster = place.Add(new PlaysetPlixRoster
            {
                m_Members = place.KindList("Members", s_Members.Select(member => member.Kind)),
                m_Factory = AddFactory(place, set),
            }),
            m_PlixPresenter = AddPresenter(place, premises),
            m_PlixButton = set.Root.AddBouncyButton(
                "Character Button", Art.Load("shell/characters"), AlignMode.TopRight, new Vector2(0, -70)),
        });
        place.Get<MakeRoomOnPresentPlixMember>()!.m_Coordinator = coordinator;
    }

    /// <summary>
    /// The places where the characters join the play: seats where customers order, away from where the child cooks.
    /// </summary>
    private static List<Socket> Seats(PlaysetBuilder set) => [.. set.Root
        .FindAllBelow<OrderingSocket>(includeInactive: true)
        .Select(seat => seat.Get<Socket>()!)
        .Where(SocketSnapper.Aligns<ButtAnchor>)];

    // Clothes and heads are the wardrobe's own; bodies and wheelchairs are swapped for ones that are pieces.
    private static PlixCharacterFactory AddFactory(SceneObject place, PlaysetBuilder set)
    {
        var chairs = Wheelchair.ForPlayset(set.Templates).ToList();
        chairs.ForEach(chair => chair.Template.Get<Piece>()!.Socket!.TakingOrders());
        var pieces = Wardrobe.Bodies
            .Select(body => (Part: body.Rig, Template: Rig(body, set)))
            .Concat(chairs)
            .Select(piece => new PlixObjectCatalog.Remapping(piece.Part, piece.Template));
        var factory = place.AddCharacterFactory();
        factory.RemappingCatalogs =
            [place.Add(new PlixObjectCatalog { m_Priority = 1, m_ObjectRemappings = [.. pieces] })];
        return factory;
    }

    private static SceneObject Rig(Body body, PlaysetBuilder set) =>
        ChildRig.ForPlayset(set.Templates, body, Customers.Sleeper(), child =>
        {
            Customers.Teach(child, set, s_Orders);

            // A voice does not reach the restaurant's own look, so it is silent there instead of somebody else's.
            var hungry = child.Expressions.Hungry.Copy();
            hungry.Voiceovers = null;
            child.Root.FindBelow<NomsyLookBehaviour>()!.m_HungryExpressions = [hungry];
        });

    private static PlaysetPlixPresenter AddPresenter(SceneObject place, Premises premises)
    {
        var set = premises.Set;
        var presenter = place.Add(new PlaysetPlixPresenter
        {
            HoldingSocket = set.Sky.Layer("Wings").Add<Socket>(),
            PresentingSocket = set.Air,
            m_HoldDuration = 0.9f,
            m_StaggerDuration = 0.5f,
            m_SpacingDistance = 2.2f,
        });
        place.Add(new MakeRoomOnPresentPlixMember
        {
            m_Presenter = presenter,
            m_Roster = place.Get<PlaysetPlixRoster>()!,
            m_StagingController = set.Root.FindBelow<StagingController>(),
            m_Clearance = new Vector2(0.5f, 0.5f),
            m_BubbleReach = new Vector2(-0.3f, 1.9f),
            m_Seats = Seats(set),
            m_Playground = set.World,
            m_Scenery = premises.Furniture,
            m_Floorer = set.Floorer,
        });
        place.Add(new ParticlesOnPresentPlixMember
        {
            m_Presenter = presenter,
            m_Audio = set.Sound(InterfaceSounds.Appear),
            m_ParticleSystem = Fountain(set.Templates.Child("Welcome")),
        });
        return presenter;
    }

    // From the feet to above the head.
    private static ParticleSystem Fountain(SceneObject place) => place.With(new WaitAndDestroyParticleSystem()).Add(
        new ParticleSystem
        {
            Mesh = Art.Load("effects/star").Flat,
            Burst = 36,
            Style = new ParticleStyle
            {
                Lifetime = (0.9f, 1.4f),
                Direction = (50, 130),
                Speed = (3, 10),
                Size = (0.6f, 1.3f),
                Spin = (-180, 180),
                Area = new Vector2(0.7f, 0.2f),
                Gravity = 5,
                Drag = 0.8f,
                Colors = [Palette.Yellow.Base, Palette.Pink, Palette.Teal.Base, Palette.Orange],
            },
        });
}
