using PimoPlayset.Effects.Bendy;

namespace Nomsy;

/// <summary>A bendy mesh with a tint. A new tint shows with the next change of the bend.</summary>
public sealed class BendyMeshTinter : BendyMesh
{
    [Stored] internal Rgba m_Color = Rgba.White;

    public string ColorPropertyID { get; set; } = "_Color";

    public Rgba Color
    {
        get => m_Color;
        set => m_Color = value;
    }

    public override bool IsEnabled => base.IsEnabled && Reads(ColorPropertyID);

    public override void ApplyBend(float value) => ApplyBendAndColor(value, m_Color);

    public void ApplyBendAndColor(float bend, Rgba colour)
    {
        if (IsEnabled)
        {
            base.ApplyBend(bend);
            MaterialPropertyBlock!.SetColor(ColorPropertyID, colour);
        }
    }
}
