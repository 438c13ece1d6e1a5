/*
 * Times steps of one world twice, with an empty playset and then with ten characters on the floor,
 * and reports the differences. Play builds, launches and times a set, then destroys it, so that
 * the second run does not carry the first one's objects. Nothing is drawn, so the figures leave
 * rendering out.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using Glenmo.Content.Sound;
using PimoCore.Scenes;
using PimoPlayset.Pieces;

namespace Glenmo.Workbench;

/// <summary>What ten awake characters add to the step of an otherwise empty playset.</summary>
internal sealed class AwakeCharacters : Measurement
{
    public override IEnumerable<(string Name, double Value)> Take()
    {
        var builtIn = new AssetTable();
        builtIn.Add(nameof(SceneMap), new SceneMap());
        using var bare = new BareWorld((1280, 800), Rgba.White, builtIn);
        var (empty, _) = Play(bare.World, characters: 0);
        var (crowded, present) = Play(bare.World, characters: 10);

        yield return ("characters_awake", present);
        // The difference of two medians: 2.5 ms crowded less 0.5 ms empty would give 2 ms.
        yield return ("characters_added_step_ms_p50", crowded.Median - empty.Median);
        yield return ("characters_added_alloc_bytes_per_step", crowded.Bytes - empty.Bytes);
    }

    private static (Timings Steps, int Present) Play(World world, int characters)
    {
        var set = new PlaysetBuilder("Crowd", width: 13);
        set.Stock(typeof(Guest), characters, entry =>
            LivingCharacter.Build(entry, typeof(Guest), Art.Named("Rokko", below: "characters"), Voices.Dog));
        var staging = set.Staging("Opening", viewAt: 6.5f);
        for (var i = 0; i < characters; i++)
        {
            // Ten stand from x = 1 to 1 + 1.2 * 9 = 11.8, within the width of 13.
            staging.OnFloor<Guest>(x: 1 + 1.2f * i);
        }

        var root = set.Build().Launch();
        // The tuple is filled from left to right, so the floor is counted after the timed steps,
        // and before DestroyNow.
        var figures = (Time(() => world.Step(draw: false)), set.Floor.Count);
        root.DestroyNow();
        return figures;
    }

    private sealed class Guest : PieceSKU;
}
