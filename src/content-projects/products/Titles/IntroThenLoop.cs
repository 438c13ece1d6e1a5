using PimoMesh;

namespace PimoProducts
{
    /// <summary>Plays a title's intro clip and, the first time a clip stops, its looped clip.</summary>
    public abstract class IntroThenLoop : Component
    {
        [Stored] internal MeshAnimatorMultiplexer? m_Mux;

        [Stored] public MeshAnimator? IntroClip { get; internal set; }

        [Stored] public MeshAnimator? LoopedClip { get; internal set; }

        public MeshAnimatorMultiplexer Mux => Below(ref m_Mux)!;

        protected override void OnEnabled() => PlayUnlessBusy(IntroClip);

        protected override void OnStart() =>
            Array.ForEach(
                Mux.Animators, clip => clip.SceneObject.Add(new MeshAnimatorObserver { StopDelegate = OnStop }));

        // Playing a clip stops the others, which must not come back here.
        private void OnStop(MeshAnimator animator)
        {
            Array.ForEach(Mux.Animators, clip => clip.Get<MeshAnimatorObserver>()?.StopDelegate = null);
            PlayUnlessBusy(LoopedClip);
        }

        private void PlayUnlessBusy(MeshAnimator? clip)
        {
            if (Mux.Animator is not { IsPlaying: true })
            {
                Mux.Play(clip);
            }
        }
    }
}

namespace Standalone.Branding { public sealed class TitleAnimationController : PimoProducts.IntroThenLoop; }

public sealed class GumoTitleController : PimoProducts.IntroThenLoop;
