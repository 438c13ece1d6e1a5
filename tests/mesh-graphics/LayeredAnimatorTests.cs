/*
 * Tests the layered mesh animator with its observers, multiplexer and pool, and the assets it
 * plays, up to writing them to a bundle and reading them back. Most playback tests build their
 * animator with Animate, whose observer writes "play", "stop" and the index of each new frame to
 * m_Heard, so that the order of events can be compared as one list. The frames are red, green and
 * blue, so a pixel tells which one is shown. Time comes from the stepped world and
 * Clock.TimeScale, which makes the frame counts exact.
 */
using Glenmo.Engine.UI;
using PimoAnimation;
using PimoAudio;
using PimoMesh;
using PimoMesh.Audio;

namespace Glenmo.MeshGraphics.Tests;

public sealed class LayeredAnimatorTests : PictureTest
{
    private static readonly Rgba[] s_Colors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];

    private readonly List<string> m_Heard = [];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnimationPlaysWithItsSoundsAndStopsOnItsLastFrame(bool onCanvas)
    {
        new SceneObject("Camera") { Position = new Vector3(0, 0, -10) }.Add(new Camera { Background = Rgba.White });
        // Without a canvas the object has no parent; with one it also gets a RectTransform, and
        // the picture must be the same either way.
        var place = new SceneObject("Logo", onCanvas ? new SceneObject("Canvas").Add<Canvas>().SceneObject : null);
        if (onCanvas)
        {
            place.Add<RectTransform>();
        }

        var animator = Animate(place);
        place.Add<MeshAnimatorAudioObserver>();
        animator.Play();
        Step(2);
        // The quad is 2 units wide, so x = 730 falls inside it and x = 750 just outside, on the
        // white background.
        Assert.Equal([s_Colors[0], Rgba.White], [Picture()[730, 400], Picture()[750, 400]]);

        StepUntil(() => animator.IsComplete);
        Assert.Equal(0.3f, Clock.Time, 0.02f);
        Assert.Equal(s_Colors[2], Picture()[730, 400]);
        // Frame 0 is not reported, as the animator already stands on it when play begins. Playing
        // again after the end does jump back to it, so "0" then comes before "play".
        Assert.Equal(["play", "1", "2", "stop"], m_Heard);
        Assert.Equal(["0", "1", "2"], Speaker.Playing.Select(source => source.Clip!.Name));
        Assert.Equal(onCanvas, animator.Layers[0] is MeshAnimatorCanvasLayer);

        animator.Play();
        Assert.Equal(["0", "play"], m_Heard[4..]);
    }

    [Fact]
    public void ALoopWrapsBackwardsReportsEveryFrameOfALongStepAndResumesAfterHiding()
    {
        var animator = Animate(new SceneObject("Spinner"));
        (animator.IsLoop, Clock.TimeScale) = (true, 21);
        // At this time scale one step covers 0.35 seconds: three frames of 0.1, with 0.05 left
        // over.
        animator.Reverse();
        animator.Play(1);
        animator.SceneObject.SetActive(false);
        // Had the hidden steps counted, each would have added three more frames to m_Heard.
        Step(5);
        animator.SceneObject.SetActive(true);

        Step();

        // Backwards from 1 comes 0, then the wrap to 2, then 1: each frame of the long step is
        // reported, not just the last.
        Assert.Equal(["1", "play", "0", "2", "1"], m_Heard);
        Assert.Equal(0.05f, animator.ElapsedTime, 0.001f);
    }

    /// <summary>
    /// At 60 pictures a second and 10 frames a second, a frame lasts 6 pictures, so 12 steps reach
    /// index 2. A target of -1 gives the same result as 60, and 0 holds the first frame. By scaled
    /// time the 12 steps would be 0.6 seconds, or six frames, and end on index 0.
    /// </summary>
    [Theory]
    [InlineData(60, 2)]
    [InlineData(-1, 2)]
    [InlineData(0, 0)]
    public void AFixedRateCountsPicturesNotTime(int targetFrameRate, int framesShown)
    {
        var animator = Animate(new SceneObject("Spinner"));
        (animator.Framerate, animator.IsLoop) = (MeshAnimatorFramerate.Fixed, true);
        (Clock.TargetFrameRate, Clock.TimeScale) = (targetFrameRate, 3);
        animator.Play();

        Step(12);

        Assert.Equal(framesShown, animator.CurrentIndex);
    }

    [Fact]
    public void ANewAnimationReusesTheLayersItCanAndNoneStopsPlayback()
    {
        var animator = Animate(new SceneObject("Logo"), layers: 3);
        var (source, first) = (animator.Get<MeshAnimationSource>()!, animator.Layers[0]);
        // Glow carries a layer the animator did not make, while Prop is a plain child; only Prop
        // may outlive the cut to one layer.
        new SceneObject("Glow", animator.SceneObject).Add<MeshAnimatorLayer>();
        _ = new SceneObject("Prop", animator.SceneObject);

        source.Animation = Animation(layers: 1);
        source.Animation = Animation(layers: 2);
        Step();
        // L0001 comes after Prop because it was removed with the one-layer animation and made anew
        // for the two-layer one, while L0000 stayed the same object throughout.
        Assert.Equal(["L0000", "Prop", "L0001"], animator.SceneObject.Children.Select(child => child.Name));
        Assert.Same(first, animator.Layers[0]);
        Assert.Equal(new Vector3(2, 2, 0), animator.Bounds.Size);

        animator.Play();
        // Taking the animation away during playback must report a stop, while the changes before
        // Play reported nothing.
        source.Animation = null;
        Step();
        Assert.Equal(["play", "stop"], m_Heard);
    }

    [Fact]
    public void AMultiplexerShowsOneMemberAtATime()
    {
        var root = new SceneObject("Root");
        var (intro, idle) = (Animate(new("B", new("A", root))), Animate(new("C", root)));
        var multiplexer = root.Add(new MeshAnimatorMultiplexer { Animator = intro });
        // A key is the path of names below the multiplexer, joined with dots.
        Assert.Equal(["A.B", "C"], multiplexer.Keys);
        Assert.Equal((true, false), (intro.SceneObject.IsActive, idle.SceneObject.IsActive));

        multiplexer.Play(intro);
        multiplexer.Play(multiplexer.GetAnimator("C"), 1);
        StepSeconds(0.15f);
        // Starting at frame 1, 0.15 seconds adds one whole frame and half of the next, which gives
        // index 2. The intro was playing and must be both stopped and hidden.
        Assert.Equal((false, false, 2), (intro.SceneObject.IsActive, intro.IsPlaying, idle.CurrentIndex));

        // An animator that is no member is not taken on: the current one is stopped and hidden,
        // and none is selected.
        multiplexer.Play(Animate(new SceneObject("Stranger")));
        Assert.Equal((false, false, null), (idle.SceneObject.IsActive, idle.IsPlaying, multiplexer.Animator));
    }

    [Fact]
    public void APoolHandsOutAllBeforeAnyAgainAndNoneTwiceInARow()
    {
        var pool = new MeshAnimatorPool { AllAnimators = [new(), new(), new()] };

        // Sixty draws from three animators make twenty rounds, so there are nineteen borders where
        // the last of one round could be repeated as the first of the next.
        var drawn = Enumerable.Range(0, 60).Select(_ => pool.NextAnimator).ToArray();

        Assert.Equal(3, drawn[..3].Distinct().Count());
        Assert.DoesNotContain(drawn.Zip(drawn[1..]), pair => pair.First == pair.Second);
    }

    [Fact]
    public void AssetsGuardTheirVersionPathAndMembers()
    {
        var (a, b) = (Animation(1), Animation(2));
        // Setting the same frames again keeps the version, while setting different ones clears it.
        a.Frames = a.Frames;
        b.Frames = [];
        Assert.Equal(("1", null), (a.Version, b.Version));
        // A frame before the first, a frame past the last and a layer past the only one each give
        // null instead of throwing.
        Assert.All([a.GetMesh(-1, 0), a.GetMesh(3, 0), a.GetMesh(0, 1)], Assert.Null);

        Assert.Null(a.AssetBundlePath);
        // The path has been read by now, and setting it after that must throw.
        Assert.Throws<InvalidOperationException>(() => a.AssetBundlePath = "late");

        var collection = new MeshAnimationCollection { Animations = [a, null, b, a] };
        // The null and the second "a" are dropped, and clearing the dictionary handed out must not
        // empty the collection itself.
        collection.Dictionary.Clear();
        Assert.Equal([a, b], collection.Animations);
        Assert.Same(b, collection.Dictionary["2"]);
    }

    /// <summary>
    /// In these rows a frame is mirrored when the sizes of its two skews add up to 180 or more: -90
    /// and 90 do, 45 and 45 do not. A mirrored frame is turned 180 about x and takes its z angle
    /// from the second skew; the others keep their rotation of 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 0, 30)]
    [InlineData(180, 0, true, 180, 0, 0)]
    [InlineData(-90, 90, true, 180, 0, 90)]
    [InlineData(30, 30, false, 0, 0, 30)]
    [InlineData(45, 45, false, 0, 0, 30)]
    [InlineData(100, 100, true, 180, 0, 100)]
    public void AMarkerFrameWhoseSkewsMakeHalfATurnIsMirrored(
        float skewX, float skewY, bool flipped, float x, float y, float z)
    {
        var frame = new MarkerAnimationFrame(true, new(1, 2), 30, Vector2.One, new(skewX, skewY));

        Assert.Equal(flipped, frame.IsFlipped);
        Assert.Equal(new Vector3(x, y, z), frame.GetEulerAngles());
    }

    [Fact]
    public void AMarkerTrackIsStillOutsideItsFramesAndKeepsAnEqualTrack()
    {
        MarkerAnimationFrame[] frames =
            [.. Enumerable.Range(0, 5).Select(i => new MarkerAnimationFrame(true, new(i, 0), 0, Vector2.One, default))];
        var track = new MarkerAnimation { Name = "Hop", FramesPerSecond = 10, Frames = frames };

        track.Frames = [.. frames];

        // The copy has equal frames, so the track keeps the array it had.
        Assert.Same(frames, track.Frames);
        Assert.Equal(0.5f, track.Duration);
        Assert.Equal(new Vector2(4, 0), track.FrameAt(4).GetPosition());
        // Past the end, before the start or on an empty track, the answer is a frame that is all
        // zero and false, not an exception.
        Assert.All([track.FrameAt(5), track.FrameAt(-1), new MarkerAnimation().FrameAt(0)], frame => Assert.Equal(
            new MarkerAnimationFrame(false, Vector2.Zero, 0, Vector2.Zero, Vector2.Zero), frame));
        track.ResetVersion();
        // The version begins with the name and the number of frames.
        Assert.StartsWith("Hop_5_", track.Version);
    }

    [Fact]
    public void AnimationsTheirSoundCuesAndTracksComeBackFromABundleAsTheyWent()
    {
        var table = new AssetTable();
        var mesh = table.Add("Hop/Mesh", Animation(2));
        var sound = table.Add("Hop/Sound", new AudioAnimation
        {
            FrameCount = 3,
            Elements = [new(SoundClip.Silence(1, "boing"), FrameIndex: 2, Pitch: 1.5f)],
        });
        table.Add("Hop", new CompositeAnimation { MeshAnimation = mesh, AudioAnimation = sound });
        table.Add("Hop/Track", new MarkerAnimation
        {
            Flip = MarkerAnimationFlip.Vertical,
            Frames = [new(true, new(1, 2), 30, new(2, 2), new(180, 0))],
        });
        table.Add("Hop/Atlas", new MeshAnimationAtlas());
        var file = Path.Combine(DataFolder, "hop.zip");
        File.WriteAllBytes(file, ArchiveWriter.Write(table));
        using var archive = Archive.Open(file, verify: true);

        var hop = Assert.IsType<CompositeAnimation>(archive.LoadAsset("Hop"));
        var track = Assert.IsType<MarkerAnimation>(archive.LoadAsset("Hop/Track"));

        // The composite must point to the very object the archive gives for that path, not to a
        // second copy of the mesh animation.
        Assert.Same(archive.LoadAsset("Hop/Mesh"), hop.MeshAnimation);
        Assert.Equal((3, 2), (hop.MeshAnimation!.Frames!.Length, hop.MeshAnimation.GetFrame(0)!.Meshes!.Length));
        Assert.Equal(1.5f, hop.AudioAnimation!.ElementsAt(2).Single().Pitch);
        Assert.Equal(MarkerAnimationFlip.Vertical, track.Flip);
        Assert.True(track.FrameAt(0) is { IsFlipped: true, Position: { X: 1, Y: 2 }, Scale.X: 2 });
        Assert.IsType<MeshAnimationAtlas>(archive.LoadAsset("Hop/Atlas"));
    }

    /// <summary>
    /// Three frames at 10 a second make 0.3 seconds. Each layer repeats the same 2 by 2 quad in the
    /// frame's colour, so more layers change neither picture nor bounds, and name and version both
    /// give the layer count.
    /// </summary>
    private static MeshAnimation Animation(int layers) => new()
    {
        Name = $"{layers}",
        FramesPerSecond = 10,
        Frames = [.. s_Colors.Select((color, i) => new MeshAnimationFrame
        {
            Meshes = [.. Enumerable.Repeat(Mesh.Quad(new Rect(-1, -1, 2, 2), color), layers)],
            AudioClips = [SoundClip.Silence(1, $"{i}")],
        })],
        Layers = new MeshAnimationLayer[layers],
        Version = $"{layers}",
    };

    private MeshAnimator Animate(SceneObject place, int layers = 1)
    {
        // The source and observer are in place before the animator is added, which builds its
        // layers from the source at once: tests read Layers without a step.
        place.Add(new MeshAnimationSource { Animation = Animation(layers) });
        place.Add(new MeshAnimatorObserver
        {
            JumpDelegate = animator => m_Heard.Add($"{animator.CurrentIndex}"),
            PlayDelegate = _ => m_Heard.Add("play"),
            StopDelegate = _ => m_Heard.Add("stop"),
        });
        return place.Add<MeshAnimator>();
    }
}
