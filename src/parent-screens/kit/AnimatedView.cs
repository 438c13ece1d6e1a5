/*
 * Chooses a screen's entry and exit transitions from settings on a component beside it. Appear and
 * Disappear look that component up at each run and yield the matching TransitionUtil routine,
 * which the caller's routine runner has to play to its end.
 */
namespace PimoStore;

/// <summary>A screen that comes and goes with the transitions that its template names.</summary>
public class AnimatedView : View
{
    public AnimatedViewBase? AnimationViewBase => Get<AnimatedViewBase>();

    public override IEnumerator Appear(bool animated)
    {
        // A missing AnimatedViewBase and the type None both end in the last case. It yields null,
        // so a single step passes and alpha, position and scale stay as they were.
        yield return AnimationViewBase?.TransitionInType switch
        {
            AnimatedViewBase.TransitionType.Fade => TransitionUtil.FadeIn(this, animated),
            AnimatedViewBase.TransitionType.Pop => TransitionUtil.PopIn(this, animated),
            AnimatedViewBase.TransitionType.Slide => TransitionUtil.SlideIn(this, animated),
            _ => null,
        };
    }

    public override IEnumerator Disappear(bool animated)
    {
        yield return AnimationViewBase?.TransitionOutType switch
        {
            AnimatedViewBase.TransitionType.Fade => TransitionUtil.FadeOut(this, animated),
            AnimatedViewBase.TransitionType.Pop => TransitionUtil.PopOut(this, animated),
            AnimatedViewBase.TransitionType.Slide => TransitionUtil.SlideOut(this, animated),
            _ => null,
        };
    }
}

/// <summary>Beside an <see cref="AnimatedView"/>: how it comes and goes.</summary>
public sealed class AnimatedViewBase : Component
{
    public enum TransitionType
    {
        /// <summary>
        /// As the zero value this is the default, so a template that sets nothing gets no
        /// transition.
        /// </summary>
        None,
        Fade,
        Pop,
        Slide,
    }

    [Stored] public TransitionType TransitionInType { get; set; }

    [Stored] public TransitionType TransitionOutType { get; set; }
}
