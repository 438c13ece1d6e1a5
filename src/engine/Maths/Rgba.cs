using System.Globalization;

namespace Glenmo.Engine;

/// <summary>A colour with straight alpha, each channel 0 to 1.</summary>
public record struct Rgba(float R, float G, float B, float A = 1)
{
    public static Rgba White => new(1, 1, 1);

    public static Rgba Black => new(0, 0, 0);

    public static Rgba Clear => default;

    /// <summary>From "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public static bool TryParse(string text, out Rgba color)
    {
        var digits = text.TrimStart('#');
        digits = digits.Length is 3 or 4 ? string.Concat(digits.Select(digit => $"{digit}{digit}")) : digits;
        digits = digits.Length == 6 ? digits + "ff" : digits;
        var isValid = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits) && digits.Length == 8;
        color = isValid ? FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits) : default;
        return isValid;
    }

    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static implicit operator Vector4(Rgba color) => new(color.R, color.G, color.B, color.A);

    public static implicit operator Rgba(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public static Rgba operator +(Rgba a, Rgba b) => (Vector4)a + (Vector4)b;

    public static Rgba operator -(Rgba a, Rgba b) => (Vector4)a - (Vector4)b;

    public static Rgba operator *(Rgba a, Rgba b) => (Vector4)a * (Vector4)b;

    public static Rgba operator *(Rgba color, float factor) => (Vector4)color * factor;

    /// <summary>Four bytes that lie in memory as R, G, B, A.</summary>
    public readonly uint Pack()
    {
        var bytes = Vector4.Clamp(this, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    /// <summary>Whether a colour packed as <see cref="Pack"/> packs it, or a pixel read as a word, is opaque.</summary>
    internal static bool IsOpaquePacked(uint packed) => packed >= 0xFF000000u;

    /// <summary>"RRGGBBAA".</summary>
    public readonly string ToHex() => Convert.ToHexString(BitConverter.GetBytes(Pack()));
}
