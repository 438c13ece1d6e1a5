/*
 * Runs the opening, swelling and popping of an order's bubble, stepped by calls to
 * UpdateOrderBubbleView. Becoming visible opens it with a sound, and two scalers then spring it to
 * size. Once it is no longer visible it keeps showing while the scalers swell it, until the stem
 * reaches the pop scale and the IsShowing setter pops it.
 */
using PimoCore.Depth;
using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Effects;

namespace Nomsy.Ordering;

/// <summary>What is seen of an order: a bubble that springs open round a dish, and swells until it pops.</summary>
public sealed class OrderBubbleView : Component, IMoveable
{
    /// <summary>The power to which the customer's stretch is raised.</summary>
    [Stored] internal float m_ScaleTracking;
    [Stored] internal OrderBubbleViewScaler m_StemScaler = null!;
    [Stored] internal OrderBubbleViewScaler m_BubbleScaler = null!;
    [Stored] internal float m_PopScale;
    [Stored] internal ParallaxParticles? m_PopParticles;
    [Stored] internal ParallaxParticles? m_SuccessParticles;
    [Stored] internal SceneObject? m_ShowAudio;
    [Stored] internal SceneObject? m_PopAudio;
    [Stored] internal SceneObject? m_SuccessAudio;
    [Stored] internal SKUView? m_SKUView;

    /// <summary>How far from the middle of the view its sounds begin to fade.</summary>
    [Stored] internal float m_RolloffDistance = float.PositiveInfinity;
    private bool m_IsShowing;

    public bool Hidden { get; set; }

    public Moveable Moveable => Own(ref field)!;

    public Layer Layer => Own(ref field)!;

    public Stretchable? Stretchable => Below(ref field);

    public SKUView SKUView => Below(ref m_SKUView)!;

    /// <summary>From opening until it has popped.</summary>
    public bool IsShowing
    {
        get => m_IsShowing;
        set
        {
            // Worked out before the field changes, so that only the step from showing to not
            // showing pops, and setting false twice pops once.
            var pops = m_IsShowing && !value;
            m_IsShowing = value;
            if (pops)
            {
                Pop();
            }
        }
    }

    public void UpdateOrderBubbleView(bool visible, string sku, Vector2 position, Quaternion rotation, float scale)
    {
        if (!IsShowing && visible && sku != "")
        {
            IsShowing = true;
            Play(m_ShowAudio);
        }

        (Moveable.Position, Transform.Rotation) = (position, rotation);

        if (IsShowing)
        {
            m_StemScaler.UpdateScale(visible);
            m_BubbleScaler.UpdateScale(visible);
            // With a pop scale of 1.2, a hidden bubble still shows at 1.1 and pops at 1.2. If it
            // becomes visible again before that, it springs back without a new opening sound.
            IsShowing = visible || m_StemScaler.Scale < m_PopScale;
        }

        if (IsShowing && visible)
        {
            // An exponent of 0 ignores the customer's stretch and 1 follows it fully; 0.5 turns
            // 1.21 into 1.1.
            Stretchable?.StretchScale = MathF.Pow(scale, m_ScaleTracking);
        }

        SKUView.UpdatePieceView(sku, IsShowing);
    }

    public void Pop()
    {
        Below(ref m_PopParticles)?.Play();
        // Back to nothing and at rest, so that the next opening starts from zero.
        m_StemScaler.Hide();
        Play(m_PopAudio);
    }

    public void Success(OrderRequester requester)
    {
        if (m_SuccessParticles.IsAlive())
        {
            m_SuccessParticles.Play();
            Play(m_SuccessAudio);
        }
    }

    private void Play(SceneObject? sound) =>
        AudioUtil.PlayAudio(sound, AudioUtil.Falloff(Moveable.Position.X, Vector2.Zero, m_RolloffDistance));
}
