/*
 * Builds a juke box in a room, with one child object per tune under a shared "Tracks" layer. Each
 * child carries its own dancing face, bouncing bars, rising notes and music, and is left inactive,
 * so that notes and music start when it is switched on. The toggle on that layer and the driver on
 * the box work over these children, and the driver finds each one's exit motion through its
 * TrackAnimator.
 */
using Nomsy.Audio;
using Nomsy.Spots.CrabShack;
using PimoApp;
using PimoPlayset.Audio;
using PimoPlayset.Spots.PeriodicMotion;
using PimoPlayset.Toggles;

namespace Glenmo.Content.Restaurant;

/// <summary>The juke box, with a face and a colour of notes for each tune.</summary>
internal static class JukeBoxes
{
    /// <summary>
    /// Seconds a track takes to spin away. The driver's delay before the next track is the same
    /// constant, so changing it keeps the two in step.
    /// </summary>
    private const float Farewell = 0.7f;

    /// <summary>
    /// Row order fixes the art: the first row uses track-1, face-1 and bars-1, so a fifth row needs
    /// parts numbered 5.
    /// </summary>
    private static readonly (SoundRecipe Tune, float BeatsPerMinute, Rgba Notes)[] s_Tracks =
    [
        (Music.JukeBoxCalypso, 132, Palette.Yellow.Base),
        (Music.JukeBoxPolka, 148, Palette.Red.Base),
        (Music.JukeBoxBoogie, 144, Palette.Blue.Shade),
        (Music.JukeBoxDisco, 120, Palette.Pink),
    ];

    public static void JukeBox(this SceneObject room, Vector2 at)
    {
        var (set, art) = (PlaysetBuilder.Of(room), Art.Load("props/juke-box"));
        var box = room.Layer(art.Name, at).With(new Moveable(), new Stretchable());
        box.Picture(art["body"]);
        var tracks = box.Layer("Tracks");
        foreach (var (index, (tune, tempo, notes)) in s_Tracks.Index())
        {
            // Seconds per beat, so 120 beats a minute gives 0.5: the bars loop in 0.5 s and the
            // face in 1 s.
            var track = Dancing(tracks.Fixture(art[$"track-{index + 1}"]), index + 1, beat: 60 / tempo);
            track.Spray("note", tempo / 90, Rising(notes), art.PointOf("notes")).PlayOnEnable = true;
            track.Add(new MusicOnEnable
            {
                Audio = set.Sound(tune),
                Moveable = box.Get<Moveable>(),
                AudioRolloffDistance = 11.5f,
                RolloffCurve = KeyCurve.Eased((0.6f, 1), (1, 0)),
            });
            track.Glowing().SetActive(false);
        }

        box.With(
            new PeriodicStretchDriver { m_Wave = new(Amplitude: 0.015f, Frequency: 4.4f) },
            new OneShotAudio { m_Audio = set.Sound(RestaurantSounds.JukeBoxSwitch) },
            new JukeBoxDriver
            {
                m_Grabbable = box.Touchable(art.Bounds),
                m_Toggle = tracks.Add<Toggle>(),
                m_Socket = box.RestingPlace(new Vector2(0, art.Bounds.YMax - 0.08f), holds: 1),
                m_TransitionNextDelay = Farewell,
                m_TransitionCoolDownDelay = 0.3f,
            });
    }

    /// <summary>
    /// The exit runs 0.8 s. At 0.35 s the face has turned 360 degrees and shrunk to 0.75; from 0.7
    /// s it stays at 0.01, and after 0.75 s it is full size again, two whole turns round.
    /// </summary>
    private static SceneObject Dancing(SceneObject track, int number, float beat)
    {
        var face = track.Part($"face-{number}");
        // The extra layer takes over the face's position and carries the exit, so that it doesn't
        // compete with the dance loop for one object's pose.
        var spin = face.Parent!.Layer("Spin", face.LocalPosition.XY);
        face.SetParent(spin);
        face.Loop(2 * beat, t => Motions.Pose(y: 0.04f * Motions.Wave(2 * t), degrees: 10 * Motions.Wave(t)));
        track.Part($"bars-{number}")
            .Loop(beat, t => Motions.Pose() with { Scale = new(1, 0.8f + 0.3f * Motions.Wave(t)) });

        // It spins away to nothing, and is whole again by the time its track is off.
        var farewell = spin.Once(Farewell + 0.1f, t => t > Farewell + 0.05f
            ? Motions.Pose(degrees: -720)
            : Motions.Pose(degrees: -720 * t / Farewell, scale: MathF.Max(0.01f, 1 - MathF.Pow(t / Farewell, 2))))
            .Get<SceneryMotion>()!;
        // Starts the motion at its end, where the face is whole, so it waits for the driver's
        // trigger.
        farewell.m_Elapsed = farewell.m_Duration;
        return track.With(new TrackAnimator { m_Clips = { [JukeBoxDriver.TransitionTrigger] = farewell } });
    }

    private static ParticleStyle Rising(Rgba colour) => new()
    {
        Direction = (80, 150),
        Speed = (0.7f, 1.1f),
        Lifetime = (1.8f, 2.3f),
        Size = (0.8f, 1.2f),
        Angle = (-20, 20),
        Spin = (-20, 20),
        Area = new Vector2(0.5f, 0),
        Colors = [colour, Rgba.White],
    };
}
