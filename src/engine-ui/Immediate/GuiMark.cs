/*
 * Carries one recorded paint operation, so that it can become triangles after the callback that
 * asked for it has ended. GuiPainter creates the marks and later replays them through Draw, which
 * chooses between text, a line, a picture in nine slices and a rounded shape. Draw does not apply
 * Clip; its caller sets that on the list first. Lengths are in screen pixels except Border, which
 * stays unscaled because it also measures the picture.
 */
namespace Glenmo.Engine.UI.Immediate;

internal enum MarkKind
{
    Shape,
    Line,
    Text,
}

/// <summary>
/// One thing to paint. Its area is in screen pixels from the top left; a line runs from its corner across it.
/// </summary>
internal readonly record struct GuiMark(MarkKind Kind, Rect Area, Rect Clip, float Scale, Rgba Color)
{
    private const int CornerSteps = 5;
    /// <summary>
    /// Each corner has six points, counting both ends of its quarter circle, so a rim has 24.
    /// </summary>
    private const int RimPoints = 4 * (CornerSteps + 1);

    public Rgba Outline { get; init; }

    /// <summary>
    /// The corner radius of a shape, but half the thickness of a line.
    /// </summary>
    public float Radius { get; init; }

    public Texture? Picture { get; init; }

    public int Border { get; init; }

    public GuiText? Text { get; init; }

    /// <summary>The stretch of the text that is highlighted, and its colour.</summary>
    public (int Start, int End, Rgba Color) Selection { get; init; }

    public void Draw(DrawList list, in Matrix4x4 toScreen)
    {
        if (Text is not null)
        {
            var matrix = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateTranslation(Area.Min.WithZ(0)) * toScreen;
            // Laid out in units and enlarged by the matrix: at scale 2, an area 300 pixels wide
            // gives the layout 150.
            var layout = Text.In(Area.Size / Scale);
            layout.Highlight(list, matrix, Selection.Start, Selection.End, Selection.Color);
            layout.Draw(list, matrix, Color);
        }
        else if (Kind == MarkKind.Line)
        {
            var matrix = Matrix4x4.Compose(Area.Min.WithZ(0), Quaternion.AboutZ(Area.Size.Angle), Vector3.One);
            list.Fill(new Rect(0, -Radius, Area.Size.Length(), 2 * Radius), matrix * toScreen, Color);
        }
        else if (Picture.IsAlive())
        {
            DrawSliced(list, toScreen, Picture);
        }
        else
        {
            DrawRounded(list, toScreen);
        }
    }

    private static void Rim(Span<Vertex> points, Rect area, float radius, Rgba color)
    {
        // The limit keeps reach from going below zero. It also turns the negative radius that an
        // inner rim can get into 0, where a corner's six points coincide and the corner is square.
        radius = Maths.Clamp(radius, 0, MathF.Min(area.Width, area.Height) / 2);
        var reach = area.Size / 2 - new Vector2(radius);
        for (var i = 0; i < RimPoints; i++)
        {
            // For example, point 7 is step 1 of corner 1, which lies at 90 * 1.2 = 108 degrees.
            var (corner, step) = Math.DivRem(i, CornerSteps + 1);
            var centre = area.Center + reach * new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            var outward = Vector2.UnitX.Rotated(90 * (corner + (float)step / CornerSteps));
            points[i] = new Vertex(centre + outward * radius, GlyphAtlas.Shared.WhiteUV, color.Pack());
        }
    }

    private void DrawRounded(DrawList list, in Matrix4x4 toScreen)
    {
        Span<Vertex> points = stackalloc Vertex[2 * RimPoints];
        Span<int> triangles = stackalloc int[6 * RimPoints];
        var area = Rect.Between(Vector2.Round(Area.Min), Vector2.Round(Area.Max));
        Rim(points, area, Radius, Color);
        // A rim is convex, so a fan from point 0 fills it, with 22 triangles.
        for (var i = 0; i < RimPoints - 2; i++)
        {
            ((ReadOnlySpan<int>)[0, i + 1, i + 2]).CopyTo(triangles[(3 * i)..]);
        }

        list.Add(points[..RimPoints], triangles[..(3 * (RimPoints - 2))], toScreen, GlyphAtlas.Shared.Texture);
        if (Outline.A <= 0)
        {
            return;
        }

        Rim(points, area, Radius, Outline);
        // Taking one unit off both the area and the radius keeps the outline even round the
        // corners. Both rims have equally many points, so point i faces RimPoints + i.
        Rim(points[RimPoints..], new GuiEdges(Scale, Scale).Shrink(area), Radius - Scale, Outline);
        for (var i = 0; i < RimPoints; i++)
        {
            // Wraps from 23 to 0, which closes the ring.
            var next = (i + 1) % RimPoints;
            ReadOnlySpan<int> quad = [i, next, RimPoints + i, next, RimPoints + next, RimPoints + i];
            quad.CopyTo(triangles[(6 * i)..]);
        }

        list.Add(points, triangles, toScreen, GlyphAtlas.Shared.Texture);
    }

    private void DrawSliced(DrawList list, in Matrix4x4 toScreen, Texture picture)
    {
        // Held to half the area, so that opposite borders meet in a small area instead of
        // crossing.
        var rim = Vector2.Min(new Vector2(Border * Scale), Area.Size / 2);
        var share = Vector2.Min(new Vector2(Border) / new Vector2(picture.Width, picture.Height), new Vector2(0.5f));
        ReadOnlySpan<Vector2> cuts = [Area.Min, Area.Min + rim, Area.Max - rim, Area.Max];
        // V runs against Y, so the top edge takes V = 1. A border of 8 in a picture 32 wide cuts U
        // at 0, 0.25, 0.75 and 1. With no border the middle cell shows the whole picture.
        ReadOnlySpan<Vector2> uvs = [new(0, 1), new(share.X, 1 - share.Y), new(1 - share.X, share.Y), new(1, 0)];
        for (var i = 0; i < 9; i++)
        {
            list.AddQuad(Cell(cuts, i), Cell(uvs, i), toScreen, Color, picture);
        }

        static Rect Cell(ReadOnlySpan<Vector2> at, int i) =>
            Rect.Between(new Vector2(at[i % 3].X, at[i / 3].Y), new Vector2(at[i % 3 + 1].X, at[i / 3 + 1].Y));
    }
}
