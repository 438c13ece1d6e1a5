/*
 * Exercises the interactive and animated pieces of the parent screens: long presses, videos,
 * toggles, layout helpers, a spinner, a collapsing header, links out of the app and screen
 * transitions. Most tests build a small scene or screen, act on it through touches, keys or direct
 * calls, step the clock and then read positions, colours or texts. Callbacks are collected in
 * Heard, so a missing, doubled or misordered call shows up in the list. The tests of links put
 * fakes into shared places such as Plugin.DeviceInfo and ActivityLauncher.Current before the code
 * under test runs.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Parents;
using PimoBiz.Plugins;
using StandaloneStore;

namespace Glenmo.ParentScreens.Tests;

public sealed class WidgetTests : ScreensTest
{
    // Each hold is let go before the next; a hold that is let go starts nothing that a later one could finish.
    [Theory]
    [InlineData(new[] { 2.9f }, 0)]
    [InlineData(new[] { 3f }, 1)]
    [InlineData(new[] { 7f }, 1)]
    [InlineData(new[] { 2f, 2f }, 0)]
    [InlineData(new[] { 2f, 3f }, 1)]
    public void ALongPressFiresOnceAfterThreeSecondsOfOneHold(float[] holds, int times)
    {
        var view = new AnimatedView();
        var button = Screens.Screen(view).Card().Capsule("Hold").Button;
        button.SceneObject.Add(new ButtonLongPress { LongPressAction = Hear("held") });
        Show(view);

        foreach (var seconds in holds)
        {
            Press(Middle(button));
            StepSeconds(seconds);
            Lift(Middle(button));
            // This step lets the release take effect before the next press begins. Without it two
            // holds of 2 seconds could run together and pass for one of 4.
            Step();
        }

        // Three idle seconds give a timer that outlived its hold the time to fire, which would
        // raise the count. The hold of 7 seconds also shows that the press does not repeat after
        // another 3.
        StepSeconds(3);
        Assert.Equal(times, Heard.Count);
    }

    [Fact]
    public void AVideosPreviewStaysUntilItPlays()
    {
        var banner = new SceneObject("Banner");
        var (player, preview) = (banner.Add<VideoPlayer>(), banner.Child("Preview").Add<Image>());
        var video = banner.Add(new VideoComponent { m_PreviewImage = preview, m_VideoWidth = 8, m_VideoHeight = 2 });
        // A repaint before playback has begun must leave the preview in place, so that no empty
        // picture shows.
        video.Repaint();
        Assert.True(preview.SceneObject.IsActive);

        StepUntil(() => !preview.SceneObject.IsActive, seconds: 0.1f);
        // Repainting once more, now that the video plays, must not bring the preview back over it.
        video.Repaint();
        Assert.True(player.IsPlaying && !preview.SceneObject.IsActive);
    }

    // The banner's video is 2448 by 576; the screen is 1080 pixels wide.
    [Theory]
    [InlineData(2, 0, 540, 127.06f)]
    [InlineData(1, 0, 1080, 254.12f)]
    [InlineData(2, -400, 1700, 400)]
    public void AVideoBannerSpansTheScreenAtItsShapeUnlessItsAnchorIsFurtherAway(
        float scale, float anchorY, float width, float height)
    {
        // The width in canvas units is the screen's pixels divided by the scale: 1080 / 2 = 540,
        // and the height follows as 540 × 576 / 2448 = 127.06. With the anchor 400 below, that
        // height would fall short, so the height becomes 400 and the width 400 × 2448 / 576 =
        // 1700.
        Device.Current.ScreenSize = (1080, 1920);
        var canvas = new SceneObject("Canvas")
            .With(new Canvas(), new CanvasScaler { Rule = ScaleRule.ConstantPixels, Factor = scale });
        var banner = canvas.Child("Banner").Add<RectTransform>();
        banner.AnchoredPosition = new Vector2(0, anchorY);
        var video = banner.SceneObject.Add<VideoComponent>();
        banner.SceneObject.Add(new VideoResizerComponent { m_VideoRect = banner, m_Video = video });
        banner.Get<ViewListener>()!.OnViewRepaint(new View());

        Assert.Equal(width, banner.SizeDelta.X, 0.01f);
        Assert.Equal(height, banner.SizeDelta.Y, 0.01f);
    }

    [Fact]
    public void ASwappingToggleShowsTheLabelOfItsStateAndTellsItsOwner()
    {
        var toggle = new SceneObject("Toggle").Add<Toggle>();
        var (off, on) = (toggle.SceneObject.Child("Off").Add<Label>(), toggle.SceneObject.Child("On").Add<Label>());
        var swap = toggle.SceneObject.Add(new TextSwapToggle { OffTextGraphic = off, OnTextGraphic = on });
        swap.OnValueChangedAction = told => Heard.Add($"{told.IsOn}");
        // One text goes to both labels, so a swap changes which label is seen and not what it
        // says. Setting it hides neither of them; that waits for the first change of state.
        swap.Text = "Moments";
        Assert.True(off.SceneObject.IsActive && on.SceneObject.IsActive);

        swap.IsOn = true;
        Assert.Equal((false, true, "Moments"), (off.SceneObject.IsActive, on.SceneObject.IsActive, off.Text));
        // Changed on the toggle itself this time, not through the swap: both ways have to switch
        // the labels and tell the owner once.
        toggle.IsOn = false;
        Assert.Equal((true, false), (off.SceneObject.IsActive, on.SceneObject.IsActive));
        Assert.Equal(["True", "False"], Heard);

        // After its destruction the swap must have let go of the toggle, or this last change would
        // add a third entry.
        swap.DestroyNow();
        toggle.IsOn = true;
        Assert.Equal(2, Heard.Count);
    }

    [Fact]
    public void AToggledGraphicTakesItsColourFromTheFirstFrameOn()
    {
        var (pale, bright) = (new Rgba(0.8f, 0.8f, 0.8f), new Rgba(1, 0.5f, 0));
        var toggle = new SceneObject("Toggle").Add<Toggle>();
        // Switched on before the colouring component exists, so no change event can reach it; the
        // right colour after the first step has to come from reading the toggle's state.
        toggle.IsOn = true;
        var dot = toggle.SceneObject.Child("Dot").Add<Image>();
        var colour = toggle.SceneObject.Add(
            new SetGraphicColorOnToggleValueChanged { m_Graphic = dot, m_OffColor = pale, m_OnColor = bright });
        toggle.ValueChanged.Add(colour.OnToggleValueChanged);
        Step();
        Assert.Equal(bright, dot.Color);

        // No step follows here: from now on the colour comes with the event itself.
        toggle.IsOn = false;
        Assert.Equal(pale, dot.Color);
    }

    [Fact]
    public void AnElementIsNeverSqueezedBelowWhatItsTextWouldLike()
    {
        var view = new AnimatedView();
        var row = Screens.Screen(view).Card().Row("Buttons");
        var label = row.Body();
        label.Text = "Sign in";
        var element = label.SceneObject.Add<LayoutElement>();
        label.SceneObject.Add<SetMinWidthToPreferredWidth>();
        Show(view);
        Assert.Equal(label.PreferredWidth, element.MinWidth, 0.01f);

        var before = element.MinWidth;
        // The new text has 32 characters against 7, so a minimum width that was taken just once at
        // the start would stay far too small.
        label.Text = "Already have an account? Sign in";
        Step();
        Assert.True(element.MinWidth > before * 2);
        Assert.Equal(label.PreferredWidth, element.MinWidth, 0.01f);
    }

    [Fact]
    public void AStepOfSeveralLinesIsAlignedToItsTop()
    {
        var view = new NextStepsView();
        var card = Screens.Screen(view).Card();
        view.SceneObject.Add(new NextStepsViewBase { StepOne = Step("Short."), StepTwo = Step("Two\nlines.") });
        Show(view);

        Assert.Equal(Alignment.MiddleLeft, view.StepOne!.HorizontalLayoutGroup!.Alignment);
        Assert.Equal(Alignment.UpperLeft, view.StepTwo!.HorizontalLayoutGroup!.Alignment);
        var (one, two) = (view.StepOne.Textfield!, view.StepTwo.Textfield!);
        // The two-line text gets all the height it asks for, and the next check makes sure that
        // this is clearly more than one line's worth.
        Assert.Equal(two.PreferredHeight, two.RectTransform.Size.Y, 0.5f);
        Assert.True(two.RectTransform.Size.Y > one.RectTransform.Size.Y * 1.5f);

        // This local function hides the inherited Step inside the test, so a call of Step here
        // builds a row and does not advance the world.
        NextStep Step(string text)
        {
            var row = card.Row("Step");
            var label = row.Body();
            label.Text = text;
            return new NextStep(row.Get<HorizontalGroup>(), label);
        }
    }

    [Fact]
    public void TheSpinnersTrailFadesAndGoesRoundInThirteenPhases()
    {
        // The long delay keeps the spinner from advancing by itself, so that the calls below are
        // what moves it. The dimmest part of the trail checked first has an alpha of 0.3 + 0.7 /
        // 12, about 0.358.
        var spinner = new SceneObject("Spinner").Add(new DownloadSpinner { m_UpdateDelay = 100 });
        Step();
        var segments = spinner.FindAllBelow<MeshRenderer>();
        Assert.Equal(0.3f + 0.7f / 12, AlphaOf(11), 0.001f);

        // The filter turns the spinner as a side effect and runs lazily, when the list is spread
        // in the assertion. Going through it twice would turn the spinner 52 times. Segment 0 is
        // fully opaque after 13 updates and again after 26, which makes one round 13 phases long.
        var peaks = Enumerable.Range(1, 26).Where(_ =>
        {
            spinner.UpdateSpinner();
            return AlphaOf(0) == 1;
        });
        Assert.Equal([13, 26], [.. peaks]);

        float AlphaOf(int segment) => segments[segment].Properties.GetColor("_Color")!.Value.A;
    }

    [Fact]
    public void AHeaderMakesWayWhileAFieldHasTheFocus()
    {
        var view = new AnimatedView();
        var screen = Screens.Screen(view);
        var card = screen.Card();
        var email = card.EmailField();
        var header = screen.Pinned("Header", Vector2.UnitY, Vector2.Zero, new Vector2(90))
            .With(new CollapsibleHeader { m_FormNavigation = card.Navigation(email) }).Get<RectTransform>()!;
        Show(view);

        // Focus on the field sends the header up by 90 from its pinned place at 0; Escape takes
        // the focus away and the header has to come all the way back.
        Tap(email.Item);
        StepSeconds(1);
        Assert.Equal(90, header.AnchoredPosition.Y, 0.01f);

        PressKey(Key.Escape);
        StepSeconds(1);
        Assert.Equal(0, header.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void TextsSizedAlikeFollowTheLongestOfThem()
    {
        var view = new AnimatedView();
        var screen = Screens.Screen(view);
        var (brief, lengthy) = (Text("Short"), Text(new string('m', 30)));
        (lengthy.BestFit, lengthy.MinSize, lengthy.MaxSize) = (true, 8, 40);
        var strikeOut = brief.SceneObject.Add<TextUnderline>();
        var spacer = screen.Child("Spacer").Add<LayoutElement>();
        var resizer = screen.Add(new ViewEqualTextResizerComponent
        {
            m_DefaultFontSize = 40,
            m_Texts =
                [new(brief.Get<LocalizedTextComponent>()!, 2, strikeOut), new(lengthy.Get<LocalizedTextComponent>()!)],
            m_DefaultTextSpacing = 30,
            m_Spacers = [spacer],
        });
        Show(view);

        // The upper bound of 39 proves that shrinking took place; at 40 the checks below would
        // hold without any resizing. If the size came out as 20, the short text would get 20 + 2 =
        // 22 and the spacer 30 × 20 / 40 = 15.
        Assert.InRange(resizer.FontSize, 8, 39);
        Assert.Equal((int)resizer.FontSize + 2, brief.FontSize);
        Assert.Equal(30 * resizer.FontSize / 40, spacer.PreferredWidth, 0.001f);
        // Negative padding of half the label's height lifts the line from below the text to its
        // middle, where it strikes the text out.
        Assert.Equal(-brief.RectTransform.SizeDelta.Y / 2, strikeOut.Padding);

        Label Text(string words) => screen.Body().Says(words, words);
    }

    [Fact]
    public void APromotedAppThatIsNotInstalledLeadsToItsPageInTheStore()
    {
        // The host is taken from the settings, so it has to be set before the app is opened.
        UserSettings.Set("appStoreHost", "https://store.test");
        Facade.AppModel.OpenPromotedApp();
        Assert.Equal("https://store.test/store/apps/details?id=", Assert.Single(Device.Current.OpenedUrls).ToString());
    }

    [Fact]
    public void AnAppWhoseNameOnlyBeginsLikeThePromotedOneCountsAsInstalledYetIsNotOpened()
    {
        ExpectError("[StandaloneStore] Failed to open Promo App on Android.");
        // The two sides look up the app differently: the check for installation is content with
        // any package that begins with the name, while opening asks for a launch intent under the
        // exact name. That yields null here, so the error is logged, nothing is started and the
        // store is not opened as a substitute.
        Plugin.DeviceInfo = new Siblings();
        var launcher = new Launcher();
        ActivityLauncher.Current = launcher;
        var promoted = new AndroidAppInstalledHelper();

        Assert.True(promoted.IsPromotedAppInstalled);
        promoted.OpenPromotedApp();
        Assert.Equal([promoted.PackageName], launcher.Asked);
        Assert.Empty(Device.Current.OpenedUrls);
    }

    [Fact]
    public void TheDevicesSettingsOpenAtThisAppsPageAndAFailureIsOnlyLogged()
    {
        ExpectError("Failed to open Wifi settings menu on Android. No such screen.");
        var launcher = new Launcher();
        ActivityLauncher.Current = launcher;
        NativeSettingsApp.Open();
        // A second launcher takes over for the refusal, so the first one's list still holds just
        // the settings page. The refusal's message has to turn up at the end of the logged error
        // and must not escape as an exception.
        ActivityLauncher.Current = new Launcher(refuses: true);
        NativeSettingsApp.OpenWifiSettings();

        var details = new Intent(
            "android.settings.APPLICATION_DETAILS_SETTINGS",
            "package:com.pimopimo.glenmo",
            "android.intent.category.DEFAULT",
            0x10000000);
        Assert.Equal([$"started {details}"], launcher.Asked);
    }

    [Fact]
    public void APoppingScreenIsOpaqueEarlyAndOvershootsBeforeItSettles()
    {
        var view = new AnimatedView();
        Screens.Screen(view, AnimatedViewBase.TransitionType.Pop);
        var popping = Show(view).StartRoutine(view.Appear(animated: true));
        // A quarter of a second in, the scale is past its goal although the fade is complete; the
        // routine then has to end on exactly 1, with no remainder of the swing.
        StepSeconds(0.25f);
        Assert.True(view is { Group.Alpha: 1, Transform.LocalScale.X: > 1 });

        StepUntil(() => !popping.IsRunning, seconds: 0.5f);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, new[] { 0.9065f, 1.0167f, 1.0338f, 1.0169f })]
    [InlineData(false, new[] { 0.7935f, 0.6833f, 0.6662f, 0.6831f })]
    public void APopSpringsAlongTheElasticCurveOfTheWholeChange(bool popsIn, float[] scales)
    {
        // Each step is a tenth of the pop: 1 + 2^(-10 t) sin(2 pi (t - 0.175) / 0.7) of the change from 0.7 to 1.
        Clock.TimeScale = 0.07f * World.StepsPerSecond;
        var view = new AnimatedView();
        Screens.Screen(view);
        Show(view).StartRoutine(popsIn ? TransitionUtil.PopIn(view, true) : TransitionUtil.PopOut(view, true));

        var seen = new List<float>();
        for (var i = 0; i < scales.Length; i++)
        {
            // Read before stepping, because the routine has applied its first tenth as soon as it
            // starts. At t = 0.1 the curve stands at 0.688, so popping in gives 0.7 + 0.3 × 0.688
            // = 0.9065 and popping out 1 - 0.3 × 0.688 = 0.7935.
            seen.Add(MathF.Round(view.Transform.LocalScale.X, 4));
            Step();
        }

        Assert.Equal(scales, seen);
    }

    [Fact]
    public void ASlidingScreenMovesAtOnceFadesOnlyLaterAndEndsFortyBelowTheMiddle()
    {
        var view = new AnimatedView();
        Screens.Screen(view);
        // The resting place is noted before the slide starts, as both later checks measure from
        // it.
        var middle = Show(view).Transform.LocalPosition;
        var sliding = view.StartRoutine(TransitionUtil.SlideOut(view, animated: true));
        StepSeconds(0.08f);
        Assert.True(view is { Group.Alpha: 1 } && view.Transform.LocalPosition.Y < middle.Y);

        StepUntil(() => !sliding.IsRunning, seconds: 0.5f);
        Assert.Equal(0, view.Group!.Alpha);
        Assert.Equal(middle.Y - 40, view.Transform.LocalPosition.Y, 0.01f);
    }

    /// <summary>Has one app installed whose name is longer than any name that is asked for.</summary>
    private sealed class Siblings : DesktopDeviceInfo, IDeviceInfo
    {
        /// <summary>
        /// Hides the inherited method. Because the class names IDeviceInfo again, calls through the
        /// interface land here too; without that they would still reach the base class.
        /// </summary>
        public new string? GetInstalledAppsWithPackageNamePrefix(string prefix) => $"{prefix}.plus";
    }

    /// <summary>
    /// Records what it is asked in one list, in order: a bare package name for a lookup, and
    /// "started" with the intent for a launch.
    /// </summary>
    private sealed class Launcher(bool refuses = false) : IActivityLauncher
    {
        public List<string> Asked { get; } = [];

        /// <summary>
        /// A refusal throws while the argument is being evaluated, before Add runs, so a refused
        /// launch leaves no entry.
        /// </summary>
        public void StartActivity(Intent intent) =>
            Asked.Add(refuses ? throw new InvalidOperationException("No such screen.") : $"started {intent}");

        public Intent? GetLaunchIntentForPackage(string packageName)
        {
            Asked.Add(packageName);
            return null;
        }
    }
}
