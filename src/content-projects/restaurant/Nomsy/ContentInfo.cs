namespace Nomsy;

/// <summary>The restaurant's content record.</summary>
public sealed class ContentInfo : PimoApp.Content.ContentInfo;
