/*
 * Holds the expression shown and spreads it, or a look direction, over the features below.
 * ApplyExpression filters out repeats and dead expressions, then plays a voice-over, swaps the
 * meshes and records the change.
 */
using PimoAudio;

namespace PimoPlayset.Rigs;

/// <summary>Marks components that hold a <see cref="Face"/>.</summary>
public interface ISerializeFace;

/// <summary>Shows an expression by swapping the meshes of its features.</summary>
public sealed class Face : Component
{
    public FaceExpression? Expression { get; private set; }

    /// <summary>Shown briefly on the way from one expression to the next: a blink.</summary>
    [Stored] public FaceExpression? Transition { get; internal set; }

    [Stored] public float TransitionDuration { get; internal set; }

    public Eye[] Eyes => field ??= [.. FindAllBelow<Eye>()];

    public float ExpressionTimestamp { get; private set; }

    public float TimeSinceExpressionChange => Clock.Time - ExpressionTimestamp;

    public Vector2 Position => Transform.Position.XY;

    private FacePart[] Parts => field ??= [.. FindAllBelow<FacePart>()];

    public void ApplyExpression(FaceExpression? expression, bool skipAudio = false)
    {
        // Also lets null pass without a warning while nothing is shown yet.
        if (expression == Expression)
        {
            return;
        }

        if (!expression.IsAlive())
        {
            Log.Warning($"Attempt to apply a null FaceExpression was made on Face {this}", this);
            return;
        }

        // Audio draws at random on each read, so it is read once here to keep the clip and its
        // volume together.
        if (!skipAudio && expression.Audio is { AudioClip: { } clip } voiceover)
        {
            AudioManager.Instance?.Play(clip)?.Volume = voiceover.Volume;
        }

        foreach (var part in Parts)
        {
            part.Mesh = expression.GetMesh(part.Key);
        }

        // A blink does not restart the clock: with an expression set at 10 and a blink at 13,
        // TimeSinceExpressionChange at 13 is 3.
        if (expression != Transition)
        {
            ExpressionTimestamp = Clock.Time;
        }

        Expression = expression;
    }

    public void ApplyLookVector(Vector2 lookVector)
    {
        foreach (var eye in Eyes)
        {
            eye.ApplyLookVector(lookVector);
        }
    }
}
