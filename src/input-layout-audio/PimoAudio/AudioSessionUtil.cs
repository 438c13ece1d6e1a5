namespace PimoAudio;

public enum AudioSessionRecordPermission
{
    Unknown,
    Yes,
    No,
}

/// <summary>The hooks of platforms that have an audio session. This one has none, and the app never records.</summary>
public static class AudioSessionUtil
{
    public static void ConfigureAudioSession() { }

    public static void BeginMicrophoneRecording() { }

    public static void EndMicrophoneRecording() { }

    public static bool HasMicrophoneAccess() => false;
}
