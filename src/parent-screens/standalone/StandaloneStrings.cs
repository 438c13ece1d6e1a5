namespace StandaloneStore;

/// <summary>Where the edition's string tables lie among the built-in resources.</summary>
public static class StandaloneStrings
{
    public const string TitlePath = "StandaloneStore/Localization/StandaloneStoreStrings";
    public const string ScreensPath = "StandaloneStore/Localization/PimoStoreStrings";
    public const string AccountPath = "StandaloneStore/Localization/AccountStrings";
}
