/*
 * Builds the title screen and hands its parts to a TitleViewBase, which holds the references to
 * the buttons, label and meshes. Build adds the logo and app title first, then the play button
 * with its animation, and last the corner row for parents. The play button is both the view's
 * continue button and the object that TitleViewAnimation works on.
 */
using PimoLocalization;
using PimoUtils;
using StandaloneStore;

namespace Glenmo.Content.Parents;

/// <summary>A big play button on the title scene's path, and two small ones for parents in the corner.</summary>
internal static class TitleScreen
{
    private const int SmallHeight = 52;

    public static SceneObject Build(LocalizedMeshReference lettering)
    {
        var screen = Screens.Screen(
            new TitleView { IsFullscreen = false, PauseBackgroundContent = false },
            AnimatedViewBase.TransitionType.Fade);
        var elements = screen.Add<TitleViewBase>();
        elements.AppTitleLocalizedMeshReference = lettering;
        Lettering(screen, elements);

        var play = screen.Pinned("Continue", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(132, 138)).With(
            new MeshGraphic { Mesh = Art.Load("shell/play").Flat },
            new PulseScaleBehaviour { AmplitudeInPercent = 4, PeriodInFrames = 62 },
            new BounceScaleBehaviour { Enabled = false });
        // The pivot moves to the middle so that the pulse scales evenly around it. Half the height
        // of 138 is 69, so a centre at 89 leaves 20 below the button.
        var area = play.Get<RectTransform>()!;
        (area.Pivot, area.AnchoredPosition) = (new Vector2(0.5f), new Vector2(0, 89));
        elements.ContinueButton = play.Add<Button>();
        elements.TitleViewAnimation = screen.Add(new TitleViewAnimation
        {
            ContinueButtonAudioClip = Clips.Of(InterfaceSounds.Confirm),
            m_ContinueButton = play,
        });

        var corner = screen.Row("Parents", 12).With(new SizeFitter { FitsWidth = true });
        // The width of 0 is only a start: the size fitter widens the row to suit its contents,
        // such as a longer translated label.
        corner.Get<RectTransform>()!.Pin(Vector2.UnitX, new Vector2(-24, 22), new Vector2(0, SmallHeight));
        var capsule = corner.Row("ForParents", padding: new Padding(26, 26, 0, 0))
            .With(new CapsuleGraphic { Color = Palette.Cream }, new LayoutElement { MinHeight = SmallHeight });
        elements.ForParentsButtonText = capsule.Text("Label", 22, Palette.Purple.Shade, FontStyle.Bold);
        elements.ForParentsButton = capsule.Add<Button>();
        elements.MenuButton = corner.Box("Menu", SmallHeight, SmallHeight)
            .With(new MeshGraphic { Mesh = Widgets.Icon("menu") }).Add<Button>();
        return screen;
    }

    /// <summary>For a product whose title scene has no lettering of its own. The options can hide it.</summary>
    private static void Lettering(SceneObject screen, TitleViewBase elements)
    {
        // Both hang from the middle of the top edge. The logo covers 20 to 70 below it, and the
        // title starts at 80, which leaves a gap of 10.
        var top = new Vector2(0.5f, 1);
        var logo = screen.Pinned("Logo", top, new Vector2(0, -20), new Vector2(200, 50));
        elements.PimoLogoMesh = logo.Add(new MeshGraphic
        {
            Mesh = Art.Load("shell/brand").Flat,
            ColorMode = MeshGraphicColorMode.Color,
            RaycastTarget = false,
        });
        // Gets no mesh here, since the lettering is given to the view as a reference by language.
        elements.AppTitleMesh = screen.Pinned("AppTitle", top, new Vector2(0, -80), new Vector2(680, 280))
            .Add(new MeshGraphic { RaycastTarget = false });
    }
}
