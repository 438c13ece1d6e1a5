/*
 * Turns the volume of a music loop up on a grab and down on a release. While enabled it listens to
 * its own object and to its sockets, whose events add and remove the same grab and release
 * handlers on pieces as they come and go. All fades go through Fade, which lets only one run at a
 * time.
 */
using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Sockets;
using PimoTouch;

namespace Nomsy;

/// <summary>Fades a loop in while an object, or a piece in one of its sockets, is held.</summary>
public sealed class AudioOnGrab : Component, IGrabbable
{
    [Stored] internal MusicOnEnable m_GrabbedAudioLoop = null!;
    [Stored] internal float m_FadeInDuration;
    [Stored] internal float m_FadeOutDuration;

    [Stored] public Grabbable? Grabbable { get; set; }

    [Stored] public List<Socket> GrabbableSockets { get; set; } = [];

    public int GrabCount { get; set; }

    /// <summary>From a grab until the next release.</summary>
    public bool Running { get; set; }

    public void OnGrab(Grabbable grabbable, Touch touch)
    {
        // A second grab during a hold must not restart the fade.
        if (!Running)
        {
            Fade(m_FadeInDuration, 1);
            Running = true;
        }
    }

    public void OnRelease(Grabbable? grabbable, Touch? touch)
    {
        Fade(m_FadeOutDuration, 0);
        Running = false;
    }

    public void OnAttachPiece(Socket socket, ISocketable piece) => Watch(piece);

    public void OnDetachPiece(Socket socket, ISocketable piece)
    {
        // The piece is about to lose its handlers, so the fade-out is started here; OnRelease uses
        // neither argument.
        OnRelease(null, null);
        Forget(piece);
    }

    /// <summary>A fade of no length changes nothing.</summary>
    public IEnumerator FadeVolume(float duration, float targetVolume)
    {
        // Starting from the present volume lets a fade that cuts another short go on without a
        // jump.
        var start = m_GrabbedAudioLoop.Volume;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.DeltaTime;
            // From 0.5 to 1 over 2 seconds, the volume is 0.75 after 1 second.
            m_GrabbedAudioLoop.Volume = Maths.Lerp(start, targetVolume, elapsed / duration);
            yield return null;
        }
    }

    protected override void OnEnabled()
    {
        Watch(this);
        foreach (var socket in GrabbableSockets)
        {
            socket.OnDidAttach += OnAttachPiece;
            socket.OnDidDetach += OnDetachPiece;
        }
    }

    protected override void OnDisabled()
    {
        Forget(this);
        foreach (var socket in GrabbableSockets)
        {
            socket.OnDidAttach -= OnAttachPiece;
            socket.OnDidDetach -= OnDetachPiece;
            // Pieces still in a socket carry handlers from their attachment, which would otherwise
            // outlast this component's enabled time.
            Array.ForEach(socket.GetContents(), Forget);
        }

        StopAllRoutines();
        // Cleared so that the first grab after enabling fades in again.
        Running = false;
    }

    private void Fade(float duration, float volume)
    {
        // Two fades at once would both write the volume in each frame.
        StopAllRoutines();

        // A grabbable that is put away lets go of its finger after the object has gone inactive.
        if (SceneObject.IsActive)
        {
            StartRoutine(FadeVolume(duration, volume));
        }
    }

    private void Watch(object item)
    {
        GrabbableUtil.AddGrabAction(item, OnGrab);
        GrabbableUtil.AddReleaseAction(item, OnRelease);
    }

    private void Forget(object item)
    {
        GrabbableUtil.RemoveGrabAction(item, OnGrab);
        GrabbableUtil.RemoveReleaseAction(item, OnRelease);
    }
}
