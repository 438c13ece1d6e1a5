namespace PimoPhoto;

/// <summary>Marks the photo module.</summary>
public sealed class SubmoduleInfo : PimoCore.Submodules.SubmoduleInfo;
