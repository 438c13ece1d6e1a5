namespace PimoLayout;

/// <summary>Marks the layout module.</summary>
public sealed class SubmoduleInfo : PimoCore.Submodules.SubmoduleInfo;
