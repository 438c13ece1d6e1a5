/*
 * Lights one dot at a time in an endless round for as long as the component is enabled. At 24 dots
 * a second, a row of 12 takes half a second.
 */
namespace PimoStore;

/// <summary>A light that runs through some dots, each with a colour of its own.</summary>
public sealed class ActivityIndicator : Component
{
    public const float SecondsPerDot = 1f / 24;

    [Stored] internal List<Graphic> m_Dots = [];
    [Stored] internal Rgba m_InactiveColor;
    [Stored] internal List<Rgba> m_ActivateColors = [];

    protected override void OnEnabled() => StartRoutine(Animate());

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator Animate()
    {
        if (m_Dots.Count == 0 || m_ActivateColors.Count == 0)
        {
            yield break;
        }

        // A routine stopped in mid-wait leaves its dot lit, so every start first resets them all.
        m_Dots.ForEach(dot => dot.Color = m_InactiveColor);
        for (var index = 0; ; index = (index + 1) % m_Dots.Count)
        {
            // Colours pair with dots by index, so there must be at least as many colours as dots.
            m_Dots[index].Color = m_ActivateColors[index];
            yield return Wait.Seconds(SecondsPerDot);
            m_Dots[index].Color = m_InactiveColor;
        }
    }
}
