namespace Glenmo.Engine;

/// <summary>What a material does besides blending its vertex colours, tinted by "_Color". Effects combine.</summary>
[Flags]
public enum Shading
{
    Plain = 0,

    /// <summary>Multiplies by "_MainTex" at the mesh's UVs.</summary>
    Texture = 1 << 0,

    /// <summary>Multiplies by the column "_Progress" of "_MainTex", at the mesh's V.</summary>
    Ramp = 1 << 1,

    /// <summary>Blends from "_BottomColor" to "_TopColor" along the mesh's V.</summary>
    TwoTone = 1 << 2,

    /// <summary>
    /// Replaces vertex colours by the (from, to) pairs in the first "_ColorsCount" vectors of "_Colors".
    /// </summary>
    ColorSwap = 1 << 3,

    /// <summary>Turns each vertex about the origin by its y times "_Bend" degrees.</summary>
    Bend = 1 << 4,

    /// <summary>Lifts vertices by a sine of "_Amplitude", "_Wavelength" and "_Phase" (in turns).</summary>
    Wave = 1 << 5,

    /// <summary>Swells the mesh by "_Bulge".</summary>
    Bulge = 1 << 6,

    /// <summary>Draws no colour, but marks its area with "_Ref".</summary>
    StencilMask = 1 << 7,

    /// <summary>Draws only where the mark equals "_Ref" in the bits of "_ReadMask"; everywhere if that is 0.</summary>
    StencilTest = 1 << 8,

    /// <summary>Replaces what lies beneath, alpha too, instead of blending.</summary>
    Overwrite = 1 << 9,
}

public sealed class Material : DataAsset
{
    public Material() { }

    public Material(Shading shading, string name = "") => (Shading, Name) = (shading, name);

    [Stored] public Shading Shading { get; set; }

    [Stored] public PropertyBlock Properties { get; private init; } = new();

    public Rgba Color
    {
        get => Properties.GetColor("_Color") ?? Rgba.White;
        set => Properties.SetColor("_Color", value);
    }

    public Texture? MainTexture
    {
        get => Properties.GetTexture("_MainTex");
        set => Properties.SetTexture("_MainTex", value);
    }

    /// <summary>Whether the shading reads this property.</summary>
    public bool HasProperty(string name) => name == "_Color" || (Shading & ReadersOf(name)) != 0;

    private static Shading ReadersOf(string name) => name switch
    {
        "_MainTex" => Shading.Texture | Shading.Ramp,
        "_Progress" => Shading.Ramp,
        "_TopColor" or "_BottomColor" => Shading.TwoTone,
        "_Colors" or "_ColorsCount" => Shading.ColorSwap,
        "_Bend" => Shading.Bend,
        "_Amplitude" or "_Wavelength" or "_Phase" => Shading.Wave,
        "_Bulge" => Shading.Bulge,
        "_Ref" or "_ReadMask" => Shading.StencilMask | Shading.StencilTest,
        _ => Shading.Plain,
    };
}
