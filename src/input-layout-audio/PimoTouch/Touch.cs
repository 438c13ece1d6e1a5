/*
 * Holds the state of one finger: where it is, its phase, its age and whether an observer has taken
 * it. The position setter does the bookkeeping, keeping the start, the previous point and the
 * furthest distance, and the tap test reads that distance together with the age. The binding flags
 * are set by the single touch dispatch.
 */
namespace PimoTouch;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

public interface ITouch
{
    TouchPhase Phase { get; }

    Vector2 Position { get; }
}

/// <summary>One finger from going down until the step after it lifts. Observers may hold on to it.</summary>
public sealed class Touch : ITouch
{
    public const int MouseIdentifier = -1;

    private const float LowestDpi = 72;
    private const float TapInches = 0.25f;
    private const float TapSeconds = 0.333f;

    private Vector2 m_Position;

    /// <summary>The furthest it has been from where it began, so dragging back does not make a tap.</summary>
    public float DistanceMovedInPixels { get; set; }

    /// <summary>
    /// Stays true after release, which keeps the dispatch from offering the touch as unbound again.
    /// </summary>
    public bool HasEverBeenBound { get; set; }

    public int Identifier { get; set; }

    public Vector2 InitialPosition { get; set; }

    public bool IsBound { get; set; }

    public bool IsInitialized { get; set; }

    public TouchPhase Phase { get; set; }

    public Vector2 PreviousPosition { get; set; }

    public float Timestamp { get; set; } = Clock.Time;

    /// <summary>Pixels a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>In pixels, kept on the screen.</summary>
    public Vector2 Position
    {
        get => m_Position;
        set
        {
            value = Vector2.Clamp(value, Vector2.Zero, Screen.Size);
            // The first position also becomes the start and, through the assignment after this
            // block, the previous point, so a new touch shows no movement.
            if (!IsInitialized)
            {
                (InitialPosition, m_Position, DistanceMovedInPixels, IsInitialized) = (value, value, 0, true);
            }

            (PreviousPosition, m_Position) = (m_Position, value);
            // Going from (100, 100) to (130, 140) makes 50, and it stays 50 when the finger
            // returns.
            DistanceMovedInPixels = MathF.Max(DistanceMovedInPixels, Vector2.Distance(InitialPosition, value));
        }
    }

    public float MaxDistanceFromInitialPosition => DistanceMovedInPixels;

    public float DistanceMovedInInches
    {
        get
        {
            if (Screen.Dpi == 0)
            {
                Log.Error($"Invalid dpi: {Screen.Dpi}");
                // Being below the tap limit, -1 leaves the tap test to the duration alone.
                return -1;
            }

            // A density under 72 counts as 72: at 40 dpi, 36 pixels make 0.5 inches.
            return DistanceMovedInPixels / MathF.Max(Screen.Dpi, LowestDpi);
        }
    }

    public float Duration => MathF.Max(Clock.Time - Timestamp, 0);

    /// <summary>
    /// At 160 dpi this means less than 40 pixels, in under a third of a second.
    /// </summary>
    public bool IsTap => DistanceMovedInInches < TapInches && Duration < TapSeconds;

    public bool IsBegan => Phase == TouchPhase.Began;

    public bool IsMoved => Phase == TouchPhase.Moved;

    public bool IsStationary => Phase == TouchPhase.Stationary;

    public bool IsEnded => Phase == TouchPhase.Ended;

    public bool IsCancelled => Phase == TouchPhase.Cancelled;

    public bool IsBeganOrMoved => IsBegan || IsMoved;

    public bool IsMovedOrStationary => IsMoved || IsStationary;

    public bool IsCancelledOrEnded => IsCancelled || IsEnded;
}
