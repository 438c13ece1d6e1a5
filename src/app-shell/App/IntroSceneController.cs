/*
 * Starts the animation and listens to it through an observer, which starts the sound at the chosen
 * frame and leaves for the next scene when the animation stops. A touch takes the same exit early
 * and fades the volume out.
 */
using PimoAudio;
using PimoMesh;
using PimoTouch;

namespace PimoApp;

/// <summary>Plays the brand animation with its sound and moves on when it ends, or at a touch.</summary>
public class IntroSceneController : BaseSceneController
{
    [Stored] internal SoundClip? m_BrandAudio;
    [Stored] internal int m_BrandAudioFrame;
    [Stored] internal MeshAnimator? m_IntroAnimator;

    public IntroSceneController() => NextSceneName = "Title";

    public SoundClip? BrandAudio
    {
        get => m_BrandAudio;
        set => m_BrandAudio = value;
    }

    /// <summary>The animation's frame at which the sound starts.</summary>
    public int BrandAudioFrame
    {
        get => m_BrandAudioFrame;
        // Kept within the animation: with a last index of 120, 200 becomes 120. Without an
        // animator it becomes 0.
        set => m_BrandAudioFrame = Maths.Clamp(value, 0, IntroAnimator?.LastIndex ?? 0);
    }

    public MeshAnimator? IntroAnimator => Below(ref m_IntroAnimator);

    public AudioPlayer? BrandAudioPlayer { get; private set; }

    /// <summary>At most once.</summary>
    public void PlayBrandAudio() =>
        BrandAudioPlayer ??= AudioManager.Instance?.Play(m_BrandAudio, new SceneObject("BrandAudio", SceneObject));

    public override bool OnTouchBegan(Touch touch)
    {
        // If navigation is refused, the controller stays registered and a later touch can try
        // again.
        if (NavigateToNextScene())
        {
            DeregisterFromTouchDispatcher();
            FadeMasterVolumeOut();
        }

        // The touch is not claimed, even when it ends the intro.
        return false;
    }

    protected override void OnStart()
    {
        Log.Info($"this.NextScene.Guid: {NextScene.Guid}");
        base.OnStart();
        if (IntroAnimator is { } animator)
        {
            // Added before Play, so that the first frame is not missed.
            animator.SceneObject.Add(new MeshAnimatorObserver
            {
                PlayDelegate = OnFrameShown,
                JumpDelegate = OnFrameShown,
                StopDelegate = _ => StartRoutine(Leave()),
            });
            animator.Play();
        }
    }

    private void OnFrameShown(MeshAnimator animator)
    {
        // The match is exact: a callback for a neighbouring frame starts nothing.
        if (m_BrandAudio is not null && animator.CurrentIndex == m_BrandAudioFrame)
        {
            PlayBrandAudio();
        }
    }

    private IEnumerator Leave()
    {
        // Asks again each frame until the navigation is accepted.
        while (!NavigateToNextScene())
        {
            yield return null;
        }
    }
}
