/*
 * Turns drawing calls into marks during a repaint pass, and replays them when overlays are drawn.
 * Widget, Shape, Line and Text all end in Add, which puts the mark in one of two lists of the
 * client's host, depending on whether it lies in a window. In each step the host calls Clear, runs
 * the callbacks and then calls Present, which joins the lists and subscribes Draw. A second
 * Present needs a Clear before it, because the window marks stay in their own list and would be
 * appended again.
 */
namespace Glenmo.Engine.UI.Immediate;

/// <summary>Keeps what the last repaint painted, and draws it over everything else in each picture.</summary>
internal sealed class GuiPainter
{
    private const float DisabledAlpha = 0.45f;
    private const float TickBoxSize = 18;

    private readonly List<GuiMark> m_Marks = [];
    private readonly List<GuiMark> m_WindowMarks = [];
    /// <summary>
    /// Kept so that Present can remove and add the same delegate without creating one each time.
    /// </summary>
    private readonly Action<DrawList> m_Draw;

    public GuiPainter() => m_Draw = Draw;

    public static void Widget(GuiClient client, Rect area, GuiContent content, GuiStyle style, GuiLook look, bool isOn)
    {
        // In an area 24 high, the box runs from 3 to 21 below the top.
        var box = new Rect(area.X + 1, area.Center.Y - TickBoxSize / 2, TickBoxSize, TickBoxSize);
        Shape(client, style.HasTickBox ? box : area, look, style.CornerRadius, style.Border);
        if (style.HasTickBox && isOn)
        {
            Line(client, box.Min + new Vector2(4, 9), box.Min + new Vector2(8, 13.5f), look.Text, thickness: 2);
            // Starts one unit left of where the first stroke ends, so that the two overlap at the
            // bend.
            Line(client, box.Min + new Vector2(7, 13.5f), box.Min + new Vector2(14, 5), look.Text, thickness: 2);
        }

        var (inside, imageRoom) = (style.Padding.Shrink(area), style.ImageRoom(content));
        if (imageRoom > 0)
        {
            // Text of size 15 gets an image 18 high.
            var side = style.TextStyle.Size * 1.2f;
            Shape(client, new Rect(inside.X, inside.Center.Y - side / 2, side, side), new(Background: content.Image));
        }

        Text(client, new GuiEdges(imageRoom, 0, 0, 0).Shrink(inside), content.Text, style, look.Text);
    }

    public static void Shape(GuiClient client, Rect area, GuiLook look, float radius = 0, int border = 0)
    {
        if (look.Fill.A > 0 || look.Outline.A > 0 || look.Background is not null)
        {
            // A picture replaces the fill. White leaves its colours as they are, apart from the
            // tint.
            Add(client, Mark(client, MarkKind.Shape, area, look.Background is null ? look.Fill : Rgba.White) with
            {
                Outline = look.Outline * Tint(client),
                Radius = radius * client.Scale,
                Picture = look.Background,
                Border = border,
            });
        }
    }

    public static void Line(GuiClient client, Vector2 from, Vector2 to, Rgba color, float thickness = 1) => Add(
        client,
        Mark(client, MarkKind.Line, Rect.Between(from, to), color) with { Radius = thickness * client.Scale / 2 });

    public static void Text(
        GuiClient client, Rect area, string text, GuiStyle style, Rgba color, (int Start, int End) selection = default)
    {
        // Testing for a repaint here, although Add does so too, avoids looking up the text in
        // passes that paint nothing.
        if (text != "" && client.IsRepainting)
        {
            Add(client, Mark(client, MarkKind.Text, area, color) with
            {
                Text = GuiText.Of(text, style.TextStyle),
                Selection = (selection.Start, selection.End, Gui.Skin.Selection),
            });
        }
    }

    public void Clear()
    {
        m_Marks.Clear();
        m_WindowMarks.Clear();
        GuiText.ForgetUnused();
    }

    /// <summary>
    /// Goes to the end of those who draw overlays, so as to lie over them; with nothing to show it leaves.
    /// </summary>
    public void Present()
    {
        // Appending the window marks puts them over all the others, even those of callbacks that
        // ran later.
        m_Marks.AddRange(m_WindowMarks);
        World.Current.DrawingOverlays -= m_Draw;
        if (m_Marks.Count > 0)
        {
            World.Current.DrawingOverlays += m_Draw;
        }
    }

    public Rect? Locate(Func<string, bool> isWanted)
    {
        // Searches from the end, as the last match is the one painted on top. Text in windows is
        // found only after Present has joined the lists.
        var index = m_Marks.FindLastIndex(mark => mark.Text is { } text && isWanted(text.Plain));
        var area = index < 0 ? default : m_Marks[index].Area.Intersect(m_Marks[index].Clip);
        // Turns the distance from the top into one from the bottom: on a screen 600 high, an area
        // from 100 to 120 gets Y = 480.
        return index < 0 ? null : area with { Y = Screen.Height - area.YMax };
    }

    /// <summary>
    /// Being disabled lowers only the alpha: 0.8 becomes 0.36.
    /// </summary>
    private static Rgba Tint(GuiClient client) =>
        client.Enabled ? client.Tint : client.Tint with { A = client.Tint.A * DisabledAlpha };

    /// <summary>
    /// Takes the origin, clip and scale now, because the client's space changes as areas and
    /// windows open and close.
    /// </summary>
    private static GuiMark Mark(GuiClient client, MarkKind kind, Rect area, Rgba color) =>
        new(kind, client.ToScreen(area), client.Space.Clip, client.Scale, color * Tint(client));

    private static void Add(GuiClient client, in GuiMark mark)
    {
        if (client.IsRepainting && client.Tint.A > 0)
        {
            var painter = client.Host.Painter;
            (client.Space.Window is null ? painter.m_Marks : painter.m_WindowMarks).Add(mark);
        }
    }

    private void Draw(DrawList list)
    {
        var toScreen = Painting.FromTopLeft(new Rect(Vector2.Zero, Screen.Size));
        foreach (var mark in m_Marks)
        {
            var former = list.ClipTo(mark.Clip, toScreen);
            mark.Draw(list, toScreen);
            // Restored after each mark, so that one mark's clip does not carry over to the next or
            // to whoever draws after this.
            list.Scissor = former;
        }
    }
}
