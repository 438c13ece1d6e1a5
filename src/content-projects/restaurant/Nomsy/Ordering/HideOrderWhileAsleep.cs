using PimoPlayset.Rigs.Behaviours;

namespace Nomsy.Ordering;

/// <summary>A customer who has dozed off keeps the order in mind but shows no bubble until woken.</summary>
public sealed class HideOrderWhileAsleep : Component
{
    [Stored] internal OrderRequester m_Requester = null!;
    [Stored] internal RigBehaviourSwitcher m_Switcher = null!;

    protected override void OnEnabled()
    {
        m_Requester.OnOrderBubbleCreated -= AddHideCondition;
        m_Requester.OnOrderBubbleCreated += AddHideCondition;
    }

    protected override void OnDisabled() => m_Requester.OnOrderBubbleCreated -= AddHideCondition;

    private void AddHideCondition(OrderRequester requester, OrderBubble bubble) =>
        bubble.AddHideCondition(() => m_Switcher.IsSleeping);
}
