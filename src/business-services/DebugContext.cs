using PimoDebug;

namespace PimoBiz;

/// <summary>The context under which the developer console groups the business services' log lines.</summary>
public static class DebugContext
{
    private static SceneObject? s_Context;

    public static SceneObject? PimoBiz => DevUI.LogContext(ref s_Context, "PimoBiz");

    public static void Init() => _ = PimoBiz;
}
