/*
 * Gathers the styles that widgets are drawn with into one data asset, along with a selection
 * colour and a searchable list of extra styles. The property initialisers are the default look,
 * built from a few shared colours, so a new skin works at once and owns its style objects. Default
 * is made on first read and then kept, so a change to it reaches all who use it.
 */
namespace Glenmo.Engine.UI.Immediate;

/// <summary>A style for each kind of widget. A new skin has the default look: light text on slate.</summary>
public sealed class GuiSkin : DataAsset
{
    /// <summary>
    /// GuiStyle falls back to this when its FontSize is 0, so changing it resizes those styles as
    /// well.
    /// </summary>
    public const int DefaultFontSize = 13;

    private static readonly Rgba s_Ink = Rgba.Hex("#eef1f6");
    private static readonly Rgba s_Accent = Rgba.Hex("#2f86c9");
    private static readonly Rgba s_Rim = Rgba.Hex("#ffffff22");
    private static readonly Rgba s_Well = Rgba.Hex("#11141bee");
    /// <summary>
    /// Margins of neighbours add up in the layout: two widgets with this gap stand 6 apart in a row
    /// and 4 apart in a column.
    /// </summary>
    private static readonly GuiEdges s_Gap = new(3, 2);

    public static GuiSkin Default => field ??= new GuiSkin { Name = "Default" };

    /// <summary>
    /// WordWrap lets the layout squeeze a label below its one-line width and then ask for the
    /// height of the wrapped text.
    /// </summary>
    [Stored]
    public GuiStyle Label { get; set; } = new()
    {
        Normal = new(s_Ink),
        Margin = s_Gap,
        Padding = new(2, 3),
        FontSize = DefaultFontSize,
        Alignment = Alignment.MiddleLeft,
        WordWrap = true,
    };

    [Stored]
    public GuiStyle Box { get; set; } = new()
    {
        Normal = new(s_Ink, Rgba.Hex("#1e232ee0"), s_Rim),
        CornerRadius = 6,
        Margin = s_Gap,
        Padding = new(4, 4),
        Alignment = Alignment.UpperCenter,
    };

    /// <summary>
    /// Sets all four looks. Styles that leave out Hover, Pressed or On show their normal look in
    /// that state.
    /// </summary>
    [Stored]
    public GuiStyle Button { get; set; } = new()
    {
        Normal = new(s_Ink, Rgba.Hex("#414b60"), s_Rim),
        Hover = new(Rgba.White, Rgba.Hex("#515d77"), s_Rim),
        Pressed = new(Rgba.White, Rgba.Hex("#25689c"), s_Rim),
        On = new(Rgba.White, s_Accent, s_Rim),
        CornerRadius = 5,
        Margin = s_Gap,
        Padding = new(10, 5),
        Alignment = Alignment.MiddleCenter,
    };

    /// <summary>
    /// The tick box is drawn in the left padding of 25, so reducing that brings the text closer to
    /// the box or over it.
    /// </summary>
    [Stored]
    public GuiStyle Toggle { get; set; } = new()
    {
        Normal = new(s_Ink, s_Well, Rgba.Hex("#8792a8")),
        On = new(s_Ink, s_Accent, s_Rim),
        HasTickBox = true,
        CornerRadius = 4,
        Margin = s_Gap,
        Padding = new(25, 4, 3, 3),
        Alignment = Alignment.MiddleLeft,
    };

    [Stored] public GuiStyle TextField { get; set; } = Field();

    /// <summary>
    /// Field returns a new record at each call, so changing this style leaves TextField as it is.
    /// </summary>
    [Stored] public GuiStyle TextArea { get; set; } = Field() with { WordWrap = true, Alignment = default };

    /// <summary>The title goes in the top padding.</summary>
    [Stored]
    public GuiStyle Window { get; set; } = new()
    {
        Normal = new(s_Ink, Rgba.Hex("#1e232ef5"), Rgba.Hex("#ffffff44")),
        CornerRadius = 8,
        Padding = new(6, 6, 22, 6),
        Alignment = Alignment.MiddleCenter,
        FontStyle = FontStyle.Bold,
    };

    /// <summary>The track of a slider or scroll bar.</summary>
    [Stored]
    public GuiStyle Slider { get; set; } = new()
    {
        Normal = new(s_Ink, s_Well, s_Rim),
        CornerRadius = 4,
        FixedHeight = 24,
        Margin = s_Gap,
    };

    [Stored]
    public GuiStyle Thumb { get; set; } = new()
    {
        Normal = new(s_Ink, Rgba.Hex("#8792a8")),
        Pressed = new(s_Ink, s_Accent),
        CornerRadius = 10,
    };

    [Stored] public Rgba Selection { get; set; } = s_Accent with { A = 0.6f };

    /// <summary>Further styles, found by their names.</summary>
    [Stored] public List<GuiStyle> Custom { get; set; } = [];

    /// <summary>
    /// The name must match exactly, case included. Among duplicates the first in the list wins, and
    /// no match gives null.
    /// </summary>
    public GuiStyle? Find(string name) => Custom.Find(style => style.Name == name);

    /// <summary>
    /// On is the look of a focused field. Rich text is off so that typed markup stays visible as
    /// plain characters.
    /// </summary>
    private static GuiStyle Field() => new()
    {
        Normal = new(s_Ink, s_Well, s_Rim),
        On = new(Rgba.White, s_Well, s_Accent),
        CornerRadius = 4,
        Margin = s_Gap,
        Padding = new(6, 4),
        Alignment = Alignment.MiddleLeft,
        RichText = false,
    };
}
