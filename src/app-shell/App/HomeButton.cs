/*
 * Runs a small state machine in which touches, a timeout and outside calls move the button between
 * house, tick and gone. A tap arms it and a second one fires Action, while a touch elsewhere or
 * the timeout turns it back. Present keeps the state, the two meshes and the dismiss area in step,
 * so changes between visible states go through it. Firing switches off the touch areas, and after
 * that the owner must call HideImmediate before Show works again.
 */
using PimoApp.Project;
using PimoAudio;
using PimoLayout;
using PimoTouch;
using PimoUtils;

namespace PimoApp;

/// <summary>The way out of a content. It takes two taps, so that a small child does not leave by accident.</summary>
public class HomeButton : Component
{
    /// <summary>Seconds after which an armed button turns back into a house.</summary>
    public const float ArmedDuration = 3;

    /// <summary>
    /// Applied once per update, not per second: from 1 the scale goes to 0.6, 0.36, 0.216.
    /// </summary>
    private const float ShrinkPerStep = 0.6f;

    [Stored] internal SoundClip? m_ArmAudio;
    [Stored] internal SoundClip? m_FireAudio;

    private Routine? m_ShowCoroutine;

    public enum States
    {
        /// <summary>
        /// As the first value it is the default, so a button that does not start hidden counts as
        /// Showing without a call to Show.
        /// </summary>
        Showing,
        Hiding,
        Hidden,
        Armed,
        Fired,
    }

    [Stored] public bool StartHidden { get; set; }

    [Stored] public bool AutoShow { get; set; }

    [Stored] public float AutoShowDelay { get; set; }

    [Stored] public bool EnableByProjectType { get; set; }

    [Stored] public bool EnableInCompositeProject { get; set; }

    [Stored] public bool EnableInStandaloneProject { get; set; }

    /// <summary>One tap fires.</summary>
    [Stored] public bool SkipArmedPhase { get; set; }

    /// <summary>A second tap sooner than this is taken for an accident.</summary>
    [Stored] public float SpazzGuardDuration { get; set; } = 0.2f;

    public Action? Action { get; set; }

    /// <summary>
    /// Both the guard against hasty taps and the ArmedDuration timeout are measured from this clock
    /// time.
    /// </summary>
    public float ArmedTimestamp { get; set; }

    public States State { get; set; }

    public Artboard Artboard => field ??= SceneObject.Find("Artboard")!.Get<Artboard>()!;

    /// <summary>
    /// Found by its path under the artboard, so the mesh and its parent must keep these names.
    /// </summary>
    public SceneObject Confirm => field ??= Artboard.Transform.Find("Meshes/Confirm")!;

    public SceneObject Home => field ??= Artboard.Transform.Find("Meshes/Home")!;

    public SizeInPoints? SizeInPoints => Below(ref field);

    public TouchArea TouchArea => field ??= FindBelow<TouchArea>()!;

    public TouchAreaObserver TouchAreaObserver => field ??= FindBelow<TouchAreaObserver>()!;

    /// <summary>Covers the screen just below the button, to hear the touches that miss it.</summary>
    public TouchArea DismissArea => field ??= CreateDismissArea();

    /// <summary>
    /// Without the project-type switch the answer is yes everywhere. With it, a missing ProjectInfo
    /// counts as a standalone project.
    /// </summary>
    public bool CanDisplayInCurrentProject =>
        !EnableByProjectType || (ProjectInfo.Instance is { IsCompositeProject: true }
        ? EnableInCompositeProject
        : EnableInStandaloneProject);

    public bool CheckStartHidden() => StartHidden;

    public bool CheckAutoShow() => StartHidden && AutoShow;

    /// <summary>
    /// True while the armed phase is in use, the opposite of the property it is named after.
    /// </summary>
    public bool CheckSkipArmedPhase() => !SkipArmedPhase;

    public bool CheckEnableByProjectType() => EnableByProjectType;

    public void Show()
    {
        // Ignored while Showing, Hiding or Fired. From Armed it works like a disarm, with the
        // ordinary bounce instead of growth from nothing.
        if (!CanDisplayInCurrentProject || State is not (States.Hidden or States.Armed))
        {
            return;
        }

        // Read before Present overwrites the state.
        var growsFromNothing = State == States.Hidden;
        TouchArea.Enabled = true;
        Present(States.Showing);
        Bounce(Home, growsFromNothing);
    }

    /// <summary>Shrinks the house away. Only <see cref="HideImmediate"/> lets it show again afterwards.</summary>
    public void Hide()
    {
        if (State is States.Showing or States.Armed or States.Fired)
        {
            TouchArea.Enabled = true;
            Present(States.Hiding);
            // The bounce is turned off because OnUpdate now shrinks the same mesh.
            Home.Get<BounceScaleBehaviour>()?.Enabled = false;
        }
    }

    public void HideImmediate()
    {
        Confirm.SetActive(false);
        Home.SetActive(false);
        TouchArea.Enabled = false;
        State = States.Hidden;
    }

    public void ShowAfterDelay(float delay)
    {
        if (CanDisplayInCurrentProject)
        {
            m_ShowCoroutine = StartRoutine(ShowLater(delay));
        }
    }

    public void CancelShowAfterDelay() => StopRoutine(m_ShowCoroutine);

    public void Arm()
    {
        if (State == States.Showing)
        {
            ArmedTimestamp = Clock.Time;
            Present(States.Armed);
            Bounce(Confirm);
            AudioManager.Instance?.Play(m_ArmAudio);
        }
    }

    public void Disarm()
    {
        if (State == States.Armed)
        {
            Present(States.Showing);
            Bounce(Home);
        }
    }

    public void Fire()
    {
        // With the default guard, a button armed at 10.0 turns back into a house on a tap at 10.1
        // and fires on one at 10.5.
        if (Clock.Time - ArmedTimestamp < SpazzGuardDuration)
        {
            Disarm();
        }
        else if (State == States.Armed)
        {
            FireFrom(Confirm);
        }
    }

    /// <summary>
    /// Checks neither the state nor the guard, so the caller must know that the house is showing.
    /// </summary>
    public void FireFromShowing() => FireFrom(Home);

    public void OnTouchUp(TouchArea touchArea, Touch touch)
    {
        // Taps while Hiding, Hidden or Fired do nothing, and neither does a touch that is not a
        // tap.
        switch (State)
        {
            case States.Armed when touch.IsTap:
                Fire();
                break;
            // Must stand before the plain Showing case, which would otherwise take the tap and arm
            // the button.
            case States.Showing when touch.IsTap && SkipArmedPhase:
                FireFromShowing();
                break;
            case States.Showing when touch.IsTap:
                Arm();
                break;
        }
    }

    /// <summary>
    /// Touches outside an armed button land here; in other states Disarm has no effect.
    /// </summary>
    public void OnTouchDismissArea(TouchArea touchArea, Touch touch) => Disarm();

    protected override void OnCreated()
    {
        if (CanDisplayInCurrentProject)
        {
            TouchAreaObserver.TouchUpDelegate = OnTouchUp;
            // The first access creates the area, and it has to stay off until the button is armed.
            DismissArea.Enabled = false;
        }

        if (StartHidden || !CanDisplayInCurrentProject)
        {
            HideImmediate();
        }
    }

    protected override void OnStart()
    {
        // AutoShow counts only for a button that starts hidden.
        if (StartHidden && AutoShow)
        {
            ShowAfterDelay(AutoShowDelay);
        }
    }

    protected override void OnUpdate()
    {
        if (State == States.Armed && Clock.Time - ArmedTimestamp > ArmedDuration)
        {
            Disarm();
        }
        else if (State == States.Hiding)
        {
            Home.LocalScale *= ShrinkPerStep;
        }
    }

    private static void Bounce(SceneObject mesh, bool fromNothing = false)
    {
        if (mesh.Get<BounceScaleBehaviour>() is { } bounce)
        {
            var amplitude = bounce.AmplitudeInPercent;
            // At 100 percent the mesh grows from nothing. The configured amplitude is put back
            // after the trigger, so that later bounces keep their usual size.
            bounce.AmplitudeInPercent = fromNothing ? 100 : amplitude;
            bounce.Trigger();
            bounce.AmplitudeInPercent = amplitude;
        }
    }

    /// <summary>Shows the tick when armed and the house otherwise.</summary>
    private void Present(States state)
    {
        State = state;
        DismissArea.Enabled = state == States.Armed;
        Confirm.SetActive(state == States.Armed);
        Home.SetActive(state != States.Armed);
    }

    private void FireFrom(SceneObject mesh)
    {
        // Touches are cut off before the action runs, so one visit cannot fire twice by tapping.
        TouchArea.Enabled = false;
        DismissArea.Enabled = false;
        Bounce(mesh);
        AudioManager.Instance?.Play(m_FireAudio);
        // Set before Action is invoked, so that an action calling Hide finds a state that Hide
        // accepts.
        State = States.Fired;
        if (Action is null)
        {
            Log.Warning("HomeButton fired with no Action assigned", this);
        }

        Action?.Invoke();
    }

    private TouchArea CreateDismissArea()
    {
        // One priority below the button's own area, so a touch on the button is not first taken
        // for a miss. Touches pass through, so the content still receives them.
        var area = new TouchArea { TouchAnywhere = true, PassTouchesThrough = true, Priority = TouchArea.Priority - 1 };
        var host = Artboard.FindBelow<Camera>()!.SceneObject;
        host.Add(new TouchAreaObserver { TouchDownDelegate = OnTouchDismissArea });
        return host.Add(area);
    }

    private IEnumerator ShowLater(float delay)
    {
        // Ends as soon as the state is no longer Hidden, whether through the Show below or one
        // from elsewhere. The delay must be exceeded: with steps of 0.5 and a delay of 1, the
        // third pass shows the button.
        for (var elapsed = Clock.DeltaTime; State == States.Hidden; elapsed += Clock.DeltaTime)
        {
            if (elapsed > delay)
            {
                Show();
            }

            yield return null;
        }
    }
}
