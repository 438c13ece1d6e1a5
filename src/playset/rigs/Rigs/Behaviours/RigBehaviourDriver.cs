/*
 * Keeps one behaviour current and steps it from UpdateDriver. A change goes through SetBehaviour,
 * which stops the old behaviour before starting the new one, and enabling or disabling the driver
 * starts or stops whichever is current.
 */
namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Runs a rig's current behaviour, and passes its messages to every receiver at or below it.</summary>
public sealed class RigBehaviourDriver : RigPartDriver, IRigBehaviourMessageDispatcher
{
    [Stored] internal IRigBehaviour? m_Behaviour;

    private List<IRigBehaviourMessageReceiver>? m_Receivers;

    public IRigBehaviour? Behaviour
    {
        get => m_Behaviour.OrNull();
        set => SetBehaviour(value, force: false);
    }

    public float TimeBehaviourActivated { get; set; }

    public float TimeSinceBehaviourActivated => Clock.Time - TimeBehaviourActivated;

    /// <param name="force">Restarts the behaviour if it is the current one already.</param>
    public void SetBehaviour(IRigBehaviour? behaviour, bool force)
    {
        if (!force && behaviour == Behaviour)
        {
            return;
        }

        Behaviour?.Deactivate();
        // Stored before Activate, so code that runs during activation already reads the new
        // behaviour as current.
        m_Behaviour = behaviour;
        Behaviour?.Activate();
        TimeBehaviourActivated = Clock.Time;
    }

    public override void UpdateDriver() => Behaviour?.UpdateBehaviour();

    public void DispatchMessage(RigBehaviourMessage message)
    {
        foreach (var receiver in m_Receivers ??= FindAllBelow<IRigBehaviourMessageReceiver>())
        {
            receiver.OrNull()?.ReceiveMessage(message);
        }
    }

    protected override void OnEnabled()
    {
        // Forced, because the stored behaviour equals the current one and would otherwise be
        // skipped; it gets a Deactivate before its Activate.
        SetBehaviour(Behaviour, force: true);
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        Behaviour?.Deactivate();
        base.OnDisabled();
    }
}
