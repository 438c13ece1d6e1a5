using PimoMoments;
using PimoPlix;
using PimoPlix.Storage;

namespace Glenmo.Workbench;

/// <summary>A preference, a character and a queued moment that carry the number of the round that saved them.</summary>
internal static class Keepsakes
{
    private const string Key = "round";
    private const string Account = "family";

    public static int PreferenceRound => Preferences.GetInt(Key, -1);

    public static int CharacterRound => int.Parse(LoadCharacter()?.Properties?.GetValueOrDefault(Key) ?? "-1");

    /// <summary>Queues one more moment, and replaces the preference and the first slot's character.</summary>
    public static void Save(int round)
    {
        Preferences.SetInt(Key, round);
        Preferences.Save();

        var character = LoadCharacter() ?? new PlixCharacterDefinition();
        character.Properties![Key] = $"{round}";
        PlixCharacterStorage.Save(new PlixStoredCharacter(0, character));

        // Without the check for room, so that a full disk is really written to.
        (MomentsCache.Configuration, MomentsCache.IsDiskSpaceLow) = (MomentsCacheConfiguration.Default, null);
        (Moment.Create() with { AccountId = Account, Message = $"{round}" }).AddImage(new Texture(64, 64)).Save();
    }

    /// <summary>The rounds of the queued moments whose pictures are all there.</summary>
    public static List<int> MomentRounds() =>
    [
        .. from file in Directory.GetFiles(
                MomentsCache.GetAccountUploadFolder(Account), MomentsCache.MomentFilename, SearchOption.AllDirectories)
           let moment = Moment.FromJson(File.ReadAllText(file))
           where moment.Assets is [var picture]
               && new FileInfo(Path.Combine(file, "..", picture.filename)) is { Exists: true } found
               && found.Length == picture.fileSize
           select int.Parse(moment.Message!),
    ];

    private static PlixCharacterDefinition? LoadCharacter()
    {
        PlixCharacterDefinition? character = null;
        PlixCharacterStorage.Load(0, result => character = result.Character.Definition);
        return character;
    }
}
