namespace PimoStore;

/// <summary>Straight tweens from wherever the target is when they take their first step.</summary>
public static class StoreEaseUtils
{
    public static IEnumerator LinearAlphaTransitionRoutine(CanvasGroup group, float endAlpha, float duration)
    {
        var start = group.Alpha;
        yield return Tween(duration, t => group.Alpha = Maths.Lerp(start, endAlpha, t));
    }

    public static IEnumerator LinearAnchorTransitionRoutine(RectTransform rect, Vector2 endPosition, float duration)
    {
        var start = rect.AnchoredPosition;
        yield return Tween(duration, t => rect.AnchoredPosition = Maths.Lerp(start, endPosition, t));
    }

    public static IEnumerator LinearTopTransitionRoutine(RectTransform rect, Vector2 endTop, float duration)
    {
        var start = rect.OffsetMax;
        yield return Tween(duration, t => rect.OffsetMax = Maths.Lerp(start, endTop, t));
    }

    public static IEnumerator LinearRotationRoutine(RectTransform rect, Vector3 rotation, float duration)
    {
        var (start, end) = (rect.Transform.LocalRotation, Quaternion.Euler(rotation));
        yield return Tween(duration, t => rect.Transform.LocalRotation = Maths.Lerp(start, end, t));
    }

    /// <summary>Calls back in every step with the share of the time that has passed, from exactly 0 to 1.</summary>
    internal static IEnumerator Tween(float duration, Action<float> apply)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.DeltaTime)
        {
            apply(elapsed / duration);
            yield return null;
        }

        apply(1);
    }
}
