namespace Glenmo.Engine;

/// <summary>
/// What became of an address handed to the browser. Some systems say at once; an opener that is a program of its own
/// says as it ends, and may stay with a browser that it started until that closes. So a word that comes within
/// <see cref="PatienceSteps"/> counts, and an opener that runs longer is taken to be showing the page. Routines wait
/// for it as it is; the world asks it every step, so that a refusal is acted on even where nobody waits.
/// </summary>
public sealed class BrowserAnswer : Waitable
{
    /// <summary>Long enough for an opener to look for a browser on a slow machine, and short for a parent.</summary>
    public const int PatienceSteps = 5 * World.StepsPerSecond;

    private readonly int m_Due;
    private Func<bool?>? m_Opener;
    private bool m_IsTaken;
    private Action? m_Refused;

    /// <param name="opener">Whether a browser took it, once the opener has said; null until then.</param>
    public BrowserAnswer(Func<bool?> opener)
    {
        m_Opener = opener;
        m_Due = Clock.StepCount + PatienceSteps;
    }

    private BrowserAnswer(bool isTaken) => m_IsTaken = isTaken;

    public static BrowserAnswer Taken => new(isTaken: true);

    public static BrowserAnswer Refused => new(isTaken: false);

    /// <summary>Null while the opener has not said, and still may.</summary>
    public bool? IsTaken
    {
        get
        {
            if (m_Opener is { } opener && (opener() ?? (Clock.StepCount >= m_Due ? true : null)) is { } isTaken)
            {
                (m_Opener, m_IsTaken) = (null, isTaken);
                if (!isTaken)
                {
                    m_Refused?.Invoke();
                }
            }

            return m_Opener is null ? m_IsTaken : null;
        }
    }

    public override bool keepWaiting => IsTaken is null;

    /// <summary>Runs once it is known that no browser took it: at once, if that is known already.</summary>
    public BrowserAnswer WhenRefused(Action action)
    {
        if (IsTaken is null)
        {
            m_Refused += action;
        }
        else if (IsTaken == false)
        {
            action();
        }

        return this;
    }
}
