namespace PimoStore;

/// <summary>A movement that goes along with the sliding of a form.</summary>
public interface IViewAnimation
{
    float Duration { get; set; }

    void RunAnimation(Action? onComplete);

    IEnumerator RunAnimationAsync(Action? onComplete);
}

/// <summary>Runs its animation, one at a time.</summary>
public abstract class AbstractViewAnimation : Component, IViewAnimation
{
    [Stored] internal SceneObject m_AnimationTarget = null!;

    private Routine? m_Running;

    [Stored] public float Duration { get; set; }

    protected Canvas Canvas => Above(ref field)!;

    public void RunAnimation(Action? onComplete)
    {
        StopRoutine(m_Running);
        m_Running = StartRoutine(RunAnimationAsync(onComplete));
    }

    public virtual IEnumerator RunAnimationAsync(Action? onComplete)
    {
        Log.Error("This animation coroutine should not be executed", StoreContext.Store);
        yield return null;
    }

    protected IEnumerator MoveTargetTo(float y)
    {
        var target = new Vector2(m_AnimationTarget.LocalPosition.X, y);
        return StoreEaseUtils.Tween(Duration, t =>
            m_AnimationTarget.LocalPosition = Maths.Lerp(m_AnimationTarget.LocalPosition.XY, target, t).WithZ(0));
    }
}

/// <summary>Moves its target to a share of the canvas's height.</summary>
public sealed class AnimateToNormalizedY : AbstractViewAnimation
{
    [Stored] internal float m_TargetY;

    public override IEnumerator RunAnimationAsync(Action? onComplete)
    {
        yield return MoveTargetTo(Canvas.RectTransform.Size.Y * m_TargetY);
    }
}

/// <summary>Moves its target to the keyboard's upper edge, once there is a keyboard.</summary>
public sealed class AnimateToTopOfKeyboard : AbstractViewAnimation
{
    public override IEnumerator RunAnimationAsync(Action? onComplete)
    {
        yield return ScreenKeyboard.UntilShown();
        yield return MoveTargetTo(ScreenKeyboard.GetRect(Canvas.ScaleFactor).Height - Canvas.RectTransform.Size.Y / 2);
    }
}
