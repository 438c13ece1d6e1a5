using PimoPlayset.Time;

namespace Glenmo.Content.Restaurant;

/// <summary>The music and the sounds of the outdoors, each heard over its own stretch of the world.</summary>
internal static class Soundtrack
{
    private const float Middle = 46;
    private const float Reach = 50;

    // How loud, by the x in the middle of the view. Towards the shack the juke box takes over.
    private static readonly (float X, float Volume)[] s_Indoors = [(16, 0), (20, 1), (68, 1), (72, 0)];
    private static readonly (float X, float Volume)[] s_Outdoors =
        [(16, 1), (20, 0), (68, 0), (72, 1), (79, 1), (83, 0)];
    private static readonly (float X, float Volume)[] s_Everywhere = [(79, 1), (83, 0)];

    public static void AddTo(PlaysetBuilder set)
    {
        Play(Music.RestaurantDay, TimeState.Day, s_Indoors);
        Play(Music.GardenDay, TimeState.Day, s_Outdoors);
        Play(OutdoorSounds.DayLoop, TimeState.Day, s_Outdoors);
        Play(Music.Night, TimeState.Night, s_Everywhere);
        Play(OutdoorSounds.NightLoop, TimeState.Night, s_Outdoors);

        void Play(SoundRecipe loop, TimeState when, (float X, float Volume)[] loudness)
        {
            var music = set.World.Music(loop, Middle, Reach, when);
            music.IsAsymmetricCurve = true;
            music.RolloffCurve = KeyCurve.Eased([.. loudness.Select(key => ((key.X - Middle) / Reach, key.Volume))]);
        }
    }
}
