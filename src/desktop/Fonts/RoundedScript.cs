namespace Glenmo.Desktop;

/// <summary>A round face for a script that the round letters lack.</summary>
/// <param name="Name">The name of its family.</param>
/// <param name="Language">The code of the language that it is for first.</param>
/// <param name="Sample">Letters of its script that it is measured by against the round letters.</param>
/// <param name="NotFor">The code of a language that it must not write, even where it has the letters.</param>
internal sealed record RoundedScript(string Name, string Language, string Sample, string? NotFor = null);
