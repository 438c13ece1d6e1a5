namespace Nomsy.Lights;

/// <summary>
/// Lets the lamps lighten the night tint of a bendy mesh, as they lighten the scenery around it, so that a swaying
/// plant does not stand out dark in a lit room.
/// </summary>
public sealed class LightStateBendyTint : Component, ILightStateListener
{
    [Stored] internal TimeStateBendyColorer? m_Colorer;

    /// <summary>With every lamp off.</summary>
    [Stored] internal Rgba m_NightColor = Rgba.White;
    private LightStateManager? m_Lights;

    public void LightStateChanged(float lightState)
    {
        if (m_Colorer.OrNull() is not { } colorer)
        {
            return;
        }

        colorer.TintColor = Maths.Lerp(m_NightColor, Rgba.White, lightState);

        // A running fade takes the new colour with its next step; a finished one has to be told.
        colorer.BendyMeshTinter?.Color = Maths.Lerp(Rgba.White, colorer.TintColor, Maths.Clamp01(colorer.Progress));
    }

    protected override void OnEnabled()
    {
        (m_Lights = LightStateManager.Instance)?.AddListener(this);
        LightStateChanged(m_Lights?.LightState ?? 0);
    }

    protected override void OnDisabled() => m_Lights?.RemoveListener(this);
}
