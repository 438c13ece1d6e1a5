/*
 * Buffers input events between steps and turns them into the state that Input reads. The public
 * methods record events as they come; Advance then deals them into Fingers, Mouse, Wheel,
 * Keystrokes and FreshKeys. Each finger and the mouse has its own Pointer, whose queue gives out
 * at most one press or release per step. HeldKeys, Composition and Acceleration bypass this and
 * change at once.
 */
namespace Glenmo.Engine;

/// <summary>
/// Takes input as it happens and deals it out step by step. A press and its release never share a step, and a pointer
/// rests for a step before it presses again; otherwise quick taps would be lost or run together.
/// </summary>
public sealed class InputQueue
{
    /// <summary>
    /// Kept out of m_Pointers, so its id of -1 never shows up in Fingers.
    /// </summary>
    private readonly Pointer m_Mouse = new(0, -1);
    private readonly List<Pointer> m_Pointers = [];
    private readonly List<Keystroke> m_PendingKeystrokes = [];
    private readonly List<Key> m_PendingKeys = [];
    private Vector2 m_PendingWheel;

    public string Composition { get; set; } = "";

    public Vector3 Acceleration { get; set; } = -Vector3.UnitY;

    internal List<Finger> Fingers { get; } = [];

    internal FingerPhase? Mouse => m_Mouse.Phase;

    internal Vector2 MousePosition => m_Mouse.Position;

    internal Vector2 Wheel { get; private set; }

    internal List<Keystroke> Keystrokes { get; } = [];

    /// <summary>
    /// KeyUp does not wait for Advance, so a key tapped between two steps is in FreshKeys but no
    /// longer here.
    /// </summary>
    internal HashSet<Key> HeldKeys { get; } = [];

    internal List<Key> FreshKeys { get; } = [];

    /// <param name="finger">Any number that tells this finger from the others that are down.</param>
    public void FingerDown(long finger, Vector2 position)
    {
        // A source that is still down has its old pointer cancelled first, so Held finds at most
        // one per source.
        FingerUp(finger, position, cancelled: true);
        // Takes the lowest id that no pointer has, counting released ones not yet removed: with 0
        // and 2 taken it gives 1. One candidate more than there are pointers leaves at least one
        // free.
        var id = Enumerable.Range(0, m_Pointers.Count + 1).First(free => m_Pointers.TrueForAll(p => p.Id != free));
        m_Pointers.Add(new Pointer(finger, id));
        m_Pointers[^1].Press(position);
    }

    public void FingerMoved(long finger, Vector2 position) => Held(finger)?.Move(position);

    public void FingerUp(long finger, Vector2 position, bool cancelled = false) =>
        Held(finger)?.Release(position, cancelled);

    public void MouseDown(Vector2 position) => m_Mouse.Press(position);

    public void MouseMoved(Vector2 position) => m_Mouse.Move(position);

    public void MouseUp(Vector2 position) => m_Mouse.Release(position, cancelled: false);

    public void WheelTurned(Vector2 notches) => m_PendingWheel += notches;

    /// <summary>Also for the repeats of a held key.</summary>
    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        m_PendingKeystrokes.Add(new Keystroke(key, modifiers));
        // Add is false for a key already held, which keeps repeats out of FreshKeys.
        if (HeldKeys.Add(key))
        {
            m_PendingKeys.Add(key);
        }
    }

    public void KeyUp(Key key) => HeldKeys.Remove(key);

    public void Type(string text)
    {
        Composition = "";
        m_PendingKeystrokes.Add(new Keystroke(Key.None, Text: text));
    }

    /// <summary>Lets go of everything, for when the window will not hear of the releases.</summary>
    public void ReleaseAll()
    {
        // Pointers that are already up ignore this; the others show Cancelled once Advance deals
        // it.
        m_Pointers.Append(m_Mouse).ToList().ForEach(pointer => pointer.Release(pointer.Latest, cancelled: true));
        HeldKeys.Clear();
    }

    internal void Advance()
    {
        m_Mouse.Advance();
        // Done before the pointers advance, so a finger keeps its id through the step of rest
        // after its release.
        m_Pointers.RemoveAll(pointer => pointer.IsSpent);
        Fingers.Clear();
        foreach (var pointer in m_Pointers)
        {
            if (pointer.Advance() is { } phase)
            {
                Fingers.Add(new Finger(pointer.Id, phase, pointer.Position));
            }
        }

        (Wheel, m_PendingWheel) = (m_PendingWheel, Vector2.Zero);
        Deal(m_PendingKeystrokes, Keystrokes);
        Deal(m_PendingKeys, FreshKeys);
    }

    private static void Deal<T>(List<T> pending, List<T> current)
    {
        current.Clear();
        // Copies rather than swaps, so a list that Input handed out stays the same object and
        // changes its contents with the step.
        current.AddRange(pending);
        pending.Clear();
    }

    /// <summary>Asked at every move of every finger, so it looks without a closure.</summary>
    private Pointer? Held(long finger)
    {
        foreach (var pointer in m_Pointers)
        {
            if (pointer.Source == finger && pointer.IsDown)
            {
                return pointer;
            }
        }

        return null;
    }

    private sealed class Pointer(long source, int id)
    {
        private readonly Queue<(FingerPhase Phase, Vector2 Position)> m_Changes = [];

        public long Source => source;

        public int Id => id;

        public bool IsDown { get; private set; }

        public Vector2 Latest { get; private set; }

        public FingerPhase? Phase { get; private set; }

        public Vector2 Position { get; private set; }

        public bool IsSpent => Phase is null && m_Changes.Count == 0;

        public void Press(Vector2 position) => Change(isDown: true, FingerPhase.Began, position);

        public void Move(Vector2 position) => Latest = position;

        public void Release(Vector2 position, bool cancelled) =>
            Change(isDown: false, cancelled ? FingerPhase.Cancelled : FingerPhase.Ended, position);

        /// <summary>
        /// Two taps between steps come out as Began, Ended, null, Began, Ended over five steps.
        /// Moves are not queued: Position catches up with Latest only when no change is waiting.
        /// </summary>
        public FingerPhase? Advance()
        {
            if (Phase is FingerPhase.Ended or FingerPhase.Cancelled)
            {
                Phase = null;
            }
            else if (m_Changes.TryDequeue(out var change))
            {
                (Phase, Position) = change;
            }
            else
            {
                Phase = Phase is null ? null : Position == Latest ? FingerPhase.Stationary : FingerPhase.Moved;
                Position = Latest;
            }

            return Phase;
        }

        private void Change(bool isDown, FingerPhase phase, Vector2 position)
        {
            // A repeated press or release is dropped, so queued changes alternate, starting with a
            // press.
            if (IsDown != isDown)
            {
                (IsDown, Latest) = (isDown, position);
                m_Changes.Enqueue((phase, position));
            }
        }
    }
}
