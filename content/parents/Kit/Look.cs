namespace Glenmo.Content.Parents;

/// <summary>The colours and measures of the parents' screens, in points.</summary>
public static class Look
{
    public const int CardWidth = 640;
    public const int Margin = 48;
    public const int Gap = 20;
    public const int ControlHeight = 66;
    public const int TitleSize = 38;
    public const int BodySize = 26;
    public const int NoteSize = 20;

    public static Rgba Accent => Palette.Teal.Shade;

    /// <summary>For words in the accent's colour, which need more contrast than a capsule does.</summary>
    public static Rgba Link { get; } = Rgba.Hex("#1f7f7d");

    public static Rgba Quiet { get; } = Rgba.Hex("#6f6787");

    public static Rgba Sand { get; } = Rgba.Hex("#efe2cc");

    public static Rgba Error => Palette.Red.Shade;
}
