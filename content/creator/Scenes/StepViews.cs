/*
 * Builds the panel behind each step. Colored, Plain and Voices all start from Add, which makes the
 * sliding mover, the panel with its window and, through AddList, the scrolling list; they then add
 * a wheel, nothing or sound bars. The typed view joins the same object last and is what the caller
 * gets. The window writes a stencil bit and the materials in the list test it, so tiles show only
 * inside the window.
 */
namespace Glenmo.Content.Creator;

/// <summary>The panels that slide in from the right: two columns of tiles, and perhaps a wheel of colours.</summary>
internal sealed class StepViews(DressingRoom room)
{
    /// <summary>
    /// The window, the clipped material and the list's masker must agree on this bit, or the tiles
    /// would no longer be cut at the window.
    /// </summary>
    private const int MaskBit = 1;
    /// <summary>
    /// With more rows than this the list scrolls at a fixed stride; up to this many are stretched
    /// to fill the panel and stay still.
    /// </summary>
    private const int RowsInView = 3;
    /// <summary>
    /// The distance of each column's middle from the list's centre line. It is 29/32, which a float
    /// holds exactly.
    /// </summary>
    private const float ColumnX = 0.90625f;

    /// <summary>
    /// Close enough under the top of the panel's window that a row scrolled above it is out of sight, padding and all,
    /// and no sliver of it shows over the row the list stops at.
    /// </summary>
    private const float ListTop = 3.46f;

    private readonly SceneObject m_Edge = room.Edge(ScreenEdgePositioner.HorizontalAlign.Right, depth: -100);
    /// <summary>
    /// One material for every panel, shared by tiles, highlights, placeholders and swapped item
    /// materials, so a change to its properties shows in all of them.
    /// </summary>
    private readonly Material m_Clipped = Stencil(Shading.StencilTest | Shading.ColorSwap);

    /// <param name="zoom">The scale of the icons, at most 1.</param>
    public T Colored<T>(string name, int count, float zoom)
        where T : TypedColoredStepView, new()
    {
        // The list sits further left than in a plain panel, -3.8 against -2.9, to leave room for
        // the wheel on its right.
        var view = Add<ColoredItemStepView>(name, count, zoom, listX: -3.8f);
        var place = view.SceneObject.Child("Colours", new Vector2(1.9f, 0));
        var wheel = view.m_ColorWheel = room.AddWheel(place, "color-wheel", detents: 18, reach: 2.95f);
        (wheel.m_OffsetDegrees, wheel.m_IsFirstTouch) = (180, false);
        // The ring lies as far to the left as the wheel's reach, so it frames the colour that has
        // been turned to that side. It hangs from the place and not from the wheel, and stays put
        // while the wheel turns.
        place.At("Ring", depth: -20, new Vector2(-2.95f, 0)).Draw(DressingRoom.Picture("color-ring").Flat);

        var art = DressingRoom.Picture("color-dab");
        var sample = SceneObject.Template("Colour").With(new Layer(), new Upright());
        // The sampler gets only the renderer of the paint, so the rest of the dab keeps its drawn
        // colours.
        view.m_ColorSampler =
            sample.Add(new ColorSample { m_Renderer = sample.Draw(art).Part("paint").Get<MeshRenderer>() });
        return view.SceneObject.Add<T>();
    }

    public T Plain<T>(string name, int count, float zoom)
        where T : TypedStepView<PlainItemStepView>, new() =>
        Add<PlainItemStepView>(name, count, zoom, listX: -2.9f).SceneObject.Add<T>();

    public VoiceStepView Voices(int count)
    {
        // The footer takes 1.5 off the height that the rows share, which keeps the tiles clear of
        // the bars below them.
        var view = Add<PlainItemStepView>("Voice", count, zoom: 1, listX: -2.9f, footer: 1.5f)
            .SceneObject.Add<VoiceStepView>();
        var row = view.SceneObject.At("Bars", depth: -1, new Vector2(-2.9f, -2.8f));
        var bar = row.Child("Bar");
        var middle = bar.Draw(Mesh.Quad(new Rect(-0.11f, -0.02f, 0.22f, 0.04f))).SceneObject;
        // The anchors are children of the middle at its top and bottom edges, so they move apart
        // as it is stretched. The caps hang from the bar instead, and so are not stretched with
        // it.
        var cap = DressingRoom.Picture("color-dab")["paint"].Mesh!.Scaled(0.11f / 0.4f);
        row.Add(new AudioVisualizer
        {
            m_From = row.Child("From", new Vector2(-1.44f, 0)),
            m_To = row.Child("To", new Vector2(1.76f, 0)),
            m_BarTemplate = bar.Add(new AudioVisualizerBar
            {
                m_Middle = middle,
                m_AnchorTop = middle.Child("Top", new Vector2(0, 0.02f)),
                m_AnchorBottom = middle.Child("Bottom", new Vector2(0, -0.02f)),
                m_Top = bar.Draw(cap).SceneObject,
                m_Bottom = bar.Draw(cap).SceneObject,
                m_MaxVolumeScaleScaler = 26,
                m_Ease = 0.92f,
            }),
            m_Waves =
            [
                new([0.2f, 0.4f, 0.7f, 0.9f, 1, 0.9f, 0.7f, 0.5f, 0.3f, 0.1f]),
                new([0.5f, 0.9f, 0.6f, 0.3f, 0.2f, 0.5f, 0.8f, 1, 0.6f, 0.3f]),
                new([0.1f, 0.6f, 1, 0.5f, 0.8f, 0.4f, 0.9f, 0.4f, 0.7f, 0.4f]),
            ],
            m_WaveFrameIntervals = [7, 10, 14],
            m_BaseWaveFrequency = 12,
            m_BaseWaveAmplitude = 0.5f,
            m_BaseWaveOffset = 0.8f,
        });
        return view;
    }

    public static SceneObject VoiceIcon(string name)
    {
        // The file name is in lower case, while the icon keeps the name as given.
        var art = DressingRoom.Picture($"voices/{name.ToLowerInvariant()}");
        var icon = SceneObject.Template(name).With(
            new Layer(),
            new TouchArea
            {
                UseRendererBounds = false,
                Extents = new Vector2(ColumnX),
                Priority = 20,
                PassTouchesThrough = true,
            },
            new TouchAreaObserver(),
            new VoiceIcon { Colour = art.Colors.First() });
        icon.Draw(art.Flat);
        return icon;
    }

    /// <summary>
    /// Makes a new material on each call. Reference and read mask are both the one bit, so other
    /// stencil bits play no part in the test.
    /// </summary>
    private static Material Stencil(Shading shading)
    {
        var material = new Material(shading, "Clipped");
        material.Properties.SetFloat("_Ref", MaskBit);
        material.Properties.SetFloat("_ReadMask", MaskBit);
        return material;
    }

    private T Add<T>(string name, int count, float zoom, float listX, float footer = 0)
        where T : ItemStepView, new()
    {
        // The panel waits hidden 6.2 beyond the right edge. All panels share that edge, so they
        // follow the screen's width together.
        var mover = m_Edge.Travelling(name, new(6.2f, 0), Vector2.Zero).Hidden();
        var art = DressingRoom.Picture("panel");
        var panel = mover.SceneObject.Child("Panel", new Vector2(listX, 0));
        panel.Draw(art.Without("window").Flat).SceneObject.Add<ViewVisibilityObserver>();
        // The window is drawn by itself with the mask material, and the rest of the panel without
        // it, so only the window's shape lets tiles through.
        panel.Draw(art["window"].Flat, material: Stencil(Shading.StencilMask));

        // Few options share the panel's height. Strides are exact in binary, since tethers are compared for equality.
        var rows = (count + 1) / 2;
        // Rounding down to sixteenths keeps the stride exact. Five options make 3 rows: 7 / 3 =
        // 2.333 becomes 37/16 = 2.3125. Six with a footer of 1.5 give 5.5 / 3 = 1.833, so 1.8125.
        // Seven make 4 rows and take 2.0625. The count must be at least 1, as no rows would make
        // the stride infinite.
        var stride = rows > RowsInView ? 2.0625f : MathF.Floor((7 - footer) / rows * 16) / 16;
        var placeholder = SceneObject.Template("Placeholder").With(new Layer());
        placeholder.Draw(DressingRoom.Picture("placeholder").Flat, material: m_Clipped);
        // The 0.125 taken from the stride comes back as the padding between cells in AddList, so
        // cell and padding together make one stride. Change both or neither.
        return mover.SceneObject.Add(new T
        {
            m_WaypointMover = mover,
            m_PlaceholderTemplate = placeholder,
            m_VisibilityObserver = panel.FindBelow<ViewVisibilityObserver>(),
            m_ItemScroller = AddList(panel, new Vector2(zoom, stride - 0.125f), scrolls: rows > RowsInView),
        });
    }

    // The list scales a cell by its width, so the width is the zoom, and tiles are drawn larger to make up for it.
    private ScrollView AddList(SceneObject panel, Vector2 cell, bool scrolls)
    {
        var list = panel.At("List", depth: -1, new Vector2(0, ListTop));
        var elements = list.Child("Elements").With(new Layer());
        // The grabbable sits on the moving elements but the touch area on the panel, so a drag
        // anywhere on the panel moves the list.
        var grabbable = elements.Add<Grabbable>();
        panel.With(
            room.TouchArea(new Vector2(1.98f, 3.7f), priority: 10), new TouchAreaGrabber { m_Grabbable = grabbable });
        list.Sounds().Named(ScrollView.SelectAudio, InterfaceSounds.Select, channels: 2);

        var container = SceneObject.Template("Cell");
        // Dividing by the zoom undoes the cell's scale: at 0.74 the tile is drawn about 1.35 times
        // as large and appears at its intended size.
        container.Draw(Tile(0, "#e4f2fa").Scaled(1 / cell.X), material: m_Clipped);
        var highlight = elements.Child("Highlight", active: false).With(new Layer());
        // The margin makes the highlight 0.085 larger on each side than a tile, so it shows as a
        // rim around the chosen one.
        highlight.Draw(Tile(0.085f, "#48bdb4"), material: m_Clipped);

        // A template of the first head part is built just to find its shared material. The swap
        // reaches other items only as far as they use that same material.
        var dyed =
            Wardrobe.Heads.Parts[0].BuildTemplate().FindBelow<MeshRenderer>(includeInactive: true)!.SharedMaterial;
        list.With(
            new Masker { MaskBit = MaskBit },
            new MaterialSwapper { m_SwappableMaterials = [new(dyed, m_Clipped), new(null, m_Clipped)] });
        return list.Add(new ScrollView
        {
            m_Camera = room.Camera,
            m_NumberOfSections = 2,
            m_ScrollCenter = panel,
            m_SelectedStateObject = highlight,
            m_SelectedStateScaleMultiple = Vector2.One / cell,
            ShouldScroll = scrolls,
            CellSize = cell,
            CellPadding = new Vector2(ColumnX - cell.X / 2, 0.125f),
            TetheredOffset = -cell.Y / 2,
            DragResponse = 0.5f,
            DistanceToEnableItems = 4.6f,
            DistanceToLoadItems = 4.6f,
            ElementsMoveable = elements.Add<Moveable>(),
            ElementsGrabbable = grabbable,
            ElementContainerTemplate = container,
        });

        Mesh Tile(float margin, string fill)
        {
            // The drawing has 100 units to one of the scene's. A cell 1.9375 high gives half a
            // height of 0.96875 - 0.02 = 0.94875, so 94.875 units, and the 0.02 and 0.06 leave a
            // gap between neighbours.
            var half = (new Vector2(ColumnX - 0.06f, cell.Y / 2 - 0.02f) + new Vector2(margin)) * 100;
            // Formatted invariantly, because a decimal comma from the device's language would
            // spoil the numbers in the markup.
            return Art.Parse("Tile", FormattableString.Invariant($"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -200 200 400">
                  <rect x="{-half.X}" y="{-half.Y}" width="{2 * half.X}" height="{2 * half.Y}"
                    rx="{26 + margin * 100}" fill="{fill}"/>
                </svg>
                """)).Flat;
        }
    }
}
