using PimoPlayset.Audio;
using PimoPlayset.Time;

namespace Glenmo.Content.Restaurant;

/// <summary>The music and the sounds of the outdoors, each heard over its own stretch of the world.</summary>
internal static class Soundtrack
{
    private const float Middle = 46;
    private const float Reach = 50;

    // How loud, by the x in the middle of the view. Towards the shack the juke box takes over.
    private static readonly (float X, float Volume)[] s_Indoors = [(16, 0), (20, 1), (68, 1), (72, 0)];
    private static readonly (float X, float Volume)[] s_Outdoors = [(16, 1), (20, 0), (68, 0), (72, 1), (79, 1), (83, 0)];
    private static readonly (float X, float Volume)[] s_Everywhere = [(79, 1), (83, 0)];

    public static void AddTo(PlaysetBuilder set)
    {
        var place = set.World.Child("Soundtrack", new Vector2(Middle, 0)).With(new Moveable());
        Play(place, Music.RestaurantDay, TimeState.Day, s_Indoors);
        Play(place, Music.GardenDay, TimeState.Day, s_Outdoors);
        Play(place, OutdoorSounds.DayLoop, TimeState.Day, s_Outdoors);
        Play(place, Music.Night, TimeState.Night, s_Everywhere);
        Play(place, OutdoorSounds.NightLoop, TimeState.Night, s_Outdoors);
    }

    private static void Play(SceneObject place, SoundRecipe loop, TimeState when, (float X, float Volume)[] loudness)
    {
        var source = place.Child(loop.Name);
        var music = source.Add(new MusicOnEnable
        {
            Audio = PlaysetBuilder.Of(place).Sound(loop),
            Moveable = place.Get<Moveable>(),
            AudioRolloffDistance = Reach,
            IsAsymmetricCurve = true,
            RolloffCurve = KeyCurve.Eased([.. loudness.Select(key => ((key.X - Middle) / Reach, key.Volume))]),
            Volume = when == TimeState.Day ? 1 : 0,
        });
        source.Add(new TimeStateAudioController
        {
            Audio = music,
            FadeResponse = 0.04f,
            VolumeTargets = [.. Enum.GetValues<TimeState>().Select(time => new TimeStateVolumeTarget(time, time == when ? 1 : 0))],
        });
    }
}
