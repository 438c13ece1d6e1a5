/*
 * Changes tracks in two timed stages. A tap or an attached piece counts only while the box is idle
 * and leads to TransitionTrack, which mutes the current track, triggers its animation and notes
 * the time. UpdateDriver calls ToggleNext once the delay is up, and later ends the cool-down that
 * ToggleNext began. ActiveIndex picks the current track's animator and music, so it has to move in
 * step with the toggle.
 */
using Nomsy.Audio;
using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Sockets;
using PimoPlayset.Spots;
using PimoPlayset.Spots.PeriodicMotion;
using PimoPlayset.Toggles;
using PimoTouch;

namespace Nomsy.Spots.CrabShack;

/// <summary>A tap, or a piece put on top, silences the tune, plays its farewell and brings on the next.</summary>
public sealed class JukeBoxDriver : SpotDriver
{
    public const string TransitionTrigger = "Transition";

    [Stored] internal Grabbable? m_Grabbable;

    // Best on objects of their own: the toggle would take a piece in the socket for one more track.
    [Stored] internal Socket? m_Socket;
    [Stored] internal Toggle? m_Toggle;
    [Stored] internal float m_TransitionNextDelay;
    [Stored] internal float m_TransitionCoolDownDelay;
    [Stored] internal TrackAnimator[] m_Animators = [];
    [Stored] internal MusicOnEnable[] m_MusicOnEnables = [];

    public Grabbable? Grabbable => m_Grabbable.OrNull();
    public Socket? Socket => Own(ref m_Socket);
    public Toggle? Toggle => Own(ref m_Toggle);
    public PeriodicStretchDriver? StretchDriver => Own(ref field);
    public OneShotAudio? SwitchAudio => Own(ref field);

    public int ActiveIndex { get; set; }
    public int ChildCount => Toggle?.ChildCount ?? 0;
    public bool IsTransitioning { get; set; }
    public bool OnCoolDown { get; set; }
    public float TimeTapped { get; set; }
    public float TimeToggled { get; set; }
    public float TimeSinceTapped => Clock.FixedTime - TimeTapped;
    public float TimeSinceToggle => Clock.FixedTime - TimeToggled;

    private TrackAnimator? Animator => OfTrack(ref m_Animators);
    private MusicOnEnable? Music => OfTrack(ref m_MusicOnEnables);
    /// <summary>
    /// Without a toggle this is false, so taps and pieces are ignored.
    /// </summary>
    private bool IsIdle => Toggle is not null && !IsTransitioning && !OnCoolDown;

    public override void UpdateDriver()
    {
        if (IsTransitioning && TimeSinceTapped >= m_TransitionNextDelay)
        {
            ToggleNext();
        }

        // This can clear the flag but not set it. Right after a toggle in this same step the time
        // since is 0, so a delay above 0 still holds.
        OnCoolDown &= TimeSinceToggle < m_TransitionCoolDownDelay;
    }

    public void OnRelease(Grabbable grabbable, Touch touch)
    {
        if (touch.IsTap && IsIdle)
        {
            TransitionTrack();
        }
    }

    public void OnAttach(Socket socket, ISocketable piece)
    {
        if (IsIdle)
        {
            TransitionTrack();
        }
    }

    public void TransitionTrack()
    {
        // A track with no animator has no farewell to wait for, so the next one comes at once.
        if (Animator is not { } animator)
        {
            ToggleNext();
            return;
        }

        (TimeTapped, IsTransitioning) = (Clock.FixedTime, true);
        animator.SetTrigger(TransitionTrigger);
        StretchDriver?.DisableStretch();
        StretchDriver?.Reset();
        Music?.Volume = 0;
        SwitchAudio?.PlayAudio();
    }

    public void ToggleNext()
    {
        Toggle?.ToggleNext();
        // The floor of 1 avoids a remainder by zero when there are no children. With 3 children,
        // index 2 goes to 3 % 3 = 0.
        ActiveIndex = (ActiveIndex + 1) % Math.Max(ChildCount, 1);
        (IsTransitioning, OnCoolDown, TimeToggled) = (false, true, Clock.FixedTime);
        // The index has moved, so these are the new track's parts, and its music may still be at 0
        // from its last farewell.
        if (Animator is not null)
        {
            StretchDriver?.EnableStretch(flipDirection: false);
            Music?.Volume = 1;
        }
    }

    protected override void OnCreated()
    {
        ActiveIndex = Dice.Range(0, ChildCount - 1);
        Toggle?.StartingIndex = ActiveIndex;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Grabbable?.OnRelease += OnRelease;
        Socket?.OnDidAttach += OnAttach;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Grabbable?.OnRelease -= OnRelease;
        Socket?.OnDidAttach -= OnAttach;
    }

    private T? OfTrack<T>(ref T[] all) where T : Component
    {
        // An empty array is filled from below the toggle and kept through the ref. Inactive
        // objects count too, so that a track that is switched off keeps its place in the order.
        all = all is [] ? [.. Toggle?.FindAllBelow<T>(includeInactive: true) ?? []] : all;
        return all.ElementAtOrDefault(ActiveIndex).OrNull();
    }
}
