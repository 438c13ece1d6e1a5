using PimoApp.Analytics;
using PimoBiz;
using PimoLayout;

namespace Glenmo.Content.Shell;

/// <summary>The templates of the business services, with the sign on which the title shows a promotion.</summary>
internal static class BusinessServices
{
    // Over the title, and under the home button and the transitions.
    private const int CameraOrder = 40;
    private const int RenderLayer = 6;

    // The tile's units are pixels, so its camera sees far. It lies where that shows nothing else.
    private static readonly Vector2 s_OutOfSight = new(0, -2000);

    public static void AddTo(Catalog catalog)
    {
        catalog.AddResource(
            "Shell/AnalyticsController",
            SceneObject.Template(nameof(AnalyticsController)).With(new AnalyticsController(), new AppExitObserver()),
            AnalyticsController.TemplateGuid);

        var root = SceneObject.Template(Controller.InstanceResourcePath).With(new Controller());
        root.Child(nameof(Analytics)).Add<Analytics>();
        root.Child(nameof(Native)).Add<Native>();
        root.Child(nameof(Service)).Add<Service>();
        Tile(root.Child(nameof(Promo), s_OutOfSight));
        catalog.AddResource(Controller.InstanceResourcePath, root);
    }

    /// <summary>It is let down on its ropes in the top left corner, where the title has only sky.</summary>
    private static void Tile(SceneObject promo)
    {
        var artboard = promo.Child("Content", active: false)
            .With(new PimoBiz.Content { AnimationDirection = ContentAnimationDirection.Down, AnimationDuration = 0.6f })
            .Child("Artboard")
            .With(new Artboard { BackgroundOpaque = false, CameraDepth = CameraOrder, Layer = RenderLayer });
        artboard.AddCamera(new Camera());

        var sign = artboard.Child("Button").With(
            new Align { Mode = AlignMode.TopLeft, Padding = new Vector2(14, 0) },
            new Button { Enabled = false });
        var art = Art.Load("shell/promo-sign");
        sign.Child("Picture").Add<MeshRenderer>();
        sign.Draw(InPixels(art["back"])).SortingOrder = -1;
        sign.Draw(InPixels(art["front"])).SortingOrder = 1;

        var window = Rect.Between(
            art.PointOf("window-bottom-left") / Art.Point, art.PointOf("window-top-right") / Art.Point);
        promo.With(new Promo { m_PictureArea = window }).OnRenderLayer(RenderLayer);
    }

    private static Mesh InPixels(Drawing part) => part.Flat.Scaled(1 / Art.Point);
}
