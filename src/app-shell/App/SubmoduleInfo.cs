namespace PimoApp;

/// <summary>The shell's entry in the submodule map.</summary>
public sealed class SubmoduleInfo : PimoCore.Submodules.SubmoduleInfo;
