/*
 * Keeps one touch object for each finger, or for the pressed mouse, and reports it to the
 * registered observers. Each update refreshes the known touches from the input, adds new ones,
 * sorts them by phase and dispatches phase after phase. In each phase the single-touch handler
 * goes first, and the touches it returns go on to the multi-touch handler. A touch that is over
 * stays in the list for the step that dispatches its end, and a later refresh drops it.
 */
namespace PimoTouch;

public enum TouchDispatcherState
{
    Unknown,
    Quit,
}

/// <summary>
/// Turns the step's fingers, and the mouse as one more, into lasting <see cref="Touch"/> objects and hands them to
/// the observers. Disabling it cancels every touch and suspends input.
/// </summary>
public sealed class TouchDispatcher : Component
{
    /// <summary>
    /// Endings go out before beginnings, so an observer lets go of an old touch before it is
    /// offered a new one. The keys of Phases come from here too, so a phase left out would make the
    /// sorting in OnUpdate throw.
    /// </summary>
    private static readonly TouchPhase[] s_DispatchOrder =
        [TouchPhase.Cancelled, TouchPhase.Ended, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Began];

    private static TouchDispatcher? s_Instance;

    public static TouchDispatcherState State { get; set; }

    /// <summary>Null while content is baked, and once it is gone at quitting.</summary>
    public static TouchDispatcher? Instance =>
        !World.IsPlaying ? null
        : State == TouchDispatcherState.Quit ? s_Instance.OrNull()
        : Singleton.FindOrCreate(ref s_Instance, "TouchDispatcher");

    public MultiTouchHandler MultiTouchHandler { get; set; } = new();

    /// <summary>This step's touches by phase.</summary>
    public Dictionary<TouchPhase, List<Touch>> Phases { get; set; } =
        s_DispatchOrder.ToDictionary(phase => phase, _ => new List<Touch>(), new TouchPhaseComparer());

    public SingleTouchHandler SingleTouchHandler { get; set; } = new();

    /// <summary>The live touches, oldest first.</summary>
    public List<Touch> Touches { get; set; } = [];

    public int TouchCount => Touches.Count;

    public void Add(ISingleTouchObserver observer, int priority, bool swallowsTouches) =>
        SingleTouchHandler.Add(observer, priority, swallowsTouches);

    public void Remove(ISingleTouchObserver observer) => SingleTouchHandler.Remove(observer);

    public void Add(IMultiTouchObserver observer, int priority) => MultiTouchHandler.Add(observer, priority);

    public void Remove(IMultiTouchObserver observer) => MultiTouchHandler.Remove(observer);

    /// <summary>
    /// Drops the touches with no cancelling call, unlike disabling. A finger still down comes back
    /// as a new touch at the next update.
    /// </summary>
    public void Clear()
    {
        MultiTouchHandler.Clear();
        ClearPhases();
        SingleTouchHandler.Clear();
        Touches.Clear();
    }

    public void Dispatch(TouchPhase phase, List<Touch> touches) =>
        MultiTouchHandler.Dispatch(phase, SingleTouchHandler.Dispatch(phase, touches));

    protected override void OnCreated()
    {
        if (Instance != this)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnUpdate()
    {
        // Refreshing comes first: a touch added before it could have its Began phase overwritten
        // and never be dispatched as new.
        RefreshTouches();
        BeginTouches();
        ClearPhases();
        foreach (var touch in Touches)
        {
            Phases[touch.Phase].Add(touch);
        }

        // Observers are called only once the sorting is done, since one that disables the
        // dispatcher empties Touches, which must not happen during its enumeration.
        foreach (var phase in s_DispatchOrder)
        {
            Dispatch(phase, Phases[phase]);
        }
    }

    protected override void OnDisabled()
    {
        List<Touch> cancelled = [.. Touches];
        cancelled.ForEach(touch => touch.Phase = TouchPhase.Cancelled);

        // An observer may be doing this in mid-dispatch; a touch that began after that would never end.
        ClearPhases();
        try
        {
            Dispatch(TouchPhase.Cancelled, cancelled);
        }
        finally
        {
            Touches.Clear();
        }
    }

    /// <summary>
    /// Later reads of Instance then return the dispatcher that is left, or null, and create no new
    /// one during shutdown.
    /// </summary>
    protected override void OnAppQuit() => State = TouchDispatcherState.Quit;

    /// <summary>False for a touch that is over and was dispatched as such.</summary>
    private static bool Refresh(Touch touch)
    {
        var isMouse = touch.Identifier < 0;
        if (isMouse && Input.MouseHeld)
        {
            Move(touch, TouchPhase.Moved, Input.MousePosition);
        }
        else if (FindFinger(touch.Identifier) is { } finger)
        {
            // The cast needs both enums to number their phases alike.
            Move(touch, (TouchPhase)finger.Phase, finger.Position);
        }
        else if (touch.IsCancelledOrEnded)
        {
            return false;
        }
        else if (isMouse)
        {
            Move(touch, TouchPhase.Ended, Input.MousePosition);
        }
        else
        {
            // The finger vanished without reporting an end. The touch keeps its last position and
            // is dispatched as cancelled; the next refresh, if it finds no finger either, removes
            // it.
            touch.Phase = TouchPhase.Cancelled;
        }

        return true;
    }

    private static void Move(Touch touch, TouchPhase phase, Vector2 position)
    {
        (touch.Phase, touch.Position) = (phase, position);
        touch.Velocity = (touch.Position - touch.PreviousPosition) / Clock.DeltaTime;
    }

    private static Finger? FindFinger(int identifier)
    {
        for (var i = 0; i < Input.Fingers.Count; i++)
        {
            if (Input.Fingers[i].Id == identifier)
            {
                return Input.Fingers[i];
            }
        }

        return null;
    }

    private void RefreshTouches() => Touches.RemoveAll(static touch => !Refresh(touch));

    private void BeginTouches()
    {
        for (var i = 0; i < Input.Fingers.Count; i++)
        {
            BeginIfNew(Input.Fingers[i].Id, Input.Fingers[i].Position);
        }

        if (Input.MouseWentDown && Input.Fingers.Count == 0)
        {
            BeginIfNew(Touch.MouseIdentifier, Input.MousePosition);
        }
    }

    private void BeginIfNew(int identifier, Vector2 position)
    {
        foreach (var touch in Touches)
        {
            if (touch.Identifier == identifier)
            {
                return;
            }
        }

        // Began is set whatever phase the finger reports, so even a touch first seen as it ends is
        // announced before its end.
        Touches.Add(new Touch { Identifier = identifier, Phase = TouchPhase.Began, Position = position });
    }

    private void ClearPhases()
    {
        foreach (var touches in Phases.Values)
        {
            touches.Clear();
        }
    }

    private sealed class TouchPhaseComparer : IEqualityComparer<TouchPhase>
    {
        public bool Equals(TouchPhase x, TouchPhase y) => x == y;

        public int GetHashCode(TouchPhase phase) => (int)phase;
    }
}
