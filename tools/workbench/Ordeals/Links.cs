/*
 * Plays and saves on a data folder full of links, and compares a digest of the folder they point
 * at before and after each round. Furnish fills that folder, Inventory records it, and Link lays
 * the links while the tablet's data is prepared, so the record is taken before the app can touch
 * anything. Each round then plays, saves through Keepsakes, restarts, and checks both that the
 * saves are there and that the inventory is the same.
 */
using System.Security.Cryptography;

namespace Glenmo.Workbench;

/// <summary>
/// Links in the data folder point at a folder of the family's own: the journal, the moments queue, a character, the
/// preferences and the device id. The app plays and saves on them, and the family's folder must stay as it was.
/// </summary>
internal sealed class Links : Ordeal
{
    public override int FullCount => 3;

    /// <summary>Every file and folder below, with a digest of each file.</summary>
    public static List<string> Inventory(string folder) =>
    [
        .. Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(path => (Path.GetRelativePath(folder, path), File.Exists(path) ? File.ReadAllBytes(path) : null))
            .Select(entry => entry.Item2 is { } bytes
                ? $"{entry.Item1} {Convert.ToHexString(SHA256.HashData(bytes))}"
                : entry.Item1),
    ];

    protected override string Undergo(int count)
    {
        var family = Directory.CreateTempSubdirectory("glenmo-family-");
        try
        {
            Furnish(family.FullName);
            var before = Inventory(family.FullName);
            using var tablet = new Tablet(new TabletSetup { PrepareData = data => Link(data, family.FullName) });
            var child = new Child(tablet);
            // The links lead to text that is no character, moment or preferences file, so
            // complaints about loading them are expected and must not fail the run.
            foreach (var refused in new[] { "Failed to load character", "Moment", "Exception" })
            {
                child.ExpectError(refused);
            }

            for (var round = 1; round <= count; round++)
            {
                child.EnterRestaurant();
                child.GoHome();
                // The round number is the seed here and the saved value below, so each round taps
                // differently and leaves a value that an earlier round cannot have left.
                new Monkey(child, seed: round).Play(1);
                Keepsakes.Save(round);
                child.Restart();
                // Read after the restart, this shows that the saves took hold although links lay
                // in their places; an untouched family folder alone would also result from saving
                // nothing.
                child.Expect(Keepsakes.PreferenceRound == round && Keepsakes.CharacterRound == round);
                var after = Inventory(family.FullName);
                if (!after.SequenceEqual(before))
                {
                    // Looks both ways: new or altered entries come from the first half, and
                    // removed ones are found only in the second. An altered file appears with its
                    // new digest.
                    var changed = after.Except(before).Concat(before.Except(after)).First();
                    throw new JourneyFailure($"Round {round} changed the family's folder: {changed}.");
                }
            }

            return $"{count} rounds of play and saves on links to a family's folder left it as it was.";
        }
        finally
        {
            // The tablet is disposed on leaving the try block, so the app is done with its links
            // before their targets go.
            family.Delete(recursive: true);
        }
    }

    /// <summary>
    /// None of the contents is valid for the link that leads to it. The albums give the moments
    /// queue, linked to the photos, subfolders that a search or a clean-up could wander into.
    /// </summary>
    private static void Furnish(string family)
    {
        File.WriteAllText(Path.Combine(family, "notes.txt"), "Shopping: eggs, flour.\n");
        File.WriteAllText(Path.Combine(family, "character.json"), "a letter, not a character");
        foreach (var album in new[] { "summer", "winter" })
        {
            Directory.CreateDirectory(Path.Combine(family, "photos", album));
            File.WriteAllBytes(Path.Combine(family, "photos", album, "beach.png"), [1, 2, 3]);
        }
    }

    /// <summary>
    /// The parent folders must exist before links can be made in them. The family's path is
    /// absolute, so a link resolves wherever it lies. A file made through the dangling one would
    /// show up in the inventory as a new entry.
    /// </summary>
    private static void Link(string data, string family)
    {
        Directory.CreateDirectory(Path.Combine(data, "Moments", "Upload"));
        Directory.CreateDirectory(Path.Combine(data, "PimoPlix", "CharacterStorage"));
        (string Link, string Target)[] links =
        [
            ("analytics.jsonl", "notes.txt"), ("preferences.json", "notes.txt"), ("device-id", "notes.txt"),
            ("PimoPlix/CharacterStorage/0.json", "character.json"), ("Moments/Upload/family", "photos"),

            // Followed, it would make a file there.
            ("lock", "nothing-here-yet"),
        ];
        foreach (var (link, target) in links)
        {
            File.CreateSymbolicLink(Path.Combine(data, link), Path.Combine(family, target));
        }
    }
}
