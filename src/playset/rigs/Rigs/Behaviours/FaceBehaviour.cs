/*
 * Shows one expression on a face for as long as its state is active. Activate settles the
 * expression and notes the time; UpdateBehaviour then compares the time passed with the face's
 * TransitionDuration to show the blink or the expression. Another behaviour may set Expression
 * before activation or during it.
 */
namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Gives a state its expression, blinking on the way into it.</summary>
public sealed class FaceBehaviour : RigBehaviour, ISerializeFace
{
    [Stored] internal FaceExpression[] m_Expressions = [];

    public enum FaceExpressionMode
    {
        Cycle,
        Random,
    }

    /// <summary>What is shown while active. Unless it is set beforehand, activation takes one from the list.</summary>
    public FaceExpression? Expression { get => field.OrNull(); set; }

    [Stored] public Face? Face { get => field.OrNull(); set; }

    [Stored] public FaceExpressionMode ExpressionMode { get; internal set; }

    [Stored] public bool IgnoreAudio { get; internal set; }

    /// <summary>The live array.</summary>
    public FaceExpression[] Expressions
    {
        get => m_Expressions;
        set
        {
            if (value is not null)
            {
                m_Expressions = value;
                // Keeps the index within the new array; an empty one gives -1.
                ExpressionIndex = Math.Min(Math.Max(ExpressionIndex, 0), value.Length - 1);
            }
        }
    }

    public int ExpressionIndex { get; set; } = -1;

    public float TimeActivated { get; set; }

    public float TimeSinceActivated => Clock.FixedTime - TimeActivated;

    public override void Activate()
    {
        if (Face is not null)
        {
            // Deactivate clears the expression, so one set beforehand serves a single activation.
            Expression ??= GetExpressionFromList();
            TimeActivated = Clock.FixedTime;
        }
    }

    public override void Deactivate() => Expression = null;

    public override void UpdateBehaviour() => UpdateFaceExpression();

    /// <summary>Never the same one twice running, if there is a choice.</summary>
    public FaceExpression? GetExpressionFromList()
    {
        // Also keeps the remainder below from dividing by zero.
        if (m_Expressions.Length == 0)
        {
            return null;
        }

        // A step shorter than the list cannot end on the same entry: with four entries, index 2
        // and a step of 3 give 5 % 4 = 1.
        ExpressionIndex += ExpressionMode == FaceExpressionMode.Random ? Dice.Range(1, m_Expressions.Length) : 1;
        ExpressionIndex %= m_Expressions.Length;
        return m_Expressions[ExpressionIndex];
    }

    public void UpdateFaceExpression()
    {
        // With a TransitionDuration of 0.2, the old face stays up to 0.1, the transition shows
        // until 0.2, and the expression follows.
        if (Expression is { } expression && Face is { } face && TimeSinceActivated > face.TransitionDuration / 2)
        {
            var isBlinking = TimeSinceActivated <= face.TransitionDuration;
            face.ApplyExpression(isBlinking ? face.Transition : expression, IgnoreAudio);
        }
    }
}
