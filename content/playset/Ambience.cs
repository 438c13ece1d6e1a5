using PimoPlayset.Audio;
using PimoPlayset.Time;
using PimoTouch;
using PimoTouch.Depth;

namespace Glenmo.Content.Playset;

/// <summary>Lasting sounds, and the change from day to night.</summary>
public static class Ambience
{
    /// <summary>A loop that is at its loudest while the view is on this place.</summary>
    /// <param name="reach">The distance at which it has died away. It holds its full volume for half of that.</param>
    /// <param name="only">The time of day that it belongs to, if any.</param>
    public static MusicOnEnable Music(
        this SceneObject parent, SoundRecipe loop, float x, float reach, TimeState? only = null)
    {
        var place = parent.Child(loop.Name, new Vector2(x, 0));
        var music = place.Add(new MusicOnEnable
        {
            Audio = place.Sounds().Named(loop.Name, loop).SceneObject.Find(loop.Name),
            Moveable = place.Add<Moveable>(),
            AudioRolloffDistance = reach,
            RolloffCurve = KeyCurve.Eased((0.5f, 1), (1, 0)),
            Volume = only == TimeState.Night ? 0 : 1,
        });
        if (only is not null)
        {
            place.Add(new TimeStateAudioController
            {
                Audio = music,
                FadeResponse = 0.04f,
                VolumeTargets = [new(TimeState.Day, music.Volume), new(TimeState.Night, 1 - music.Volume)],
            });
        }

        return music;
    }

    /// <summary>A tapped sun sets and the moon rises in its place, and the other way round.</summary>
    /// <param name="sinkBy">Far enough to be out of sight and out of reach.</param>
    public static (SceneObject Sun, SceneObject Moon) SunAndMoon(this SceneObject parent, Vector2 at, float sinkBy = 9)
    {
        var sky = parent.Layer("Sun and Moon", at);
        var (up, down) = (sky.Child("Up"), sky.Child("Down", new Vector2(0, -sinkBy)));
        return (
            Luminary("Sun", byDay: up, byNight: down, brings: TimeState.Night, OutdoorSounds.NightSting),
            Luminary("Moon", byDay: down, byNight: up, brings: TimeState.Day, OutdoorSounds.DaySting));

        SceneObject Luminary(string name, SceneObject byDay, SceneObject byNight, TimeState brings, SoundRecipe sting)
        {
            var art = Art.Named(name);
            var body = sky.Layer(art.Name, byDay.LocalPosition.XY);
            var face = body.Fixture(art).Sway(degrees: 4, seconds: 5);
            Array.ForEach(face.Parts("rays"), rays => rays.Spin(seconds: 40));
            face.Part("eyes").Loop(
                4.3f, t => Motions.Pose() with { Scale = new(1, t is > 0.5f and < 0.53f ? 0.1f : 1) });
            body.Bouncy(art.Bounds, sound: null);
            return body.With(
                new TouchArea { UseRendererBounds = false, Center = art.Bounds.Center, Extents = art.Bounds.Size / 2 },
                new TouchAreaGrabber(),
                new LayerRankedTouchPriority(),
                new TimeStateSwitcher
                {
                    TimeState = brings,
                    Grabbable = body.Add<Grabbable>(),
                    Audio = PlaysetBuilder.Of(parent).Sound(sting),
                },
                new TimeStateMover
                {
                    Moveable = body.Add<Moveable>(),
                    Targets = [new(TimeState.Day, byDay), new(TimeState.Night, byNight)],
                    Response = 0.008f,
                    Damping = 0.87f,
                });
        }
    }
}
