namespace PimoUtils;

/// <summary>Tells an authoring tool how to show a setting. It means nothing to the running app.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class InspectorAttribute : Attribute;

/// <summary>Shows a number as a row of bits.</summary>
public sealed class BitMaskAttribute(int bitDepth) : InspectorAttribute
{
    public BitMaskAttribute(Depth depth)
        : this((int)depth)
    {
    }

    public enum Depth
    {
        StencilBuffer = 8,
        Eight = 8,
        Sixteen = 16,
        ThirtyTwo = 32,
    }

    public int BitDepth { get; } = Math.Clamp(bitDepth, 1, 32);
}

/// <summary>
/// Greys a setting out, or hides it, while a named method says so. Only an authoring tool fills it in.
/// </summary>
public sealed class DisableAttribute : InspectorAttribute
{
    public DisableAttribute(Type type, string callbackName) { }

    public DisableAttribute(Type type, string callbackName, int indent, bool hideWhenDisabled = false) { }

    public delegate bool DisableCallback(object obj);

    public DisableCallback? IsDisabled { get; set; }

    public int Indent { get; set; }

    public bool HideWhenDisabled { get; set; }

    public static bool DefaultIsDisabled(object obj) => false;
}

/// <summary>Shows a pair of numbers as a stretch of a range.</summary>
public sealed class MinMaxAttribute(float a, float b) : InspectorAttribute
{
    public MinMaxAttribute(int a, int b)
        : this((float)a, b) => IsInteger = true;

    public bool IsInteger { get; }

    public Vector2 Range { get; } = new(MathF.Min(a, b), MathF.Max(a, b));
}
