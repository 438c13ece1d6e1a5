/*
 * Builds the template of the creator scene and wires its parts to each other. Build makes the
 * room, view and controller first, then the preview, the hub, the steps and the moments, and last
 * hands the finished pieces to the scene controller. The order matters, because later pieces read
 * what earlier ones have stored in the shared view. AddPreview makes the stage that carries the
 * character, and AddMoments makes a separate studio with a background for each kind of shot.
 */
using PimoLayout;
using PimoPlayset.Looking;
using PimoPlayset.Rigs.Behaviours;
using PimoPlix.Analytics;
using PimoPlix.Creator.Moments;
using PimoPlix.Creator.Outfits;

namespace Glenmo.Content.Creator;

/// <summary>
/// The character on a little stage, between the wheel of steps on the left and their lists on the right.
/// </summary>
internal static class CreatorScene
{
    private const float StageY = -3.05f;

    public static SceneObject Build()
    {
        var root = SceneObject.Template("Creator");
        var scene = root.Add<CharacterCreatorSceneController>();
        var room = new DressingRoom(root.With(new LookTargetMap(), new PlixAnalytics()));
        // One filter serves the controller in two roles, as its outfit filter and as its release
        // filter.
        var filter = root.Add<ReleaseAfterOutfitFilter>();
        var view = root.Add(new CharacterCreatorView { BackButton = room.AddBackButton() });
        var creator = root.Add(new CharacterCreatorController
        {
            m_View = view,
            m_CharacterFactory = root.AddCharacterFactory(),
            m_OutfitFilter = filter,
            m_ReleaseAfterFilter = filter,
            m_CharacterPreviewLayer = root.Child("Original").Add<Layer>(),
            m_ResourceEquivalenceInfo = Offers.Equivalences,
            m_RandomCharacter = root.Add(Offers.Lottery()),
        });
        // This must come before the steps are made: the voice step reads the preview and its
        // behaviours from the view while it is being built.
        view.CharacterPreview = AddPreview(room, creator);
        view.HubStepView = Hub.AddTo(room);
        // The hub goes in first and without an icon, since it is the wheel and not something that
        // rides on it. Each step then appends its own entry, which keeps the view options in the
        // same order as the controller's steps.
        view.ViewOptions.Add(new(view.HubStepView, null, CharacterCreatorView.PreviewSetting.Hub));
        creator.m_Steps =
            [root.Add(new HubStepController { m_View = view.HubStepView }), .. new Steps(room, view).AddAll()];

        (scene.CharacterCreator, scene.CharacterCreatorView) = (creator, view);
        (scene.RandomCharacterCreator, scene.MusicController) = (creator.RandomCharacter, room.Music);
        (scene.CharacterPreviewBehaviour, scene.RigManager) =
            (view.CharacterPreview.Behaviours, root.Add<RigManager>());
        scene.MomentsController = AddMoments(root, creator);
        // This button has its own camera, so it lies at y = -80, away from the back button's place
        // at y = -70 and from the room around the origin.
        scene.NavigateBackButton =
            root.AddBouncyButton("Done Button", DressingRoom.Picture("done"), AlignMode.TopRight, new Vector2(0, -80));
        return root.With(new BackKey { m_Buttons = [view.BackButton!, scene.NavigateBackButton] });
    }

    // Each side is the middle of what the wheel or the list leaves free, at any width of screen.
    private static CharacterPreview AddPreview(DressingRoom room, CharacterCreatorController creator)
    {
        var mover = room.Root.At("Preview", depth: 50)
            .Travelling("Stage", new(1.9f, StageY), new(0, StageY), new(-2.85f, StageY));
        var stage = mover.SceneObject;
        stage.Draw(DressingRoom.Picture("stage").Flat);
        var grabbable = stage.Add<Grabbable>();
        // Extents are half sizes, so with its centre 2.5 up the area runs from 0.1 below the
        // stage's origin to 5.1 above it, and covers the character rather than the stage alone.
        stage.With(room.TouchArea(new Vector2(1.6f, 2.6f), priority: 0, new Vector2(0, 2.5f)), new TouchAreaGrabber());
        // The timeouts and the two look target helpers sit on an object of their own, apart from
        // the stage that moves.
        var settings = SceneObject.Template("Preview Settings");
        return stage.Add(new CharacterPreview
        {
            Camera = room.Camera,
            PositionMover = mover,
            Layer = stage.At("Character", depth: -1).Sized(1.6f).Add<Layer>(),
            Behaviours = stage.Add(new CharacterPreviewBehaviour
            {
                CharacterCreator = creator,
                ReactionProbability = 0.5f,
                MinReactionInterval = 4,
                LegLocker = stage.Add<CharacterPreviewLegLock>(),
                GrabReactor = stage.Add(new GrabReactor { Grabbable = grabbable }),
                EatReactionTimeoutBehaviour = settings.Add(new TimeoutBehaviour { Duration = 1.5f }),
                FaceReactionTimeoutBehaviour = settings.Add(new TimeoutBehaviour { Duration = 0.9f }),
                LookTargetFocuser = settings.Add(new LookTargetFocuser { Interval = 0.05f, ViewExtent = 10 }),
                LookTargetDefocuser = settings.Add(
                    new LookTargetDefocuser { Interval = 0.1f, ViewExtent = 10, AttentionSpan = 0.4f }),
            }),
        });
    }

    private static CreatorMomentsController AddMoments(SceneObject root, CharacterCreatorController creator)
    {
        // The shots hang from this object, and Shot reaches it as a captured local, so it has to
        // exist before the list of shots is built.
        var studio = root.Child("Studio").With(new Layer());
        return studio.Add(new CreatorMomentsController
        {
            m_CharacterCreator = creator,
            m_SlotChangeScores =
            [
                new(Wardrobe.Outfits.Slots, 50),
                new(Wardrobe.HairStyles.Slots, 50),
                new([.. Wardrobe.Hats.Slots, .. Wardrobe.Coverings.Slots], 50),
                new([.. Wardrobe.Heads.Slots, .. Wardrobe.Features.Slots], 25),
                new(Wardrobe.Eyewear.Slots, 25),
            ],
            m_MomentCapturer = studio.Add(new CreatorMomentCapturer
            {
                m_ShotConfigs = [.. new[] { Palette.Yellow, Palette.Teal, Palette.Blue }.Select(Shot)],
            }),
        });

        // Makes one background in the given hue, switched off, with a lens below it so that the
        // camera's position goes wherever the background goes.
        CreatorMomentCapturer.ShotConfig Shot(Palette.Hue hue)
        {
            var background = studio.Child("Background", active: false);
            // Only the drawing's light yellow is exchanged and other colours stay. For the yellow
            // shot this puts the same colour back, so that one keeps the picture as drawn.
            background.Draw(DressingRoom.Picture("sunburst").Flat.Recolored(
                drawn => drawn == Palette.Yellow.Light ? hue.Light : drawn));
            var lens = background.Child("Lens", new Vector2(0, 1.6f));
            return new(background.Add<Layer>(), CameraPosition: lens, CameraSize: 2.2f);
        }
    }
}
