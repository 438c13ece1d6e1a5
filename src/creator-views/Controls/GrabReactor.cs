/*
 * Turns a tap on the Grabbable into messages for the rig dispatchers below this object. OnRelease
 * drops touches that are not taps, then TriggerReaction tries the face and falls back to the body.
 * Both paths share the cached dispatchers and TimeLastTriggered, which spaces the reactions out.
 */
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;

namespace PimoPlix.Creator.Views.Controls;

/// <summary>Makes the rigs below it react to a tap: with the face if they can, else with the body.</summary>
public sealed class GrabReactor : Component
{
    [Stored] internal float m_BodyReactionInterval = 0.35f;

    private List<IRigBehaviourMessageDispatcher>? m_MessageDispatchers;

    [Stored] public Grabbable? Grabbable { get; internal set; }

    /// <summary>A new face means a new rig, so the dispatchers are looked up again.</summary>
    public Face? Face
    {
        get => field.OrNull();
        // A filled list is dropped, so the next read of MessageDispatchers searches again. An
        // empty one is kept, which stops further searches.
        set => (field, m_MessageDispatchers) = (value, m_MessageDispatchers is [] ? m_MessageDispatchers : null);
    }

    public float TimeEnabled { get; private set; }

    public float TimeLastTriggered { get; private set; }

    /// <summary>Once found empty, it stays so.</summary>
    public List<IRigBehaviourMessageDispatcher> MessageDispatchers => m_MessageDispatchers =
        m_MessageDispatchers?.TrueForAll(Liveness.IsAlive) == true
            ? m_MessageDispatchers
            : FindAllBelow<IRigBehaviourMessageDispatcher>(includeInactive: true);

    public bool CanDispatchMessages => MessageDispatchers.Count > 0;

    /// <summary>
    /// After a reaction at 10.0, the default interval refuses a tap at 10.2 and accepts one at
    /// 10.4.
    /// </summary>
    public bool CanTriggerBodyReaction =>
        CanDispatchMessages && Clock.Time - TimeLastTriggered > m_BodyReactionInterval;

    public bool CanTriggerFaceReaction => CanTriggerBodyReaction && Face is not null;

    public void TriggerReaction()
    {
        // The body path tests the interval again, so a tap that came too soon for the face does
        // not slip through as a body reaction.
        if (!TriggerFaceReaction())
        {
            TriggerBodyReaction();
        }
    }

    public bool TriggerFaceReaction()
    {
        // Created even if it is not sent, because its Success flag is the result and decides
        // whether the body reacts instead.
        var message = new TriggerFaceReactionMessage();
        if (CanTriggerFaceReaction)
        {
            Dispatch(message);
        }

        TimeLastTriggered = message.Success ? Clock.FixedTime : TimeLastTriggered;
        return message.Success;
    }

    public void TriggerBodyReaction()
    {
        if (CanTriggerBodyReaction)
        {
            Dispatch(new TriggerBodyReactionMessage());
            TimeLastTriggered = Clock.Time;
        }
    }

    protected override void OnEnabled()
    {
        TimeEnabled = Clock.Time;
        Grabbable?.OnRelease += OnRelease;
    }

    protected override void OnDisabled() => Grabbable?.OnRelease -= OnRelease;

    private void Dispatch(RigBehaviourMessage message) =>
        MessageDispatchers.ForEach(dispatcher => dispatcher.DispatchMessage(message));

    private void OnRelease(Grabbable grabbable, Touch touch)
    {
        if (touch.IsTap)
        {
            TriggerReaction();
        }
    }
}
