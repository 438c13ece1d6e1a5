using PimoPlayset.Effects;

namespace Glenmo.Content.Playset;

/// <summary>Bursts of particles that pan with their place.</summary>
public static class Bursts
{
    /// <param name="shape">A drawing below effects/.</param>
    public static ParallaxParticles Burst(
        this SceneObject parent, string shape, int count, ParticleStyle style, Vector2 at = default)
    {
        var model = PlaysetBuilder.Of(parent).Templates.Layer(shape)
            .Add(new ParticleSystem { Mesh = Art.Load($"effects/{shape}").Flat, Burst = count, Style = style });
        return parent.Layer($"Burst of {shape}", at).Add(new ParallaxParticles { ParticleSystem = model });
    }

    /// <summary>A cloud about as big as a piece, to hide a change behind.</summary>
    public static ParallaxParticles Puff(this SceneObject parent, Vector2 at = default) => parent.Burst(
        "puff", 9, new() { Speed = (1, 2.2f), Size = (0.9f, 1.5f), Area = new Vector2(0.25f), Drag = 0.9f }, at);
}
