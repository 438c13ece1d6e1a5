using PimoApp;

namespace Glenmo.Content.Kit;

/// <summary>Gives scenery a motion, described as a pose for every moment. An object can have one.</summary>
public static class Motions
{
    private const int PosesPerSecond = 30;

    public static SceneryPose Pose(float x = 0, float y = 0, float degrees = 0, float scale = 1, float stretch = 1) =>
        new(new Vector2(x, y), degrees, new Vector2(scale / stretch, scale * stretch));

    /// <summary>A sine that goes round once as its argument goes from 0 to 1.</summary>
    public static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    /// <summary>Springs from 0 to 1 with one overshoot, in half a second from second 0.</summary>
    public static float Spring(float seconds) =>
        seconds <= 0 ? 0 : seconds > 0.8f ? 1 : 1 - MathF.Exp(-9 * seconds) * MathF.Cos(15 * seconds);

    /// <summary>Repeats for ever. The poses are asked for from 0 to 1; the phase is where it begins.</summary>
    public static SceneObject Loop(
        this SceneObject place, float seconds, Func<float, SceneryPose> pose, float phase = 0) =>
        place.With(new SceneryMotion
        {
            m_Poses = Sample(seconds, pose),
            m_Duration = seconds,
            m_IsLoop = true,
            m_Elapsed = Maths.Repeat(phase, 1) * seconds,
        });

    /// <summary>Plays when the object first shows. The poses are asked for by the second.</summary>
    public static SceneObject Once(this SceneObject place, float seconds, Func<float, SceneryPose> pose) =>
        place.With(new SceneryMotion { m_Poses = Sample(seconds, t => pose(t * seconds)), m_Duration = seconds });

    public static SceneObject Sway(this SceneObject place, float degrees, float seconds, float phase = 0) =>
        place.Loop(seconds, t => Pose(degrees: degrees * Wave(t)), phase);

    /// <summary>Turns clockwise, once in so many seconds.</summary>
    public static SceneObject Spin(this SceneObject place, float seconds) =>
        place.Loop(seconds, t => Pose(degrees: -360 * t));

    public static SceneObject Sized(this SceneObject place, float scale)
    {
        place.LocalScale = new Vector3(scale, MathF.Abs(scale), 1);
        return place;
    }

    private static SceneryPose[] Sample(float seconds, Func<float, SceneryPose> pose)
    {
        // Slow motions are smooth ones, and do with fewer poses.
        var spans = Math.Min(Maths.CeilToInt(seconds * PosesPerSecond), 180);
        return [.. Enumerable.Range(0, spans + 1).Select(i => pose((float)i / spans))];
    }
}
