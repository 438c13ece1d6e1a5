/*
 * Plays the intro through the multiplexer, waits until it is no longer playing and then starts the
 * idle animation. OnStart and Play_React both run this same sequence.
 */
using PimoMesh;

namespace Mulbro.TitleScreen;

/// <summary>Plays the intro animation, then idles.</summary>
public sealed class TitleScreenAnimationController : Component
{
    [Stored] internal MeshAnimatorMultiplexer m_Multiplexer = null!;
    [Stored] internal MeshAnimator m_Animator_Intro = null!;
    [Stored] internal MeshAnimator m_Animator_Idle = null!;

    internal void Play_React() => StartRoutine(Coroutine_Play_Intro());

    protected override void OnStart() => StartRoutine(Coroutine_Play_Intro());

    private IEnumerator Coroutine_Play_Intro()
    {
        m_Multiplexer.Play(m_Animator_Intro, 0);
        // An intro stopped early also ends the wait and leads to idle.
        yield return Wait.While(() => m_Animator_Intro.IsPlaying);
        Play_Idle();
    }

    private void Play_Idle() => m_Multiplexer.Play(m_Animator_Idle, 0);
}
