/*
 * Builds a hearth from a drawing's parts and markers: a bed of flames that starts at size zero,
 * bursts of sparks and steam, sounds, and a driver with a touch sensor. Hearth makes the flames
 * through Flame, then gives the bed its Fire and the fixture its FireDriver. The fixture has to be
 * drawn from the same art that is passed in, since positions are read from the art and objects
 * from the fixture.
 */
using PimoPlayset.Effects.Fire;

namespace Glenmo.Content.Playset;

/// <summary>Fires that a touch lights.</summary>
public static class Fires
{
    private static readonly ParticleStyle s_Sparks = new()
    {
        Direction = (60, 120),
        Speed = (1.5f, 3.5f),
        Size = (0.3f, 0.6f),
        Area = new Vector2(0.5f, 0.1f),
        Colors = [Palette.Yellow.Base, Palette.Orange],
    };

    /// <summary>
    /// Serves both the steam of 2 puffs and the extinguishing cloud of 12; only the burst count
    /// differs.
    /// </summary>
    private static readonly ParticleStyle s_Steam = new()
    {
        Direction = (65, 115),
        Lifetime = (0.8f, 1.3f),
        Size = (0.8f, 1.5f),
        Area = new Vector2(0.4f, 0.1f),
        Drag = 0.6f,
    };

    /// <summary>Lays a fire in a fixture with the part "embers" and the markers "fire" and "flame-…".</summary>
    public static FireDriver Hearth(this SceneObject fixture, Drawing art)
    {
        var (set, bed, embers) = (PlaysetBuilder.Of(fixture), fixture.Part("fire"), fixture.Part("embers"));
        var middle = art.PointOf("fire");
        // Numbered before sorting, so a flame's phase follows the drawing while its creation
        // follows its distance. With markers at x = -1, 0 and 1 around a middle of 0, the order is
        // 0, 2, 1 and the middle flame comes last.
        var outermostFirst = art.PointsOf("flame-").Index().OrderByDescending(f => Math.Abs(f.Item.X - middle.X));
        foreach (var (index, foot) in outermostFirst)
        {
            // The bed lies at the "fire" marker, so feet are measured from there. Only a foot
            // exactly on that marker gets the larger size.
            Flame(bed.Child("flame", foot - middle).Sized(foot == middle ? 1.25f : 0.9f), phase: index * 0.37f);
        }

        // The flames are children of the bed, so its zero size hides them all until it grows.
        bed.Sized(0).Add(new Fire
        {
            m_Stiffness = 0.06f,
            m_Damping = 0.22f,
            m_IgniteParticles = Effect("sparkle", 6, s_Sparks),
            m_SteamParticles = Effect("puff", 2, s_Steam),
            m_ExtinguishedParticles = [Effect("puff", 12, s_Steam)],
            m_IgniteAudio = set.Sound(PropSounds.Ignite),
            m_ExtinguishAudio = set.Sound(PropSounds.Extinguish),
            m_LoopAudio = fixture.Music(PropSounds.FireLoop, x: 0, reach: 11),
            m_AudioRolloffDistance = Feel.Earshot,
        });
        // A renderer shows nothing on an inactive object, and the driver is given just the
        // renderer.
        embers.SetActive(true);
        return fixture.Add(new FireDriver
        {
            m_Sensor = fixture.Bouncy(art.Bounds, sound: null, squash: 0.025f).m_Sensor,
            m_WhileLit = [embers.Get<MeshRenderer>()!],
        });

        // Simulating in the fixture's space makes the particles follow it if it moves.
        ParticleSystem Effect(string shape, int count, ParticleStyle style) =>
            fixture.Layer(shape, middle + new Vector2(0, 0.4f)).Add(new ParticleSystem
            {
                Mesh = Art.Load($"effects/{shape}").Flat,
                Burst = count,
                Style = style,
                Space = SimulationSpace.Custom,
                CustomSpace = fixture,
            });
    }

    private static void Flame(SceneObject place, float phase)
    {
        // Waves run along a mesh's x, so the flame is laid on its side and its object stands it up again.
        var lying = Art.Load("props/flame").Flat.Subdivided(0.3f).Transformed(Matrix4x4.CreateRotationZ(-MathF.PI / 2));
        // Hearth sizes the outer object, so the flicker gets one of its own and does not disturb
        // that size.
        var flame = place.Child("Flicker");
        // The two quarter turns cancel: a tip at (0, 1) is laid at (1, 0) and raised to (0, 1)
        // again.
        flame.Draw(lying, material: new Material(Shading.Wave)).Transform.LocalRotation = Quaternion.AboutZ(90);
        flame.With(
            new Rotatable(),
            new Stretchable(),
            new FireFlameWave { Amplitude = 0.045f, Wavelength = 1.1f, Phase = phase, Velocity = -0.04f },
            new FireSineCurve { Amplitude = 0.09f, Phase = phase, m_PhaseStep = 0.031f },
            new FireSineCurve { Amplitude = 0.05f, Phase = 2 * phase, m_PhaseStep = 0.073f },
            new FireFlameStretch(),
            new FireFlameDriver());
    }
}
