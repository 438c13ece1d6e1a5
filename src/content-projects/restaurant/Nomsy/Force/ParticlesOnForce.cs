/*
 * Plays the particles at each ApplyForce call, whatever the force's size or direction; with none
 * set, nothing happens.
 */
using PimoPlayset.Core;
using PimoPlayset.Effects;

namespace Nomsy.Force;

/// <summary>Plays an effect for any force.</summary>
public sealed class ParticlesOnForce : Component, IForceable
{
    [Stored] internal ParallaxParticles? m_ParallaxParticles;

    public void ApplyForce(Vector2 force) => m_ParallaxParticles.OrNull()?.Play();
}
