using PimoAudio;
using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlix.UI;

/// <summary>A button that springs into view and out of it, and wobbles when it is pressed.</summary>
public sealed class BouncyScalingButton : Component
{
    public const string ButtonShowAudio = "Show";
    public const string ButtonTapAudio = "Tap";

    // A scaleable refuses a scale of exactly 0.
    private const float HiddenScale = 0.001f;

    [Stored] internal ScaleSpring? m_Spring;
    [Stored] internal TouchAreaObserver? m_TouchHandler;
    [Stored] internal float m_BounceStrength;
    [Stored] internal bool m_RequireTap;
    [Stored] internal AudioSet? m_AudioSet;

    private Routine? m_PendingShow;
    private Action? m_Action;

    /// <summary>Whether it is in view or on its way there.</summary>
    public bool IsShown => Body is { } body && Spring!.RestOffset > -body.UnscaledSize;

    private ScaleSpring? Spring => Below(ref m_Spring);

    private Scaleable? Body => Spring?.Scaleable;

    private AudioSet? AudioSet => Below(ref m_AudioSet, includeInactive: true);

    /// <summary>Replaces the action; null leaves only the sound.</summary>
    public void SetButtonAction(Action? action)
    {
        m_Action = action;
        if (m_RequireTap)
        {
            Below(ref m_TouchHandler)?.TouchUpDelegate = OnTouchUp;
        }
        else
        {
            Below(ref m_TouchHandler)?.TouchDownDelegate = (_, _) => Press();
        }
    }

    /// <summary>Does what a finger does, for a key that stands for this button.</summary>
    public void Press()
    {
        m_Action?.Invoke();
        if (m_RequireTap)
        {
            AudioSet?.Play(ButtonTapAudio);
        }
    }

    public void Show(float value = 1, bool immediate = false)
    {
        SetButtonScale(value, immediate);
        AudioSet?.Play(ButtonShowAudio);
    }

    /// <summary>Shows it without a sound.</summary>
    public void ShowAfterDelay(float delay, Action? showed = null, bool immediate = false)
    {
        m_PendingShow = StartRoutine(ShowLater());

        IEnumerator ShowLater()
        {
            if (delay > 0)
            {
                yield return Wait.Seconds(delay);
            }

            SetButtonScale(1, immediate);
            showed?.Invoke();
        }
    }

    public void Hide(bool immediate = false)
    {
        StopRoutine(m_PendingShow);
        SetButtonScale(0, immediate);
    }

    public void Bounce() => ApplyForce(m_BounceStrength);

    public void ApplyForce(float value) => Body?.ScaleVelocity += value;

    public void SetButtonScale(float value, bool immediate)
    {
        // A touch area may be larger than the picture, and does not shrink away with it.
        Below(ref m_TouchHandler)?.Get<TouchArea>()?.Enabled = value > 0;
        if (Body is { } body)
        {
            Spring!.RestOffset = (value - 1) * body.UnscaledSize;
            if (immediate)
            {
                body.Scale = MathF.Max(HiddenScale, value);
            }
        }
    }

    protected override void OnUpdate()
    {
        Spring?.ApplySpring();
        if (Body is { Scale: < 0 } body)
        {
            (body.Scale, body.ScaleVelocity) = (float.Epsilon, 0);
        }
    }

    private void OnTouchUp(TouchArea area, Touch touch)
    {
        if (touch.IsTap)
        {
            Press();
        }
    }
}
