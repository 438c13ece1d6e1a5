namespace PimoAudio;

/// <summary>Marks the audio module.</summary>
public sealed class SubmoduleInfo : PimoCore.Submodules.SubmoduleInfo;
