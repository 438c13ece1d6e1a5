/*
 * Runs the components that products place on their title screens and checks what is shown, heard
 * or stored. Each test hangs its components on one shared title object, launches it, advances time
 * by steps and then reads component state, playing sounds or pixels of the rendered picture. Where
 * several products carry their own type for the same job, the type is a test parameter and the
 * instance is made by reflection, then handled through a common base. Clip and Backdrop supply the
 * animations and the drawn quads.
 */
using Branding.Trindle;
using Glenmo.Content.Kit;
using Mopsel;
using PimoAudio;
using PimoCore.Resources;
using PimoLocalization;
using PimoMesh;

namespace PimoProducts.Tests;

public sealed class TitleEffectTests : PictureTest
{
    private static readonly Rgba s_Red = new(1, 0, 0);
    private static readonly Rgba s_Blue = new(0, 0, 1);

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with an untouched title.
    /// Components are given their settings before Launch.
    /// </summary>
    private readonly SceneObject m_Title = SceneObject.Template("Title").With(new Camera { Background = Rgba.Black });

    [Theory]
    [InlineData(typeof(ContentInfo), "Snow", "easter", "")]
    [InlineData(typeof(ThemedEdition), "Eggs", "", "spring")]
    public void TheSeasonAndTheOldThemeFollowWhatTheRecordDeclares(Type record, string shown, string old, string theme)
    {
        // The record is handed over as a type. ThemedEdition declares its own key, its own Easter
        // value and that it is Easter, so the stored "easter" must move from "appTheme" to "theme"
        // as "spring". The other record leaves the old entry alone and shows the normal season
        // although "easter" is stored.
        ContentInfoProxy.ContentInfoType = record;
        Preferences.SetString("appTheme", "easter");
        var (snow, eggs, sun) = (m_Title.Child("Snow"), m_Title.Child("Eggs"), m_Title.Child("Sun"));
        // The sun belongs to both seasons, so it must stay active whichever is chosen; switching
        // off the other season's objects last would hide it.
        m_Title.With(new ChooseSeasonalBackground
        {
            SeasonObjectPairs = [new(Seasons.Normal, [snow, sun]), new(Seasons.Easter, [eggs, sun])],
        }).Launch();

        Step();
        ChooseSeasonalBackground.UpdatePlayerPrefs();

        Assert.Equal([shown, "Sun"], m_Title.Children.Where(child => child.IsActive).Select(child => child.Name));
        Assert.Equal((old, theme), (Preferences.GetString("appTheme"), Preferences.GetString("theme")));
    }

    [Fact]
    public void TitlesFollowTheLanguageAndTheLetteringFadesIn()
    {
        var catalog = new Catalog(BuiltIn);
        var (lettering, animations) = (new LocalizedPrefabReference(), new Drelkin.LocalizedMeshAnimation());
        foreach (var language in new[] { "en", "fr" })
        {
            var text = SceneObject.Template(language).With(new MeshRenderer { Mesh = Mesh.Quad() });
            lettering.Add(language, catalog.AddResource($"Text/{language}", text));
            animations.Add(language, catalog.AddResource($"Clip/{language}", Clip(language)));
        }

        // The map lists the catalog's assets as they are now, so it has to be built after the loop
        // has added every language's text and clip.
        BuiltIn.Add("ResourceMap", new ResourceMap
        {
            Values =
                [.. catalog.Assets.Select(a => new ResourceMapValue(a.AssetPath, a.Guid, a.Bundle, a.ResourcePath))],
        });
        var loader = m_Title.Child("Clip").Add(new Drelkin.TitleLoader { m_LocalizedMeshAnimation = animations });
        var title = m_Title.Child("Text").Add(new Orvane.LocalizedTitleText
        {
            m_LocalizedTitleMap = lettering,
            m_Material = new Material(),
            m_EndColor = s_Red,
            m_FadeDuration = 1,
        });
        m_Title.Launch();

        // The fade lasts 1 second, and 25 steps land near its middle, which proves that the
        // lettering does not appear at once. The language then changes while the fade is still
        // running.
        Step(25);
        Assert.InRange(title.GetTextColor().A, 0.4f, 0.6f);
        Locale.Current = new Locale("fr");
        StepSeconds(1);

        // Single also proves that the lettering of the first language is gone, not merely covered
        // by the new one.
        Assert.Equal("fr", title.SceneObject.Children.Single().Name);
        Assert.Equal((s_Red, null), (title.GetTextColor(), title.FadingProcess));
        Assert.Equal((true, "fr"), (loader.IsComplete, loader.Get<MeshAnimator>()!.Animation!.Name));
    }

    /// <summary>
    /// An alpha of 0.6 after 29 steps is thirty rises of 0.02, where frames of 1/60 second would
    /// give only about 0.48. By 52 steps the sum has passed 1, so alpha stays at 1 and the process
    /// is cleared. A duration of 0 ends the fade without a single step.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, false)]
    [InlineData(1, 29, 0.6f, true)]
    [InlineData(1, 52, 1, false)]
    public void TheLetteringFadesByThePhysicsStepUntilItsTimeIsUp(float duration, int steps, float alpha, bool fading)
    {
        var title = m_Title.Child("Title").Add(new Orvane.LocalizedTitleText
        {
            m_Material = new Material(),
            m_EndColor = s_Red,
            m_FadeDuration = duration,
        });
        var text = m_Title.Child("Lettering").With(new MeshRenderer { Mesh = Mesh.Quad() });
        m_Title.Launch();

        title.FadeText(text);
        Step(steps);

        Assert.Equal(alpha, text.Get<MeshRenderer>()!.Properties.GetColor("_Color")!.Value.A, 0.001f);
        Assert.Equal(fading, title.FadingProcess is not null);
    }

    /// <summary>
    /// Crosses nine player types with both settings, which makes eighteen cases.
    /// </summary>
    public static TheoryData<Type, bool> CuePlayers => new(
        from player in new[]
        {
            typeof(Standalone.Branding.MeshAudioAnimator), typeof(Gumo.MeshAudio.MeshAudioAnimator),
            typeof(Branding.Zelvor.MeshAudio.MeshAudioAnimator), typeof(Branding.Brimsel.MeshAudioAnimator),
            typeof(Branding.Quorp.MeshAudioAnimator), typeof(Wistol.MeshAudio.MeshAudioAnimator),
            typeof(Orvane.MeshAudioAnimator), typeof(Branding.Ombril.MeshAudioAnimator),
            typeof(Branding.Mulbro.MeshAudioAnimator),
        }
        from stopWithAnimation in new[] { true, false }
        select (player, stopWithAnimation));

    [Theory]
    [MemberData(nameof(CuePlayers))]
    public void EachPlayTakesOtherCuesAndOnlyThoseThatStopWithTheAnimationFallSilent(Type type, bool stopWithAnimation)
    {
        var animator = m_Title.Animate(Clip("Waves"));
        var player = (PimoProducts.ShuffledCuePlayer)Activator.CreateInstance(type)!;
        player.StopAudioWithAnimation = stopWithAnimation;
        // The three cue sets differ only in the name of their sound, by which the test tells them
        // apart. The sounds loop, so one falls silent only when something stops it.
        player.AudioAnimations.AddRange("abc".Select(name => new AudioAnimation
        {
            FrameCount = 3,
            Elements = [new(SoundClip.Silence(1, $"{name}"), FrameIndex: 0, IsLoop: true)],
        }));
        m_Title.With(player).Launch();

        List<string> heard = [];
        for (var play = 1; play <= 3; play++)
        {
            // Loops from earlier plays may still sound, so the new one is found as the difference
            // from this snapshot. Single fails if a play starts no loop or more than one.
            var before = Speaker.Playing.ToList();
            animator.Play(0);
            heard.Add(Speaker.Playing.Except(before).Single(source => source.Loop).Clip!.Name);
            StepUntil(() => !animator.IsPlaying);
            // Loops that are not stopped pile up: 1, 2, then 3 after the third play. With
            // stopping, the count is back at 0 each time.
            Assert.Equal(stopWithAnimation ? 0 : play, Speaker.Playing.Count(source => source.Loop));
        }

        // Three plays must use three different cues. Sorting leaves the order free, since the
        // players shuffle.
        Assert.Equal(["a", "b", "c"], heard.Order());
    }

    [Fact]
    public void TheFixedCuePlayerSoundsItsOneAnimationOnEveryPlayAndLetsItRingOut()
    {
        var animator = m_Title.Animate(Clip("Waves"));
        m_Title.With(new Branding.GrendlyPreschool.MeshAnimatorAudioPlayer
        {
            AudioAnimation = new AudioAnimation
            {
                FrameCount = 3,
                Elements = [new(SoundClip.Silence(1, "splash"), FrameIndex: 0, IsLoop: true, Pitch: 2)],
            },
        }).Launch();

        for (var play = 1; play <= 2; play++)
        {
            animator.Play(0);
            StepUntil(() => !animator.IsPlaying);
        }

        // Both plays leave a looping source behind, so two are expected at the end, each with the
        // loop and pitch that its element set.
        var splashes = Speaker.Playing.Where(source => source.Clip!.Name == "splash").ToList();
        Assert.Equal(2, splashes.Count);
        Assert.All(splashes, splash => Assert.Equal((true, 2f), (splash.Loop, splash.Pitch)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheIntroGivesWayToTheLoop(bool byRoutine)
    {
        var clips = m_Title.Add<MeshAnimatorMultiplexer>();
        // Neither clip may start by itself; otherwise the test could not tell the controller's
        // work from autoplay.
        var (intro, loop) = (m_Title.Child("Intro").Animate(Clip("In")), m_Title.Child("Loop").Animate(Clip("Round")));
        (intro.AutoPlay, loop.AutoPlay, loop.IsLoop) = (false, false, true);
        m_Title.With(byRoutine
            ? new Mulbro.TitleScreen.TitleScreenAnimationController
            {
                m_Multiplexer = clips,
                m_Animator_Intro = intro,
                m_Animator_Idle = loop,
            }
            : new GumoTitleController { IntroClip = intro, LoopedClip = loop }).Launch();

        Step(2);
        Assert.Equal((true, false), (intro.IsPlaying, loop.IsPlaying));
        StepSeconds(2);
        Assert.Equal((false, true), (intro.IsPlaying, loop.IsPlaying));
    }

    /// <summary>
    /// Progress is the share of the second colour: 0.25 leaves 0.75 red and 0.25 blue. Beyond the
    /// end it is held, so 1.7 shows pure blue.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0.25f, 0.75f, 0.25f)]
    [InlineData(1.7f, 0, 1)]
    public void BothGradientsBlendTheirColoursByProgress(float progress, float red, float blue)
    {
        Backdrop(-2, Shading.Ramp).Add(new Branding.Nomsy.Gradient
        {
            GradientColors = [ColorRamp.Of(s_Red), ColorRamp.Of(s_Blue)],
            Progress = progress,
        });
        // Each pair has the same colour twice, so the blend does not depend on where in the quad
        // the pixel is read.
        Backdrop(2, Shading.TwoTone)
            .Add(new Gradient { m_Pairs = [new(s_Red, s_Red), new(s_Blue, s_Blue)], Progress = progress });
        m_Title.Launch();

        Step();

        var picture = Picture();
        // The picture's middle is at x 640 and one unit covers 100 pixels, so the quads at -2 and
        // 2 are read at 440 and 840.
        Assert.All(
            [picture[440, 400], picture[840, 400]],
            pixel => Assert.InRange(Vector4.Distance(pixel, new Rgba(red, 0, blue)), 0, 0.02f));
    }

    [Theory]
    [InlineData(typeof(Branding.Jorvale.Gradient))]
    [InlineData(typeof(Branding.Nomsy.Gradient))]
    [InlineData(typeof(Branding.Quorp.Gradient))]
    [InlineData(typeof(Branding.Wistol.Gradient))]
    [InlineData(typeof(Gumo.Project.Gradient))]
    public void ARampWithoutGradientsRunsFromBlackToWhiteAndANewGradientGetsANewRamp(Type type)
    {
        var sky = Backdrop(0, Shading.Ramp).Add((PimoApp.RampGradient)Activator.CreateInstance(type)!);
        m_Title.Launch();

        Step();
        var ramp = sky.Renderer!.Properties.GetTexture("_MainTex")!;
        // One column of 128 pixels holds the default gradient, black at row 0 and white at row
        // 127.
        Assert.Equal((1, 128, Rgba.Black, Rgba.White), (ramp.Width, ramp.Height, ramp[0, 0], ramp[0, 127]));
        sky.Progress = 1.7f;
        Assert.Equal((1f, 1f), (sky.Progress, sky.Renderer.Properties.GetFloat("_Progress")));

        // The default gradient keeps column 0, so the added red one lands in column 1 and the
        // width becomes 2. The texture is fetched again because the call makes a new ramp.
        sky.GradientColors.Add(ColorRamp.Of(s_Red));
        sky.CreateColorRamp();
        var wider = sky.Renderer.Properties.GetTexture("_MainTex")!;
        Assert.Equal((2, s_Red), (wider.Width, wider[1, 64]));
    }

    [Fact]
    public void PulsesPeakAfterASecondAndComeBack()
    {
        // Scale and fade run side by side on one object: after one second the scale is 2 and the
        // middle pixel fully red, after two they are back at 0.5 and 0.
        var star = Backdrop(0, Shading.Plain).With(
            new Fadable(), new Fader(), new Scalable(), new Scaler { m_Range = new(0.5f, 1), m_MaxScale = 2 });
        m_Title.Launch();

        StepSeconds(1);
        Assert.True(star.LocalScale.IsNear(new Vector3(2, 2, 0)));
        Assert.Equal(1, Picture()[640, 400].R, 0.02f);
        StepSeconds(1);
        Assert.Equal(0.5f, star.LocalScale.X, 0.001f);
        Assert.Equal(0, Picture()[640, 400].R, 0.02f);
    }

    /// <summary>
    /// At rest the boat reaches 3 degrees, and at half its maximum velocity 9. A maximum of 0 must
    /// count as rest instead of spoiling the angle through a division.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 3)]
    [InlineData(1, 2, 9)]
    [InlineData(1, 0, 3)]
    public void ABoatRocksHarderWhileItTravels(float speed, float maxVelocity, float widestAngle)
    {
        var boat = m_Title.Child("Boat").Add(new Standalone.Title.Effect.BoatRock { m_MaxVelocity = maxVelocity });
        m_Title.Launch();

        // The title moves, not the boat itself, so the boat has to notice travel that comes from
        // its parent. DeltaAngle turns an angle such as 357 into -3 before its size is taken. Only
        // the last 300 of 900 steps are judged, when the rocking has settled.
        var angles = Enumerable.Range(0, 900).Select(_ =>
        {
            m_Title.Translate(Vector3.UnitX * speed / 60);
            Step();
            return MathF.Abs(Maths.DeltaAngle(0, boat.Angle));
        }).ToList();

        Assert.Equal(widestAngle, angles.TakeLast(300).Max(), 0.1f);
    }

    [Theory]
    [InlineData(typeof(Standalone.Title.Effect.BoatRock))]
    [InlineData(typeof(Branding.Quorp.RotateAndBob))]
    [InlineData(typeof(Orvane.RotateAndBob))]
    public void ABoatAtRestFarFromTheMiddleSwellsOnlyAtFirst(Type type)
    {
        var boat = m_Title.Child("Boat", new Vector2(5, 0)).Add((PimoProducts.Rocker)Activator.CreateInstance(type)!);
        m_Title.Launch();

        // One value is kept per step: the peak must fall within the first 60, and the last of the
        // 600 must be back near 1.
        var swell = Enumerable.Range(0, 600).Select(_ =>
        {
            Step();
            return boat.AmpScale;
        }).ToList();

        Assert.InRange(swell.Take(60).Max(), 1.1f, 3);
        Assert.Equal(1, swell[^1], 0.05f);
    }

    [Theory]
    [InlineData(typeof(Branding.Glimbo.PlatformAlign))]
    [InlineData(typeof(Branding.GrendlyPreschool.BeginCachingExpressions))]
    [InlineData(typeof(Branding.GrendlyPreschool.DestroySkyInstance))]
    [InlineData(typeof(Branding.GrendlyPreschool.LockScreenRotation))]
    public void AComponentThatATitlePlacesOnlyToFindItComesThroughTheBakeAndDoesNothing(Type type)
    {
        var table = new AssetTable();
        table.AddScene(
            "Title.scene", () => SceneObject.Template("Title").With((Component)Activator.CreateInstance(type)!));
        // The scene is written to an archive and read back from memory, so a type that cannot be
        // stored or restored fails here.
        using var baked = Archive.Open(new MemoryStream(ArchiveWriter.Write(table)));

        var title = baked.LoadScene("Title.scene").Launch();
        StepSeconds(1);

        Assert.IsType(type, Assert.Single(title.Components));
        Assert.Empty(title.Children);
    }

    /// <summary>
    /// Three quads make three frames, the number that the cue sets above give as their FrameCount.
    /// </summary>
    private static MeshAnimation Clip(string name) =>
        Flipbook.Layered(name, 10, [Mesh.Quad(), Mesh.Quad(), Mesh.Quad()]);

    /// <summary>
    /// Returns the drawn object so that the component under test can be added beside its renderer.
    /// It is called before the title is launched.
    /// </summary>
    private SceneObject Backdrop(float x, Shading shading) =>
        m_Title.Draw(Mesh.Quad(), new Vector2(x, 0), new Material(shading)).SceneObject;

    /// <summary>
    /// Its key and Easter value differ from the old "appTheme" and "easter", so the stored result
    /// shows which record was read.
    /// </summary>
    public static class ThemedEdition
    {
        public const string PlayerPref_Key_AppTheme = "theme";
        public const string AppTheme_Default = "default";
        public const string AppTheme_Original = "first";
        public const string AppTheme_ChineseNewYear = "lanterns";
        public const string AppTheme_Easter = "spring";

        public static bool IsEaster => true;
    }
}
