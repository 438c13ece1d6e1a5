namespace PimoStore.Dev;

/// <summary>How a cycle through the screens runs.</summary>
/// <param name="Restart">Begins with the first screen, not with the one after the present.</param>
/// <param name="IncludeKeysForStrings">Begins with a round that shows the strings' keys.</param>
public record struct AutoPlayConfig(
    bool Restart = false,
    float DelaySeconds = 0,
    bool IncludeAllLanguages = false,
    bool IncludeKeysForStrings = false,
    bool CaptureScreenshots = false,
    string? ScreenshotFileSuffix = null);

/// <summary>The screen that the tool is showing, if any.</summary>
public readonly record struct ViewStruct(View? View, string Guid = "");

public enum CaptureOutputTypes
{
    Default,
    CSVCapture,
}
