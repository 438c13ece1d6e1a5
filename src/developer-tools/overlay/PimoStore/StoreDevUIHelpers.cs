/*
 * Supplies the styles, box textures and headings that the developer pages draw with. The styles
 * are derived from Gui.Skin at their first read and then kept, so a later change of skin does not
 * reach them. PopupListStyle builds on ButtonStyle and therefore shares its height.
 */
using Glenmo.Engine.UI;
using Glenmo.Engine.UI.Immediate;

namespace PimoStore;

/// <summary>
/// The look shared by the parent screens' developer pages. Each style is made once, from the skin in use.
/// </summary>
public static class StoreDevUIHelpers
{
    private const float DefaultButtonHeight = 50;
    private const int BorderWidth = 2;

    public static GuiStyle LabelStyle => field ??= Gui.Skin.Label with { FixedWidth = 300 };

    public static GuiStyle TitleStyle => field ??= Gui.Skin.Label with { Alignment = Alignment.MiddleCenter };

    /// <summary>
    /// A skin may leave the height at 0. StoreDevUIPopup sizes its button by this number, so it has
    /// to be positive.
    /// </summary>
    public static GuiStyle ButtonStyle => field ??= Gui.Skin.Button with
    {
        FixedHeight = Gui.Skin.Button.FixedHeight > 0 ? Gui.Skin.Button.FixedHeight : DefaultButtonHeight,
    };

    public static GuiStyle PopupListStyle => field ??= ButtonStyle with { Margin = default };

    public static GuiStyle OpaqueBoxStyle => field ??= Box(Rgba.Black with { A = 0.8f }, Rgba.Black with { A = 0.9f });

    public static GuiStyle UpdatedBoxStyle => field ??= Box(new Rgba(0.4f, 0.6f, 0.4f, 0.5f), Rgba.Black);

    public static Rgba EditColor { get; } = Rgba.Hex("#1DA0DF");

    public static Texture CreateTexture2D(int width, int height, Rgba fill, Rgba border)
    {
        var texture = new Texture(width, height);
        // Taking the border off each side of a 12 by 12 texture leaves 8 by 8 for the fill,
        // starting at (2, 2).
        var inside = new GuiEdges(BorderWidth, BorderWidth).Shrink(new Rect(0, 0, width, height));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture[x, y] = inside.Contains(new Vector2(x, y)) ? fill : border;
            }
        }

        return texture;
    }

    public static void Title(string text, Sizing size = default) => Heading(text, "#1DA0DF", 16, size);

    public static void Subtitle(string text, Sizing size = default) => Heading(text, "#CD83C4", 14, size);

    /// <summary>
    /// Colour and size go into the text as tags, so a new combination needs no style of its own.
    /// </summary>
    public static void Heading(string text, string color, int fontSize, Sizing size = default) =>
        GuiLayout.Label($"<color={color}><size={fontSize}>{text}</size></color>", size: size);

    /// <summary>
    /// Both with expressions make copies, so the skin's own box keeps its background.
    /// </summary>
    private static GuiStyle Box(Rgba fill, Rgba border) =>
        Gui.Skin.Box with { Normal = Gui.Skin.Box.Normal with { Background = CreateTexture2D(12, 12, fill, border) } };
}
