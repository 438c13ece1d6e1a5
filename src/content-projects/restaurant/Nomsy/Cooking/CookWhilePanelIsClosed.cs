using PimoPlayset.Sockets;
using PimoPlayset.Spots.Common;

namespace Nomsy.Cooking;

/// <summary>On while a door is shut, like an oven.</summary>
public sealed class CookWhilePanelIsClosed : SocketDriver, ICookActivation
{
    [Stored] internal SlidingPanel? m_SlidingPanel;
    [Stored] internal float m_BeginAtProgress;

    private bool m_IsActivated;

    public Action<ICookActivation>? OnBeganCooking { get; set; }

    public Action<ICookActivation>? OnEndedCooking { get; set; }

    public bool IsActivated => m_IsActivated;

    public override void UpdateDriver()
    {
        if (m_SlidingPanel.OrNull() is not { } panel)
        {
            return;
        }

        // A change that nobody hears stays to be found again, once a tool listens.
        var isClosed = panel.Progress >= m_BeginAtProgress;
        if (isClosed != m_IsActivated && (isClosed ? OnBeganCooking : OnEndedCooking) is { } listeners)
        {
            m_IsActivated = isClosed;
            listeners(this);
        }
    }
}
