/*
 * While enabled, listens to the presenter and answers each presented member with a fresh copy of
 * the particle system and one sound. Either may be left unset: without particles the sound is
 * still asked for.
 */
using PimoCore.Depth;
using PimoPlayset.Audio;
using PimoPlayset.Sockets;

namespace PimoPlix.Playset;

/// <summary>Greets each presented character with a sound and with particles, which must remove themselves.</summary>
public sealed class ParticlesOnPresentPlixMember : Component
{
    [Stored] internal SceneObject? m_Audio;
    [Stored] internal ParticleSystem? m_ParticleSystem;
    [Stored] internal PlaysetPlixPresenter? m_Presenter;

    public SceneObject? Audio => m_Audio.OrNull();

    public ParticleSystem? ParticleSystem => m_ParticleSystem.OrNull();

    public PlaysetPlixPresenter? Presenter => m_Presenter.OrNull();

    protected override void OnEnabled() => Presenter?.DidPresent += OnDidPresent;

    /// <summary>
    /// Goes through the raw field, so the handler also comes off a presenter that OrNull would turn
    /// into null.
    /// </summary>
    protected override void OnDisabled() => m_Presenter?.DidPresent -= OnDidPresent;

    private void OnDidPresent(PlaysetPlixPresenter presenter, ISocketable member)
    {
        if (ParticleSystem?.Clone(SceneObject) is { } particles)
        {
            var layer = member.Socketable.Layer;
            // Starts one full layer thickness along Layer.Direction from the member's layer, so a
            // thickness of 2 moves it by twice that direction.
            particles.Transform.Position = layer.Transform.Position + layer.Thickness * Layer.Direction;
            particles.Play();
        }

        AudioUtil.PlayAudio(Audio);
    }
}
