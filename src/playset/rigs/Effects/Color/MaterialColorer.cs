/*
 * Writes a stored colour to the renderer's property block, on creation and when Color changes
 * noticeably.
 */
namespace PimoPlayset.Effects.Color;

/// <summary>Tints one renderer.</summary>
public sealed class MaterialColorer : MaterialWriter
{
    [Stored] internal Rgba m_Color = Rgba.White;

    /// <summary>The shader's name for the colour.</summary>
    [Stored] public string ColorPropertyID { get; set; } = "_Color";

    public override bool IsEnabled => Reads(ColorPropertyID);

    public Rgba Color
    {
        get => m_Color;
        set
        {
            // The distance is squared, so a change below 0.00001 is neither stored nor written.
            if (Vector4.DistanceSquared(value, m_Color) >= 1e-10f)
            {
                m_Color = value;
                ApplyColor(value);
            }
        }
    }

    public void ApplyColor(Rgba color)
    {
        // When this is false the colour is still kept in m_Color, but the renderer does not
        // receive it.
        if (IsEnabled)
        {
            MaterialPropertyBlock!.SetColor(ColorPropertyID, color);
        }
    }

    protected override void OnCreated() => ApplyColor(m_Color);
}
