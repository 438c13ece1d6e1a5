namespace Mopsel;

public enum Seasons
{
    Normal,
    ChineseNewYear,
    Easter,
}

public sealed record SeasonObjectPair(Seasons Season, List<SceneObject> SeasonObjects);

/// <summary>Shows the objects of the present season and hides those of the others.</summary>
public sealed class ChooseSeasonalBackground : Component
{
    private const string LegacyThemeKey = "appTheme";

    [Stored] public List<SeasonObjectPair> SeasonObjectPairs { get; set; } = [];

    public Seasons Season { get; private set; }

    /// <summary>Moves a theme chosen in an old version to where the record keeps it now.</summary>
    internal static void UpdatePlayerPrefs()
    {
        if (!ContentInfoProxy.AppThemeIsSupported || !Preferences.HasKey(LegacyThemeKey))
        {
            return;
        }

        var theme = Preferences.GetString(LegacyThemeKey) switch
        {
            "default" => ContentInfoProxy.AppTheme_Default,
            "original" => ContentInfoProxy.AppTheme_Original,
            "chinesenewyear" => ContentInfoProxy.AppTheme_ChineseNewYear,
            "easter" => ContentInfoProxy.AppTheme_Easter,
            _ => null,
        };
        Preferences.DeleteKey(LegacyThemeKey);
        if (theme is not null)
        {
            Preferences.SetString(ContentInfoProxy.PlayerPref_Key_AppTheme!, theme);
        }
    }

    // All off first, so that an object of several seasons ends up on.
    protected override void OnStart()
    {
        SetSeason();
        Switch(SeasonObjectPairs, on: false);
        Switch(SeasonObjectPairs.FindAll(pair => pair.Season == Season), on: true);
    }

    private static void Switch(List<SeasonObjectPair> pairs, bool on) =>
        pairs.ForEach(pair => pair.SeasonObjects.ForEach(scenery => scenery.SetActive(on)));

    private void SetSeason() => Season =
        !ContentInfoProxy.AppThemeIsSupported ? Seasons.Normal
        : ContentInfoProxy.IsChineseNewYear ? Seasons.ChineseNewYear
        : ContentInfoProxy.IsEaster ? Seasons.Easter
        : Seasons.Normal;
}
