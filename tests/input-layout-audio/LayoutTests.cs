/*
 * Places elements on an artboard and checks where they end up for various screens, safe areas,
 * densities and orientations. Launch puts a mesh and the element under test on a button below an
 * artboard, then brings the board to life. Drawn reads the mesh's bounds in artboard space and
 * OnScreen turns a point of it into pixels. The artboard is 640 units high at any resolution,
 * which is why the screen height over 640 recurs in the expected values.
 */
using PimoLayout;

namespace Glenmo.InputLayoutAudio.Tests;

public sealed class LayoutTests : WorldTest
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void CornerButtonsStayPinnedAtAnyAspect(int width, int height)
    {
        Device.Current.ScreenSize = (width, height);
        var home = Launch(new Align { Mode = AlignMode.TopRight, Padding = new Vector2(10) });
        var quit = Launch(new Anchor { Alignment = Anchor.Alignments.BottomLeft, MarginInPointsPhone = new(8, 4) });

        // Align pads in artboard units, so 10 units are 12 pixels at a height of 768 and 16.875 at
        // 1080. The anchor's margin of 8 and 4 is in points and comes out as the same pixels on
        // both screens.
        var padding = 10f * height / 640;
        AssertNear(new Vector2(width - padding, height - padding), OnScreen(home, Drawn(home).Max));
        AssertNear(new Vector2(8, 4), OnScreen(quit, Drawn(quit).Min));
        // The artboard's layer 5 must reach both the camera, as bit 5 of its mask, and the
        // element's own object.
        Assert.Equal(1 << 5, home.Artboard.Camera.CullingMask);
        Assert.Equal(5, home.SceneObject.RenderLayer);
    }

    /// <summary>
    /// The insets are 40 pixels left, 80 right, 20 top and 10 bottom. Across they convert by
    /// 0.8875, to 35.5 and 71, and upwards by 640 / 800, to 16 and 8. A bottom corner is still
    /// pushed sideways but not up.
    /// </summary>
    [Theory]
    [InlineData(AlignMode.TopLeft, 35.5f, -16)]
    [InlineData(AlignMode.MiddleRight, -71, 0)]
    [InlineData(AlignMode.BottomCenter, 0, 8)]
    [InlineData(AlignMode.BottomRight, -71, 0)]
    public void TheSafeAreaPushesElementsInExceptAtTheBottomCorners(AlignMode mode, float x, float y)
    {
        Device.Current.SafeArea = Rect.Between(new Vector2(40, 10), new Vector2(1200, 780));

        var heeding = Launch(new Align { Mode = mode });
        var ignoring = Launch(new Align { Mode = mode, IgnoreSafeAreaInsets = true });

        // Subtracting the twin that ignores the insets leaves only the push they cause.
        AssertNear(new Vector2(x, y), (heeding.Transform.Position - ignoring.Transform.Position).XY);
    }

    /// <summary>
    /// The 569.17 is 1334 × 320 / 750, a phone's width counted as 320 points, and the 1536 pixels
    /// of the third screen halve to 768. With a density of zero, the height in pixels is taken as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(DeviceKind.Android, 1920, 1080, 420, false, 800)]
    [InlineData(DeviceKind.Android, 1920, 1080, 216, false, 1080)]
    [InlineData(DeviceKind.Other, 750, 1334, 326, true, 569.17f)]
    [InlineData(DeviceKind.Other, 2048, 1536, 264, false, 768)]
    [InlineData(DeviceKind.Other, 1920, 1080, 0, true, 1080)]
    [InlineData(DeviceKind.Editor, 768, 1024, 0, false, 1024)]
    public void ScreensAreClassedAndMeasuredInPoints(
        DeviceKind kind, int width, int height, float dpi, bool isPhone, float points)
    {
        (Device.Current.Kind, Device.Current.ScreenSize, Device.Current.Dpi) = (kind, (width, height), dpi);

        Assert.Equal(isPhone, ScreenUtility.IsPhone);
        Assert.Equal(points, ScreenUtility.HeightInPoints, 0.01f);
    }

    [Fact]
    public void ASizeInPointsIsFixedOnceAndAndroidTakesItsOwn()
    {
        // The height is chosen to give a round number: 121.21 units are 151.52 pixels, and 0.66 of
        // that is 100.
        var sized = Launch(new SizeInPoints(), height: 100 / 0.66f * 640 / 800);
        // Applying a second time must not derive the sizes afresh from the mesh that has already
        // been resized.
        sized.Apply();

        Assert.Equal((100, 63, 135), (sized.HeightInPointsPad, sized.HeightInPointsPhone, sized.HeightInPointsKindle));
        Assert.Equal(135, Drawn(sized).Size.Y * 800 / 640, 0.01f);
    }

    /// <summary>
    /// On the same screen 320 dots per inch means a small device and factor 0.8, 160 a large one
    /// and factor 1.2. Portrait halves only the small one, from 0.8 to 0.4.
    /// </summary>
    [Theory]
    [InlineData(320, ScreenOrientation.Portrait, 0.8f, 0.4f)]
    [InlineData(320, ScreenOrientation.LandscapeLeft, 0.8f, 0.8f)]
    [InlineData(160, ScreenOrientation.Portrait, 1.2f, 1.2f)]
    public void ScaleGoesByPhysicalSizeAndPinsAgain(float dpi, ScreenOrientation orientation, float factor, float scale)
    {
        (Device.Current.Dpi, Device.Current.Orientation) = (dpi, orientation);
        var align = Launch(new Align { Mode = AlignMode.TopCenter, Padding = new Vector2(10) });

        align.SceneObject.Add(new Scale { m_Factors = [1, 0.8f, 1.2f], HalfScaleInPhonePortrait = true });

        Assert.Equal(scale, align.Transform.LocalScale.X);
        // The padding follows the factor but not the halving, so it is 8 units in both
        // orientations of the small device.
        Assert.Equal(-10 * factor, Drawn(align).Max.Y, 0.01f);
    }

    [Fact]
    public void AnOverlayShowsOnlyTheElementsOfItsTypeHiddenOnesToo()
    {
        var overlay = new SceneObject("Overlay").Add(new Overlay { m_ActiveOverlay = OverlayType.iPhoneX_Notch_Left });
        var left = Element(overlay.SceneObject, OverlayType.iPhoneX_Notch_Left, active: false);
        var right = Element(overlay.SceneObject, OverlayType.iPhoneX_Notch_Right, active: true);
        // This element lies below one that gets hidden, so the assertion reads its own flag and
        // not whether it is visible.
        var deepLeft = Element(right.SceneObject, OverlayType.iPhoneX_Notch_Left, active: false);
        var none = Element(overlay.SceneObject, OverlayType.None, active: true);

        overlay.OnOverlayTypeChanged();
        Assert.Equal(
            [true, false, true, false],
            new[] { left, right, deepLeft, none }.Select(element => element.SceneObject.ActiveSelf));

        static OverlayElement Element(SceneObject parent, OverlayType type, bool active) =>
            new SceneObject($"{type}", parent, active).Add(new OverlayElement { m_OverlayType = type });
    }

    [Fact]
    public void AnElementWithoutAnArtboardSaysSo()
    {
        ExpectError("Stray (Align) must be a child of Artboard component");
        new SceneObject("Stray").Add<Align>();
    }

    private static Bounds Drawn(Component element) => element.Get<MeshRenderer>()!.Bounds;

    private static Vector2 OnScreen(ArtboardElement element, Vector3 point) =>
        element.Artboard.Camera.WorldToScreenPoint(point.XY);

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.Equal(expected, actual, (a, b) => Vector2.Distance(a, b) < 0.01f);

    private static T Launch<T>(T element, float height = 50) where T : ArtboardElement
    {
        var board = SceneObject.Template("Board");
        board.Add(new Artboard { Layer = 5 });
        var button = new SceneObject("Button", board);
        // The quad is off centre about its object's origin, so placing by position instead of by
        // drawn bounds would miss the expected points. The mesh goes on before the element that
        // measures it.
        button.Add(new MeshRenderer { Mesh = Mesh.Quad(new Rect(-20, 5, 100, height)) });
        button.Add(element);
        board.Launch();
        return element;
    }
}
