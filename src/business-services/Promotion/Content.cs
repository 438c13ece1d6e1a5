/*
 * Moves the promotion tile between a place on screen and one beside it, and tracks this in State.
 * TurnOn and TurnOff each stop the running slide and start a new coroutine, which lays the tile
 * out, moves the button and sets the final state. The coroutine runs on CoroutineRunner, not on
 * this component, whose own object is inactive while the tile is out.
 */
using PimoEasing;
using PimoLayout;

namespace PimoBiz;

public enum ContentState
{
    Unknown,
    TurnOn,
    On,
    TurnOff,
    Off,
}

/// <summary>The way the tile moves as it comes in.</summary>
public enum ContentAnimationDirection
{
    None,
    Right,
    Down,
    Left,
    Up,
}

/// <summary>Slides the tile in and out. It takes taps only while it is fully in, and is inactive while out.</summary>
public sealed class Content : Component
{
    private Routine? m_Slide;

    [Stored] public ContentAnimationDirection AnimationDirection { get; set; }

    [Stored] public float AnimationDuration { get; set; }

    public Button? Button => Below(ref field);

    public Vector3 OffPosition { get; private set; }

    public Vector3 OnPosition { get; private set; }

    public ContentState State { get; private set; }

    private Vector2 Heading => AnimationDirection switch
    {
        ContentAnimationDirection.Right => Vector2.UnitX,
        ContentAnimationDirection.Down => -Vector2.UnitY,
        ContentAnimationDirection.Left => -Vector2.UnitX,
        ContentAnimationDirection.Up => Vector2.UnitY,
        _ => Vector2.Zero,
    };

    public void TurnOn(bool animated)
    {
        // A tile that is in stays as it is, and an animated call does not restart a slide in
        // progress. An unanimated call during that slide cuts it short.
        if (State != ContentState.On && !(State == ContentState.TurnOn && animated))
        {
            Run(TurnOnAsync(animated));
        }
    }

    /// <summary>
    /// A second call while the tile is leaving or out drops the animation and goes straight to the
    /// end.
    /// </summary>
    public void TurnOff(bool animated) =>
        Run(TurnOffAsync(animated && State is not (ContentState.TurnOff or ContentState.Off)));

    public void Clear()
    {
        TurnOff(animated: false);
        // Set after the turn-off, which ends in Off; with Unknown, the next TurnOn or TurnOff runs
        // in full.
        State = ContentState.Unknown;
    }

    /// <summary>Leaves the tile where it is.</summary>
    public void StopSliding() => m_Slide?.Stop();

    private void Run(IEnumerator slide)
    {
        StopSliding();
        m_Slide = CoroutineRunner.Instance?.StartRoutine(slide);
    }

    private IEnumerator TurnOnAsync(bool animated)
    {
        State = ContentState.TurnOn;
        Layout();
        SceneObject.SetActive(true);
        if (animated && AnimationDuration > 0)
        {
            yield return Slide(t => Cubic.EaseOut(OffPosition, OnPosition, t));
        }

        Button?.Enabled = true;
        Button?.Transform.LocalPosition = OnPosition;
        State = ContentState.On;
    }

    private IEnumerator TurnOffAsync(bool animated)
    {
        State = ContentState.TurnOff;
        // Disabled before the slide starts, so that a leaving tile takes no taps.
        Button?.Enabled = false;
        Layout();
        if (animated && AnimationDuration > 0)
        {
            yield return Slide(t => Cubic.EaseIn(OnPosition, OffPosition, t));
        }

        Button?.Transform.LocalPosition = OffPosition;
        State = ContentState.Off;
        SceneObject.SetActive(false);
    }

    private IEnumerator Slide(Func<float, Vector3> positionAt)
    {
        // The clamp makes the last step land exactly on the end: with a duration of 0.5 and frames
        // of 0.2 seconds, t is 0.4, 0.8 and then 1.
        for (var elapsed = 0f; elapsed < AnimationDuration;)
        {
            elapsed += Clock.DeltaTime;
            Button?.Transform.LocalPosition = positionAt(Maths.Clamp01(elapsed / AnimationDuration));
            yield return null;
        }
    }

    private void Layout()
    {
        // The layout comes first because the place the button holds afterwards is taken as
        // OnPosition.
        FindAllBelow<LayoutComponent>().ForEach(component => component.Apply());
        OnPosition = Button?.Transform.LocalPosition ?? default;
        // The tile starts one tile size back against its heading: moving Right, 200 wide and
        // resting at x = 50, it starts at x = -150. With None both places are the same.
        OffPosition = OnPosition - (Heading * (Button?.Align?.Bounds.Size.XY ?? default)).WithZ(0);
    }
}
