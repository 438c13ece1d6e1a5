/*
 * Holds fixed colours, parsed from hexadecimal text once when the class is initialised and handed
 * out unchanged after that. A Hue groups three tones of one colour, while the plain Rgba
 * properties stand alone.
 */
namespace Glenmo.Content.Kit;

/// <summary>The app's colours, for what is drawn by code.</summary>
public static class Palette
{
    public static Hue Red { get; } = new("#ff9d8a", "#ef5b4c", "#c93f3a");

    public static Hue Yellow { get; } = new("#ffe08a", "#ffc53d", "#e8a020");

    public static Hue Green { get; } = new("#9fd67a", "#6cc060", "#3f9b62");

    public static Hue Teal { get; } = new("#9be3d8", "#48bdb4", "#2f9a97");

    public static Hue Blue { get; } = new("#b5e4f5", "#6bbbe8", "#3f8fc4");

    public static Hue Purple { get; } = new("#aaa3c2", "#8a4f9e", "#574a70");

    public static Hue Wood { get; } = new("#e3ab6c", "#c98d55", "#a8683c");

    public static Rgba Cream { get; } = Rgba.Hex("#fffaf0");

    public static Rgba Pink { get; } = Rgba.Hex("#f58fb0");

    public static Rgba Orange { get; } = Rgba.Hex("#ff9b3d");

    public static Rgba Ink { get; } = Rgba.Hex("#2b2340");

    /// <summary>
    /// The arguments are all strings and go by position, light, main, shade, so a swapped pair
    /// still compiles and shows up only as wrong tones.
    /// </summary>
    public sealed class Hue(string light, string main, string shade)
    {
        public Rgba Light { get; } = Rgba.Hex(light);

        public Rgba Base { get; } = Rgba.Hex(main);

        public Rgba Shade { get; } = Rgba.Hex(shade);
    }
}
