namespace Glenmo.Desktop;

/// <summary>The machine lacks something that the app needs. The message is one line for the user.</summary>
public sealed class StartupException(string message) : Exception(message);
