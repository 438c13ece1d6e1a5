namespace Nomsy.Ordering;

/// <summary>
/// Shuts its bubble while it would lie over another shown behind it, so that a child who cannot read sees the wish
/// behind whole. It opens again once the two are well apart, or the other has shut.
/// </summary>
public sealed class GiveWayToBubbleBehind : Component
{
    /// <summary>Where the bubble shows, from the point that it trails on.</summary>
    [Stored] internal Rect m_Area;

    /// <summary>How far apart two must be for one that gave way to open again, lest a sway flicker it.</summary>
    [Stored] internal float m_Margin;

    private bool m_IsGivingWay;

    public OrderBubble Bubble => Own(ref field)!;

    /// <summary>Where the bubble shows, or would show if it were open.</summary>
    public Rect Area => new(Bubble.Moveable.Position + m_Area.Min, m_Area.Size);

    protected override void OnEnabled() => Bubble.AddHideCondition(IsGivingWay);

    protected override void OnDisabled() => Bubble.HideConditions.Remove(IsGivingWay);

    /// <summary>Whether to shut now. Every bubble asks it on every step, so it walks the others by index.</summary>
    private bool IsGivingWay()
    {
        var margin = new Vector2(m_IsGivingWay ? m_Margin : 0);
        var area = new Rect(Area.Min - margin, Area.Size + 2 * margin);
        var bubbles = SceneObject.Parent?.Children ?? [];
        m_IsGivingWay = false;
        for (var i = 0; i < bubbles.Count && !m_IsGivingWay; i++)
        {
            m_IsGivingWay = bubbles[i].Get<GiveWayToBubbleBehind>() is { IsActiveAndEnabled: true } other
                && other != this && other.Bubble.View.IsShowing && IsInFrontOf(other) && area.Overlaps(other.Area);
        }

        return m_IsGivingWay;
    }

    /// <summary>Nearer is in front; of two as near, the one that came later.</summary>
    private bool IsInFrontOf(GiveWayToBubbleBehind other)
    {
        var (mine, theirs) = (Bubble.View.Transform.Position.Z, other.Bubble.View.Transform.Position.Z);
        return mine < theirs || (mine == theirs && SceneObject.SiblingIndex > other.SceneObject.SiblingIndex);
    }
}
