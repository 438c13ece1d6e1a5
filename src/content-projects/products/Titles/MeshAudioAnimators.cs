/*
 * Gives each title its own class name for a shared cue player, mostly without adding behaviour.
 * Those built on ShuffledCuePlayer draw an audio animation from a list at each play, and those on
 * SwappableCuePlayer also let the list be replaced. MeshAnimatorAudioPlayer instead derives
 * straight from CuePlayer and holds a single audio animation.
 */
using PimoAudio;
using PimoMesh;
using PimoProducts;

// The names under which the titles know their sound cues.
namespace Branding.Brimsel { public sealed class MeshAudioAnimator : SwappableCuePlayer; }
namespace Branding.Mulbro { public sealed class MeshAudioAnimator : ShuffledCuePlayer; }
namespace Branding.Ombril { public sealed class MeshAudioAnimator : ShuffledCuePlayer; }
namespace Branding.Quorp { public sealed class MeshAudioAnimator : SwappableCuePlayer; }
namespace Branding.Zelvor.MeshAudio { public sealed class MeshAudioAnimator : SwappableCuePlayer; }
namespace Gumo.MeshAudio { public sealed class MeshAudioAnimator : SwappableCuePlayer; }
namespace Orvane { public sealed class MeshAudioAnimator : SwappableCuePlayer; }
namespace Standalone.Branding { public sealed class MeshAudioAnimator : SwappableCuePlayer; }
namespace Wistol.MeshAudio { public sealed class MeshAudioAnimator : SwappableCuePlayer; }

namespace Branding.GrendlyPreschool
{
    /// <summary>Always plays the same cues, and lets them ring out.</summary>
    public sealed class MeshAnimatorAudioPlayer : CuePlayer
    {
        [Stored] public AudioAnimation? AudioAnimation { get; set; }

        protected override AudioAnimation? Cues => AudioAnimation;

        public override void OnMeshAnimatorJump(MeshAnimator animator)
        {
            // The base class routes the start of play through this method too, so the check also
            // covers the first frame's cues.
            if (animator.Animation is not null)
            {
                base.OnMeshAnimatorJump(animator);
            }
        }
    }
}
