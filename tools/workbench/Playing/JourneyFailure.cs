namespace Glenmo.Workbench;

/// <summary>The app did not do what the story says.</summary>
public sealed class JourneyFailure(string message) : Exception(message);
