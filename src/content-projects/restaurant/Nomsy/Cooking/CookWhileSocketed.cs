/*
 * Attaching and detaching only record or clear the burner; UpdateDriver compares its state with
 * the last one and tells the listeners of a change. A burner that is disabled under a standing
 * tool therefore ends the heat too, and enabling it brings the heat back.
 */
using PimoPlayset.Sockets;

namespace Nomsy.Cooking;

/// <summary>On while its piece stands on a burner that suits it, like a pan.</summary>
public sealed class CookWhileSocketed : SocketDriver, ICookActivation
{
    [Stored] internal Socketable? m_Socketable;
    [Stored] internal SerializedCookingToolType m_MatchingToolTypes = null!;

    private bool m_IsActivated;

    public Action<ICookActivation>? OnBeganCooking { get; set; }

    public Action<ICookActivation>? OnEndedCooking { get; set; }

    public bool IsActivated => m_IsActivated;

    public CookingToolSocket? CookingToolSocket { get => field.OrNull(); private set; }

    public override void UpdateDriver()
    {
        // The pattern fails on null as well, so having no burner counts as cold.
        var isOnHeat = CookingToolSocket is { Disabled: false };
        if (isOnHeat != m_IsActivated)
        {
            // Stored even if nobody listens, so a missed change is not announced later.
            m_IsActivated = isOnHeat;
            (isOnHeat ? OnBeganCooking : OnEndedCooking)?.Invoke(this);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_Socketable?.OnDidAttach += OnDidAttach;
        m_Socketable?.OnDidDetach += OnDidDetach;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_Socketable?.OnDidAttach -= OnDidAttach;
        m_Socketable?.OnDidDetach -= OnDidDetach;
    }

    private void OnDidAttach(Socket socket, Socketable socketable)
    {
        // An unsuitable burner is not recorded, and the tool stays cold on it.
        if (socket.FindBelow<CookingToolSocket>() is { } burner
            && burner.IsEligible(m_MatchingToolTypes.CookingToolType))
        {
            CookingToolSocket = burner;
        }
    }

    private void OnDidDetach(Socket socket, Socketable socketable) => CookingToolSocket = null;
}
