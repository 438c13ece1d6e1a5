/*
 * Holds a wave's amplitude, wavelength and phase, and copies them as floats into the material
 * property block from which the shader draws. UpdateWave moves the phase on by one step and then
 * writes; OnStart writes once without moving it. A value changed in between shows only after the
 * next ApplyProperties.
 */
namespace PimoPlayset.Effects;

/// <summary>Runs a wave through a mesh in its shader.</summary>
public abstract class ShaderWave : MaterialWriter
{
    public override MeshRenderer? Renderer => Below(ref m_Renderer);

    [Stored] public float Amplitude { get; set; }

    [Stored] public float Wavelength { get; set; }

    /// <summary>In turns; negative for a wave that runs backwards.</summary>
    [Stored] public float Phase { get; set => field = value % 1; }

    /// <summary>Turns a step.</summary>
    [Stored] public float Velocity { get; set; }

    public string AmplitudePropertyID { get; set; } = "_Amplitude";

    public string WavelengthPropertyID { get; set; } = "_Wavelength";

    public string PhasePropertyID { get; set; } = "_Phase";

    public override bool IsEnabled =>
        Reads(AmplitudePropertyID) && Reads(WavelengthPropertyID) && Reads(PhasePropertyID);

    public void UpdateWave()
    {
        // The setter keeps only the signed remainder of a turn: 0.9 + 0.2 is stored as 0.1, and
        // -0.9 - 0.2 as -0.1.
        Phase += Velocity;
        ApplyProperties();
    }

    public void ApplyProperties()
    {
        if (IsEnabled && MaterialPropertyBlock is { } block)
        {
            block.SetFloat(AmplitudePropertyID, Amplitude);
            block.SetFloat(WavelengthPropertyID, Wavelength);
            block.SetFloat(PhasePropertyID, Phase);
        }
    }

    protected override void OnStart() => ApplyProperties();
}
