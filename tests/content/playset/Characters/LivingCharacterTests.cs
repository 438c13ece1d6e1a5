/*
 * Plays with a small built playset through touches and steps of time, and checks what its
 * characters, music and pieces do. Each test gets a fresh Parlour from the constructor, already
 * running for three seconds. The tests turn places into pixels with Pixel, press, slide and lift
 * there, and then read the outcome, often through Looks, StateOf or Watch.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Sound;
using PimoCore.Scenes;
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Scene;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Sockets;
using PimoPlayset.Stagings;
using PimoPlayset.Time;
using PimoPlayset.Walking;

namespace Glenmo.Content.Playset.Tests.Characters;

public sealed class LivingCharacterTests : WorldTest
{
    private Parlour m_Parlour;

    public LivingCharacterTests()
    {
        // Goes in before the Parlour is made, because its constructor already launches the scene.
        BuiltIn.Add(nameof(SceneMap), new SceneMap());
        m_Parlour = new Parlour();
        Controller.OnSceneWillTransitionIn(null, null);
        StepSeconds(3);
    }

    private PlaysetSceneController Controller => m_Parlour.Root.Get<PlaysetSceneController>()!;

    /// <summary>
    /// Looked up anew at each use, so it follows m_Parlour when a test replaces it; it fails while
    /// no such piece is in play.
    /// </summary>
    private SceneObject Rokko => m_Parlour.Find<Rokko>()!.SceneObject;

    private SceneObject Nibsy => m_Parlour.Find<Nibsy>()!.SceneObject;

    private SceneObject Apple => m_Parlour.Find<Apple>()!.SceneObject;

    private SceneObject Hat => m_Parlour.Find<HatChef>()!.SceneObject;

    [Fact]
    public void MusicFollowsTheViewAndFadesOnTheWayHome()
    {
        // The view opens at 6.4, which is 0.4 from the near tune and 13.6 from the far one, beyond
        // its reach of 10. Volumes are rounded to one decimal, so a remainder under 0.05 counts as
        // silence.
        Assert.Equal((1, 0), Volumes());

        Drag(new Vector2(1200, 450), new Vector2(50, 450));
        StepSeconds(1);
        Assert.Equal((0, 1), Volumes());

        Controller.OnHomeButtonClick();
        StepSeconds(0.6f);
        Assert.Equal((0, 0), Volumes());

        (float, float) Volumes() => (
            MathF.Round(m_Parlour.NearTune.AudioPlayer!.Volume, 1),
            MathF.Round(m_Parlour.FarTune.AudioPlayer!.Volume, 1));
    }

    [Fact]
    public void ACharacterBreathesBlinksAndAnswersATapAloud()
    {
        var heights = Watch(() => Rokko.Find("Rig/Head")!.Position.Y, seconds: 4);
        Assert.InRange(heights.Max() - heights.Min(), 0.02f, 0.1f);
        // Sorted, because either look may be seen first; any third look in these five seconds
        // would fail.
        Assert.Equal(["Blink", "Neutral"], Watch(() => Looks(Rokko), seconds: 5).Distinct().Order());

        Tap(m_Parlour.Pixel(Rokko, dy: 1.5f));
        StepSeconds(0.25f);
        Assert.Contains(Speaker.Playing, source => Voices.Dog.All.Any(word => word.Name == source.Clip?.Name));
        Assert.Equal(("React", "Idle"), (StateOf(Rokko), StateOf(Nibsy)));
        StepUntil(() => Looks(Rokko) == "Neutral", seconds: 2);
    }

    [Fact]
    public void HeldFoodDrawsEyesAndHeadAndIsEatenWithSplats()
    {
        var (from, near) = (m_Parlour.Pixel(Apple, dy: 0.3f), m_Parlour.Pixel(Rokko, -1.4f, 3.2f));
        Press(from);
        Slide(from, near);
        StepSeconds(1);
        Assert.Equal("Hungry", Looks(Rokko));
        Assert.True(Rokko.Part("Pupil").LocalPosition is { X: < -0.03f, Y: > 0.03f });
        Assert.InRange(Rokko.Find("Rig/Head")!.Get<Rotatable>()!.Degrees, -16, -6);

        // Measured only now, because the head has turned towards the apple and the mouth may have
        // moved with it.
        var mouth = m_Parlour.Pixel(Rokko.Part("Bite"));
        Slide(near, mouth);
        Step(10);
        Lift(mouth);
        Assert.Null(m_Parlour.Find<Apple>());
        Assert.NotEmpty(m_Parlour.Set.Splats.SplatsByLayer);
        // Distinct keeps the order in which states were first seen, so watching has to begin right
        // after the finger lifts, or Eat could be missed.
        Assert.Equal(["Eat", "Savour", "Idle"], Watch(() => StateOf(Rokko), seconds: 3).Distinct());
        Assert.True(Rokko.Part("Pupil").LocalPosition.XY.Length() < 0.005f);
    }

    [Fact]
    public void ADraggedCharacterStepsWithItsEarsSwingingAndThenStandsAgain()
    {
        var footfalls = 0;
        Rokko.FindAllBelow<FootfallSensor>().ForEach(foot => foot.FootDidFall += (_, _) => footfalls++);
        var (finger, ear) = (m_Parlour.Pixel(Rokko, dy: 1.5f), Rokko.Part("ear-left").Get<Rotatable>()!);
        Press(finger);
        var swings = Watch(
            () =>
            {
                // The reading also drives the drag: the finger goes 6 pixels to the right before
                // each step, and the shared variable keeps its last place for the lift.
                World.Input.FingerMoved(0, finger += new Vector2(6, 0));
                return MathF.Abs(ear.Degrees);
            },
            seconds: 0.9f);

        Assert.InRange(footfalls, 2, 4);
        Assert.Contains(Rokko.Find("Footsteps")!.Children, player => player.Get<SoundSource>() is not null);
        Assert.True(swings.Max() > 10);

        Step(10);
        Lift(finger);
        StepSeconds(1.5f);
        var ankleHeight = m_Parlour.Set.FloorY + 0.1f;
        Assert.All(Rokko.FindAllBelow<IKLeg>(), leg => Assert.Equal(ankleHeight, leg.Shin!.EndPoint.Y, 0.01f));
    }

    [Fact]
    public void TheSunSendsEveryoneToSleepAndTheMoonWakesThem()
    {
        var sky = m_Parlour.Pixel(m_Parlour.Sun);
        Tap(sky);
        StepSeconds(3);
        Assert.Equal(("Asleep", "Asleep"), (Looks(Rokko), Looks(Nibsy)));
        Assert.Equal(2, Snores());
        Assert.True(m_Parlour.NearTune.AudioPlayer!.Volume < 0.01f);

        Tap(sky);
        StepSeconds(1);
        Assert.Equal(("Neutral", "Neutral"), (Looks(Rokko), Looks(Nibsy)));
        Assert.Equal(0, Snores());

        // A snore that is still playing but faded to zero does not count.
        static int Snores() =>
            Speaker.Playing.Count(source => source.Clip!.Name.Contains("Snore") && source.Volume > 0);
    }

    [Fact]
    public void ACharacterPutAwayAsleepComesBackAwakeByDay()
    {
        TimeStateManager.Instance!.SetTime(TimeState.Night);
        PieceManager.Instance!.StashPiece(m_Parlour.Find<Nibsy>()!);
        TimeStateManager.Instance.SetTime(TimeState.Day);
        // Nibsy was out of play when day came, so it has to take up the present time on its
        // return; no step is made before the check.
        m_Parlour.Stool.Attach(PieceManager.Instance.GetPiece(PieceSKU.Of<Nibsy>())!);

        Assert.Equal("Idle", StateOf(Nibsy));
    }

    [Fact]
    public void ACharacterPutAwayHungryLeavesNoOpenMouthBehind()
    {
        var (from, near) = (m_Parlour.Pixel(Apple, dy: 0.3f), m_Parlour.Pixel(Rokko, -1.4f, 2));
        // Fetched beforehand, since Rokko can no longer be found once stashed.
        var mouth = Rokko.FindBelow<EatingMouth>()!;
        Press(from);
        Slide(from, near);
        // Without first seeing the mouth in the map, its absence at the end would prove nothing.
        StepUntil(() => mouth.EaterMap!.Contains(mouth), seconds: 1);

        PieceManager.Instance!.StashPiece(m_Parlour.Find<Rokko>()!);
        Assert.False(mouth.EaterMap!.Contains(mouth));
    }

    [Fact]
    public void SeatsStacksPanelsTheViewAndTheNightAreAsTheyWereLeft()
    {
        // The order matters: the hat goes on first so that it travels with Nibsy to the stool, and
        // the view is moved last, after the pixels have been worked out.
        Drag(m_Parlour.Pixel(Hat, dy: 0.3f), m_Parlour.Pixel(Nibsy.Part("Top"), dy: 0.3f));
        Drag(m_Parlour.Pixel(Nibsy, dy: 1), m_Parlour.Pixel(m_Parlour.Stool.SceneObject, dy: 0.55f));
        Tap(m_Parlour.Pixel(m_Parlour.Sun));
        Drag(new Vector2(600, 700), new Vector2(400, 700));
        StepSeconds(2);
        m_Parlour.Blind.LocalPosition = Vector2.UnitY;
        var (rokko, apple) = (Rokko.Position.XY, Apple.Position.XY);
        m_Parlour.Root.Get<PlaysetSceneRestorer>()!.SaveState();
        m_Parlour.Root.DestroyNow();

        // Nothing is staged this time and the staging controller is removed, so the pieces found
        // below can only come from the saved state.
        m_Parlour = new Parlour(isStaged: false);
        m_Parlour.Root.FindBelow<StagingController>()!.SceneObject.DestroyNow();
        Step();
        var restorer = m_Parlour.Root.Get<PlaysetSceneRestorer>()!;
        restorer.RestoreState();
        StepSeconds(1);

        Assert.False(restorer.HasStateToRestore);
        // Positions shift as the view pans, so these match only if the view has come back as well.
        Assert.Equal(rokko.X, Rokko.Position.X, 0.02f);
        Assert.Equal(apple.X, Apple.Position.X, 0.02f);
        Assert.Equal(0, Vector2.Distance(Vector2.UnitY, m_Parlour.Blind.LocalPosition), 0.001f);
        Assert.Same(m_Parlour.Stool, Nibsy.Get<Socketable>()!.Socket);
        Assert.Same(Nibsy.Get<Piece>()!.Socket, Hat.Get<Socketable>()!.Socket);
        Assert.Equal("Asleep", Looks(Nibsy));
    }

    [Fact]
    public void EveryDrawingOfTheCastSurvivesBakingAndKeepsItsJointsThroughAShaking()
    {
        var cast = new AssetTable();
        foreach (var path in Art.All.Where(path => path.StartsWith("characters/", StringComparison.Ordinal)))
        {
            var holder = cast.Add(path, SceneObject.Template("Cast"));
            LivingCharacter.Build(holder, typeof(Rokko), Art.Load(path), Voices.Dog).AddHands();
        }

        using var baked = Archive.Open(new MemoryStream(ArchiveWriter.Write(cast)));
        foreach (var path in cast.AssetPaths)
        {
            var body = ((SceneObject)baked.LoadAsset(path)!).Children[0].Clone(m_Parlour.Set.Scenery).Get<Moveable>()!;
            var (head, torso) = (body.SceneObject.Find("Rig/Head")!, body.SceneObject.Find("Rig/Torso")!);
            // The head's place in the torso's own coordinates is taken at rest. Mapped back after
            // each random jump, it must still meet the head, even while the torso is stretched or
            // squashed.
            var neck = torso.InverseTransformPoint(head.Position.XY);
            for (var i = 0; i < 30; i++)
            {
                body.StepTo(Dice.InsideUnitCircle);
                Step();
                Assert.True(Vector2.Distance(torso.TransformPoint(neck), head.Position.XY) < 0.001f, path);
                Assert.InRange(torso.LocalScale.Y, 0.6f, 1.4f);
            }

            Assert.Equal("Neutral", Looks(body.SceneObject));
            body.SceneObject.DestroyNow();
        }
    }

    private static string? Looks(SceneObject character) => character.FindBelow<Face>()!.Expression?.Name;

    private static string StateOf(SceneObject character) =>
        ((Component)character.FindBelow<RigBehaviourDriver>()!.Behaviour!).Name;

    /// <summary>
    /// Reads before it steps, so the first value is the state at the call, and the count of reads
    /// is seconds times StepsPerSecond.
    /// </summary>
    private List<T> Watch<T>(Func<T> read, float seconds)
    {
        List<T> seen = [];
        while (seen.Count < seconds * World.StepsPerSecond)
        {
            seen.Add(read());
            Step();
        }

        return seen;
    }
}
