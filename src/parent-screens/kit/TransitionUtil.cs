using PimoEasing;

namespace PimoStore;

/// <summary>The ways in which a screen comes and goes. It needs a canvas group and a canvas.</summary>
public static class TransitionUtil
{
    private const float Seconds = 0.3f;
    private const float PopSeconds = 0.7f;
    private const float PopScale = 0.7f;
    private const float SlideDistance = 40;

    public static IEnumerator FadeIn(View view, bool animated) =>
        Play(view, animated, Seconds, t => new Pose(Cubic.EaseOut(0, 1, t)));

    public static IEnumerator FadeOut(View view, bool animated) =>
        Play(view, animated, Seconds, t => new Pose(Cubic.EaseOut(1, 0, t)));

    public static IEnumerator PopIn(View view, bool animated) =>
        Play(view, animated, PopSeconds, t => new Pose(Cubic.EaseOut(0, 1, Shift(0, 0.3f, t)), Spring(PopScale, 1, t)));

    public static IEnumerator PopOut(View view, bool animated) =>
        Play(view, animated, PopSeconds, t => new Pose(Cubic.EaseOut(1, 0, Shift(0.7f, 1, t)), Spring(1, PopScale, t)));

    public static IEnumerator SlideIn(View view, bool animated) => Play(view, animated, Seconds, t =>
        new Pose(Cubic.EaseOut(0, 1, Shift(0, 0.666f, t)), Drop: Cubic.EaseOut(SlideDistance, 0, t)));

    public static IEnumerator SlideOut(View view, bool animated) => Play(view, animated, Seconds, t =>
        new Pose(Cubic.EaseIn(1, 0, Shift(0.333f, 1, t)), Drop: Cubic.EaseIn(0, SlideDistance, t)));

    /// <summary>How far t has come through a window of the whole transition.</summary>
    public static float Shift(float start, float end, float t) => Maths.InverseLerp(start, end, t);

    // The curve rings over the whole change from 0 to 1 and is then laid over the scales: eased over the scales'
    // own change of 0.3, the amplitude of 0.5 would no longer be below it, and the pop would overshoot further.
    private static float Spring(float from, float to, float t) =>
        t < 1 ? Maths.LerpUnclamped(from, to, Elastic.EaseOut(0, 1, t, amplitude: 0.5f, period: 0.7f)) : to;

    private static IEnumerator Play(View view, bool animated, float duration, Func<float, Pose> poseAt)
    {
        var centre = view.Canvas!.RectTransform.Rect.Center;
        for (var elapsed = 0f; animated && elapsed < duration;)
        {
            elapsed += Clock.DeltaTime;
            poseAt(Maths.Clamp01(elapsed / duration)).ApplyTo(view, centre);
            yield return null;
        }

        poseAt(1).ApplyTo(view, centre);
    }

    private readonly record struct Pose(float Alpha, float Scale = 1, float Drop = 0)
    {
        public void ApplyTo(View view, Vector2 centre)
        {
            view.Group!.Alpha = Alpha;
            view.Transform.LocalPosition = new Vector3(centre.X, centre.Y - Drop, 0);
            view.Transform.LocalScale = new Vector3(Scale);
        }
    }
}
