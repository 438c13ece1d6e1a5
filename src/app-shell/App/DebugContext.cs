using PimoDebug;

namespace PimoApp;

/// <summary>The context under which the developer console groups the shell's log lines.</summary>
public static class DebugContext
{
    private static SceneObject? s_Context;

    public static SceneObject? PimoApp => DevUI.LogContext(ref s_Context, "PimoApp");

    public static void Init() => _ = PimoApp;
}
