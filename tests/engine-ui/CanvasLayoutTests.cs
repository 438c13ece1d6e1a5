/*
 * Checks where rectangles end up on a 1280 by 800 canvas whose y axis points up. Each test builds
 * a small tree with Child, sets anchors or group settings, steps once where a layout group or
 * scaler has to run, and compares positions worked out by hand. Later tests also check that
 * unchanged content causes no new layout and that pointer hits follow what is drawn on top.
 */
namespace Glenmo.Engine.UI.Tests;

public sealed class CanvasLayoutTests : WorldTest
{
    private readonly Canvas m_Canvas;

    public CanvasLayoutTests() => m_Canvas = new SceneObject("Canvas").Add<Canvas>();

    [Fact]
    public void ARectangleFollowsItsAnchorsAndItsObject()
    {
        var panel = Child<RectTransform>(m_Canvas).Stretch(left: 100, top: 200);
        var corner = Child<RectTransform>(panel).Pin(Vector2.One, new Vector2(-10), new Vector2(40, 20));
        // The panel spans x 100 to 1280 and y 0 to 600. Its top right corner less the offset of 10
        // and the size of 40 by 20 gives 1230 and 570.
        Assert.Equal(new Vector3(1230, 570, 0), corner.WorldPointAt(Vector2.Zero));

        corner.Transform.LocalPosition += new Vector3(5, 0, 0);
        panel.OffsetMax = new Vector2(-80, 0);
        Assert.Equal(new Vector2(-5, -10), corner.AnchoredPosition);
        // The panel's right edge is now 1200 and its top 800, so offsets of -5 and -10 give 1195
        // and 790.
        Assert.Equal(new Vector3(1195, 790, 0), corner.WorldPointAt(Vector2.One));

        corner.SceneObject.SetParent(m_Canvas.SceneObject);
        // The world place is kept, so the offset is recomputed against the canvas edge: 1195 -
        // 1280 = -85. Going back without keeping it holds the -85 instead: 1200 - 85 = 1115.
        Assert.Equal(new Vector2(-85, -10), corner.AnchoredPosition);
        corner.SceneObject.SetParent(panel.SceneObject, keepWorldPlacement: false);
        Assert.Equal(new Vector3(1115, 790, 0), corner.WorldPointAt(Vector2.One));
    }

    /// <summary>
    /// Each array holds left and width of the first element, then of the second. Padding and
    /// spacing take 30. At 150 the remaining 120 exceed the minimums by 60, half of the 120 still
    /// wished for, so each gets half its wish: 20 + 40 and 40 + 20. At 310 the spare 100 is split
    /// around the centred row, or goes wholly to the flexible element.
    /// </summary>
    [Theory]
    [InlineData(90, 0, new[] { 10f, 20, 40, 40 })]
    [InlineData(150, 0, new[] { 10f, 60, 80, 60 })]
    [InlineData(310, 0, new[] { 60f, 100, 170, 80 })]
    [InlineData(310, 1, new[] { 10f, 100, 120, 180 })]
    public void ARowGivesMinimumThenPreferredThenFlexibleRoom(float width, float flexible, float[] leftsAndWidths)
    {
        var row = Child<HorizontalGroup>(m_Canvas);
        (row.Padding, row.Spacing, row.Alignment) = (new Padding(10), 10, Alignment.MiddleCenter);
        row.RectTransform.Pin(Vector2.Zero, Vector2.Zero, new Vector2(width, 100));
        var (first, hidden, second) = (Child<LayoutElement>(row), Child<LayoutElement>(row), Child<LayoutElement>(row));
        (first.MinWidth, first.PreferredWidth) = (20, 100);
        (second.MinWidth, second.PreferredWidth, second.FlexibleWidth) = (40, 80, flexible);
        // An inactive child takes neither width nor spacing.
        hidden.SceneObject.SetActive(false);
        Step();
        var (a, b) = (first.RectTransform.RectIn(row.SceneObject), second.RectTransform.RectIn(row.SceneObject));
        Assert.Equal(leftsAndWidths, new[] { a.X, a.Width, b.X, b.Width });
    }

    /// <summary>
    /// The three parts need 270 with their spacing. Width 280 leaves 260 inside, so the third wraps
    /// and the height is 10 + 30 + 10 + 40 + 10 = 100. Width 290 fits them exactly. At 90 each gets
    /// its own row, and the wide ones shrink to 70.
    /// </summary>
    [Theory]
    [InlineData(280, new[] { 10f, 120, 10 }, new[] { 70f, 60, 10 }, 100)]
    [InlineData(290, new[] { 10f, 120, 160 }, new[] { 30f, 20, 10 }, 60)]
    [InlineData(90, new[] { 10f, 10, 10 }, new[] { 100f, 60, 10 }, 130)]
    public void AFlowGoesOnInANewRowWhereTheNextDoesNotFit(float width, float[] lefts, float[] bottoms, float height)
    {
        var flow = Child<FlowGroup>(m_Canvas);
        (flow.Padding, flow.Spacing, flow.RowSpacing, flow.Alignment) = (new Padding(10), 10, 10, Alignment.UpperLeft);
        flow.SceneObject.Add(new SizeFitter { FitsHeight = true });
        flow.RectTransform.Pin(Vector2.Zero, Vector2.Zero, new Vector2(width, 0));
        var parts = new[] { (100, 20), (30, 30), (120, 40) }.Select(size =>
        {
            var part = Child<LayoutElement>(flow);
            (part.PreferredWidth, part.PreferredHeight) = size;
            // ToList below makes this run once; a lazy query would create new children at each
            // enumeration.
            return part;
        }).ToList();
        Step();
        var rects = parts.Select(part => part.RectTransform.RectIn(flow.SceneObject)).ToList();
        Assert.Equal(lefts, rects.Select(rect => rect.X));
        Assert.Equal(bottoms, rects.Select(rect => rect.Y));
        Assert.Equal(new[] { 100f, 30, 120 }.Select(wish => MathF.Min(wish, width - 20)), rects.Select(r => r.Width));
        Assert.Equal(height, flow.RectTransform.Size.Y);
    }

    [Fact]
    public void AColumnGrowsWithItsWrappedTextAndThenRests()
    {
        var column = Child<VerticalGroup>(m_Canvas);
        column.SceneObject.Add(new SizeFitter { FitsHeight = true });
        var label = Child<Label>(column);
        (label.FontSize, label.Text) = (20, "short");
        var backdrop = Child<Image>(label);
        backdrop.RectTransform.Stretch();
        Step();
        label.Text = "three short lines";
        Step();
        // The text wraps into three lines of 24 each. The backdrop's vertices are relative to its
        // centre, hence half the size.
        Assert.Equal(new Vector2(100, 72), column.RectTransform.Size);
        Assert.Equal(new Vector2(50, 36), backdrop.Built.Vertices[2].Position);

        var (layouts, shaped, rebuilds) = (m_Canvas.LayoutCount, label.TextLayout.Shaped, 0);
        backdrop.VerticesDirtied += () => rebuilds++;
        // Join builds a new string with equal content, so the label must compare text and not
        // references. Moving the column must not trigger a layout either.
        label.Text = string.Join(' ', "three", "short", "lines");
        column.RectTransform.AnchoredPosition += Vector2.One;
        World.Step();
        World.Step();
        Assert.Equal((layouts, shaped, 0), (m_Canvas.LayoutCount, label.TextLayout.Shaped, rebuilds));
    }

    [Fact]
    public void ACameraCanvasIsScaledLiesUnderOverlaysAndGoesOffWithItsCamera()
    {
        var camera = new SceneObject("Camera") { Position = new Vector3(30, 4, -10) }.Add<Camera>();
        var canvas = new SceneObject("Far").Add(new Canvas { Mode = CanvasMode.Camera, Camera = camera });
        canvas.SceneObject.Add(new CanvasScaler { ReferenceResolution = new Vector2(400) });
        var image = Child<Image>(canvas);
        image.RectTransform.Pin(Vector2.Zero, Vector2.Zero, new Vector2(100));
        var cover = Child<Image>(m_Canvas);
        cover.RectTransform.Pin(Vector2.Zero, Vector2.Zero, new Vector2(50));
        Step();
        // Height decides the scale: 800 / 400 = 2, so the width is 1280 / 2 = 640. The image of
        // 100 units covers 200 pixels, which is why 199 hits and 201 misses. At 25 the overlay's
        // cover wins.
        Assert.Equal(new Vector2(640, 400), canvas.RectTransform.Size);
        Assert.Equal([cover.SceneObject, image.SceneObject, null], new[] { 25, 199, 201 }.Select(HitAt));
        camera.SceneObject.SetActive(false);
        Assert.Null(HitAt(199));

        static SceneObject? HitAt(int pixel) => EventSystem.HitAt(new Vector2(pixel));
    }

    private static T Child<T>(Component parent) where T : Component, new() =>
        new SceneObject(typeof(T).Name, parent.SceneObject).Add<T>();
}
