/*
 * Builds interface graphics on a canvas and judges them by their triangles, their layout figures
 * or the pixels of a rendered picture. Place puts a widget of a given size on the canvas.
 * CornersOf steps the world and then reads the built triangles, from which AreaOf and ExtentOf
 * derive a total area and a bounding rectangle. Expected numbers follow from plain geometry, with
 * pixel positions based on a screen of 1280 by 800 whose middle is at 640, 400.
 */
using Glenmo.Engine.UI;
using PimoUI;

namespace Glenmo.InputLayoutAudio.Tests;

public sealed class InterfaceGraphicTests : PictureTest
{
    private static readonly Rgba s_Fill = new(1, 0, 0);
    private static readonly Rgba s_Band = new(0, 0, 1);

    private readonly Canvas m_Canvas;

    public InterfaceGraphicTests() => m_Canvas = new SceneObject("Canvas").Add<Canvas>();

    /// <summary>
    /// The capsule is a 200 by 100 block and a circle of radius 50, 20000 + 7854 = 27854, and the
    /// ellipse is π × 150 × 50 = 23562. An ellipse of 0.6 by 0.6 must draw nothing, as its
    /// tolerance is zero too.
    /// </summary>
    [Theory]
    [InlineData(typeof(CapsuleGraphic), 300, 100, 27854)]
    [InlineData(typeof(CapsuleGraphic), 100, 300, 27854)]
    [InlineData(typeof(EllipseGraphic), 300, 100, 23562)]
    [InlineData(typeof(RectangleGraphic), 300, 100, 30000)]
    [InlineData(typeof(EllipseGraphic), 0.6f, 0.6f, 0)]
    public void ShapesCoverTheirAreaOnce(Type shape, float width, float height, float area)
    {
        var graphic = Place((Graphic)Activator.CreateInstance(shape)!, width, height);

        Assert.Equal(area, AreaOf(graphic), area * 0.003f);
    }

    /// <summary>
    /// The outer band is a 320 by 120 capsule less the 300 by 100 one, 35310 - 27854 = 7456. The
    /// inner band takes away a capsule of 80 by 280, 27854 - 21027 = 6827.
    /// </summary>
    [Theory]
    [InlineData(OutlineType.Outer, 300, 100, 7456)]
    [InlineData(OutlineType.Inner, 100, 300, 6827)]
    public void ACapsuleOutlineGoesAllTheWayRound(OutlineType type, float width, float height, float area)
    {
        var capsule = Place(new CapsuleGraphic { Type = FillType.None }, width, height);
        capsule.SceneObject.Add(new CapsuleOutline { Size = 10, Type = type });
        // An ellipse outline on a capsule must add nothing, or the measured area would exceed that
        // of the one band.
        capsule.SceneObject.Add(new EllipseOutline { Size = 10 });

        Assert.Equal(area, AreaOf(capsule), area * 0.003f);
    }

    [Fact]
    public void AnOutlinedRoundedRectangleIsDrawnAndFollowsItsSettings()
    {
        var card = Place(new RectangleGraphic { Color = s_Fill, Radius = 40 }, 400, 200);
        var outline = card.SceneObject.Add(new RectangleOutline { Color = s_Band, Size = 10 });
        Step();

        var picture = Picture();
        // The card spans 440 to 840 across and 300 to 500 up, with its upper right corner rounded
        // about 800, 460. The point 838, 498 lies 53.7 from there, beyond radius 40 plus band 10,
        // so it stays black.
        Assert.Equal([s_Fill, s_Fill, Rgba.Black], [picture[640, 400], picture[835, 400], picture[838, 498]]);
        // Four points lie 5 pixels outside the edges. The last, 832, 492, is 45.3 from the
        // corner's centre, between 40 and 50, so the band has to follow the curve.
        Assert.All([picture[845, 400], picture[435, 400], picture[640, 505], picture[640, 295], picture[832, 492]],
            color => Assert.Equal(s_Band, color));
        Assert.Equal(new Rect(440, 300, 400, 200), m_Canvas.GetScreenRect(card.RectTransform));

        outline.Type = OutlineType.Inner;
        Step();
        Assert.Equal([s_Band, Rgba.Black], [Picture()[835, 400], Picture()[845, 400]]);
    }

    /// <summary>
    /// The rectangle runs from -50 to 50 both ways and the mesh is 2 by 1 units. AspectFit scales
    /// by the smaller ratio, 50, to 100 by 50, and AspectFill by the larger, 100, to 200 by 100.
    /// FillHorizontal stretches only the width and leaves the height at 1 × 30.
    /// </summary>
    [Theory]
    [InlineData(MeshGraphicScaleMode.AspectFit, MeshGraphicAlignMode.UpperCenter, -50, 0, 100, 50)]
    [InlineData(MeshGraphicScaleMode.AspectFill, MeshGraphicAlignMode.MiddleCenter, -100, -50, 200, 100)]
    [InlineData(MeshGraphicScaleMode.FillHorizontal, MeshGraphicAlignMode.LowerLeft, -50, -50, 100, 30)]
    [InlineData(MeshGraphicScaleMode.None, MeshGraphicAlignMode.MiddleRight, -10, -15, 60, 30)]
    [InlineData(MeshGraphicScaleMode.None, MeshGraphicAlignMode.None, 30, 30, 60, 30)]
    public void AMeshIsScaledAndAlignedIntoItsRectangle(
        MeshGraphicScaleMode scale, MeshGraphicAlignMode align, float x, float y, float width, float height)
    {
        var graphic = Place(new MeshGraphic { ScaleMode = scale, AlignMode = align, PixelsPerUnit = 30 }, 100, 100);
        // The quad starts at 1, 1 so that its own offset shows: alignment discards it, and only
        // the mode None keeps it, at 1 × 30 = 30.
        graphic.Mesh = Mesh.Quad(new Rect(1, 1, 2, 1));

        Assert.Equal(new Rect(x, y, width, height), ExtentOf(graphic));
    }

    /// <summary>
    /// Without scaling, a 2 by 1 mesh at 100 pixels per unit needs 200 by 100 as its minimum. A
    /// scaled mesh can shrink, so it reports -1 there and keeps 200 by 100 as preferred.
    /// </summary>
    [Theory]
    [InlineData(MeshGraphicScaleMode.None, 100, 200, 100, 200, 100)]
    [InlineData(MeshGraphicScaleMode.AspectFit, 100, -1, -1, 200, 100)]
    [InlineData(MeshGraphicScaleMode.None, 0, 0, 0, 0, 0)]
    public void AMeshAsksTheLayoutForItsSizeAtItsPixelsPerUnit(
        MeshGraphicScaleMode scale, int pixelsPerUnit, float minWidth, float minHeight, float width, float height)
    {
        var graphic = Place(new MeshGraphic { ScaleMode = scale, PixelsPerUnit = pixelsPerUnit }, 10, 10);
        graphic.Mesh = Mesh.Quad(new Rect(0, 0, 2, 1));
        graphic.CalculateLayoutInputHorizontal();
        graphic.CalculateLayoutInputVertical();

        Assert.Equal((minWidth, minHeight), (graphic.minWidth, graphic.minHeight));
        Assert.Equal((width, height, 1f, 1f), (graphic.preferredWidth, graphic.preferredHeight,
            graphic.flexibleWidth, graphic.flexibleHeight));

        graphic.Mesh = null;
        graphic.CalculateLayoutInputHorizontal();
        Assert.Equal((-1f, -1f), (graphic.minWidth, graphic.preferredWidth));
    }

    [Fact]
    public void AMeshKeepsItsFirstSizeUntilItIsRebuilt()
    {
        var graphic = Place(new MeshGraphic { Mesh = Mesh.Quad(new Rect(0, 0, 2, 1)) }, 10, 10);
        graphic.SceneObject.Add(new SizeFitter { FitsWidth = true, FitsHeight = true });
        Assert.Equal(200, ExtentOf(graphic).Width);

        // The fitter is switched off first so that it cannot set the size again when the rectangle
        // is made 50 wide.
        graphic.Get<SizeFitter>()!.Enabled = false;
        graphic.RectTransform.Size = new Vector2(50);
        Assert.Equal(200, ExtentOf(graphic).Width);

        graphic.RebuildMesh();
        // The rebuild takes up the new size, and marking the vertices dirty gets the graphic drawn
        // from it on the next step.
        graphic.SetVerticesDirty();
        Assert.Equal(50, ExtentOf(graphic).Width);
    }

    [Fact]
    public void ARootFillsTheSafeArea()
    {
        Device.Current.SafeArea = new Rect(0, 100, 960, 700);
        // The root begins without any size, so the 960 by 700 asserted below can only come from
        // the safe area.
        var root = Place(new RectangleGraphic(), 0, 0).RectTransform;
        root.SceneObject.Add(new SafeAreaCanvasResizer { m_RootRectTransform = root });
        Step();

        Assert.Equal(new Rect(0, 0, 960, 700), m_Canvas.GetScreenRect(root));
    }

    [Fact]
    public void AGroupBouncesAfterEachRestAlsoOnceItWasHiddenInMidBounce()
    {
        var row = Place(new HorizontalGroup { Spacing = 4 }, 100, 100);
        row.SceneObject.Add<LayoutGroupAnimationBehaviour>();

        for (var round = 0; round < 2; round++)
        {
            // Spacing rests at 4 until just short of six seconds, and 0.6 seconds later it is 10
            // wider.
            StepSeconds(5.9f);
            Assert.Equal(4, row.Spacing);
            StepSeconds(0.6f);
            Assert.Equal(14, row.Spacing, 0.2f);
            // Hiding the row at the height of a bounce must put the spacing back to 4 and restart
            // the rest, or the second round would begin at 14.
            row.SceneObject.SetActive(false);
            row.SceneObject.SetActive(true);
        }
    }

    private T Place<T>(T widget, float width, float height) where T : Widget
    {
        new SceneObject("Widget", m_Canvas.SceneObject).Add(widget).RectTransform.Size = new Vector2(width, height);
        return widget;
    }

    private Vector2[] CornersOf(Graphic graphic)
    {
        // A graphic is built during a step, so changes made just before this call are included.
        Step();
        List<CanvasVertex> stream = [];
        graphic.Built.GetTriangles(stream);
        return [.. stream.Select(vertex => vertex.Position)];
    }

    private float AreaOf(Graphic graphic) =>
        CornersOf(graphic).Chunk(3).Sum(p => MathF.Abs(Vector2.Cross(p[1] - p[0], p[2] - p[0])) / 2);

    private Rect ExtentOf(Graphic graphic) =>
        Rect.Between(CornersOf(graphic).Aggregate(Vector2.Min), CornersOf(graphic).Aggregate(Vector2.Max));
}
