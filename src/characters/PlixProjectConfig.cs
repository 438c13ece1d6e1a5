namespace PimoPlix;

/// <summary>How the host app connects the characters to its own navigation.</summary>
public static class PlixProjectConfig
{
    /// <summary>Leads from a playset to the creator; true if the host goes. Without it there is no button.</summary>
    public static Func<bool>? NavigateToPlixScene { get; set; }

    /// <summary>Leads out of the creator; true if the host goes. Without it there is no back button.</summary>
    public static Func<bool>? ExitCreator { get; set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static PlixCreatorConfig CreatorConfig { get => field ??= new(); set; }
}

/// <summary>What the host tells the creator before a visit.</summary>
public sealed class PlixCreatorConfig
{
    /// <summary>The storage slot to edit; a negative one is edited without storing.</summary>
    public int SelectedCharacterIndex { get; set; }
}
