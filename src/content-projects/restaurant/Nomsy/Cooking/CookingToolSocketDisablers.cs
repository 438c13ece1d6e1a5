using Nomsy.StackConsumption;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Common;

namespace Nomsy.Cooking;

/// <summary>Keeps a burner cold while a consumer has something to eat, so that the two do not cook at once.</summary>
public sealed class DisableCookingSocketWhileStackConsumerIsBusy : SocketDriver
{
    [Stored] internal CookingToolSocket? m_CookingToolSocket;
    [Stored] internal StackConsumer? m_StackConsumer;

    public override void UpdateDriver()
    {
        if (m_CookingToolSocket.IsAlive() && m_StackConsumer.IsAlive())
        {
            m_CookingToolSocket.Disabled = m_StackConsumer.HasEligibleContent;
        }
    }
}

/// <summary>Keeps an oven's rack cold while its door is open.</summary>
public sealed class DisableCookingToolSocketWhileSlidingPanelIsOpen : SocketDriver
{
    [Stored] internal CookingToolSocket? m_CookingToolSocket;
    [Stored] internal SlidingPanel? m_SlidingPanel;
    [Stored] internal float m_DisableUnderProgress;

    public override void UpdateDriver()
    {
        if (m_CookingToolSocket.IsAlive() && m_SlidingPanel.IsAlive())
        {
            m_CookingToolSocket.Disabled = m_SlidingPanel.Progress < m_DisableUnderProgress;
        }
    }
}
