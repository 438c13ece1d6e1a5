using PimoEasing;
using PimoPlayset.Core;
using PimoPlayset.Sockets;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>The geometry of looking at something.</summary>
public static class Gaze
{
    /// <summary>From a face towards a point; of length 1 at the full distance and beyond.</summary>
    public static Vector2 LookVector(Vector2 face, Vector2 point, float fullDistance) =>
        fullDistance == 0 ? Vector2.Zero : (point - face).ClampLength(fullDistance) / fullDistance;

    /// <summary>Degrees: the most for a target on a diagonal, none for one straight above or beside.</summary>
    public static float HeadTilt(Vector2 lookVector, float limit) =>
        Sine.EaseInOut(0, 1, lookVector.Length()) * limit * MathF.Sin(2 * MathF.Atan2(lookVector.Y, lookVector.X));

    /// <summary>Every piece balanced on a head halves its tilt.</summary>
    public static float LoadFactor(Socket? socket) => MathF.Pow(0.5f, socket.OrNull()?.NestedChildCount ?? 0);

    /// <summary>Moves the rest angle and the part together, so that the turn does not make it swing.</summary>
    public static void EaseTo(RotationSpring? spring, float degrees, float response)
    {
        if (spring.IsAlive())
        {
            var delta = (degrees - spring.RestAngle) * response;
            spring.RestAngle += delta;
            spring.Rotatable?.Degrees += delta;
        }
    }
}
