using System.Runtime.CompilerServices;
using Glenmo.Engine.UI.Immediate;

namespace PimoDebug;

/// <summary>Sets up the crash tests at start-up.</summary>
public static class CrashLogger
{
    public static void Initialize() => CrashTest.Create();
}

/// <summary>A page of buttons that provoke failures, to see that each reaches the log and crash reporting.</summary>
public sealed class CrashTest : Component
{
    private static readonly CrashTestItem[] s_BuiltIn =
    [
        new("Application Exception", () => throw new ApplicationException()),
        new("Null Reference", () => throw new NullReferenceException()),
        new("Float Divide By Zero", DivideFloatByZero),
        new("Integer Divide By Zero", () => throw new DivideByZeroException()),
        new("Stack Overflow", () => throw new InsufficientExecutionStackException($"{OverflowStack} calls deep")),
        new("Duplicates in Dictionary", AddKeyTwice),
        new("Out of Range in Array", () => Debug.Log((new string[3])[10])),
        new("Null Reference in Thread", FailInThread),
        new("Native Crash", CallMissingNativeMethod),
    ];

    public static OrderedDictionary<string, CrashTestItem> CustomCrashes { get; } = [];

    /// <summary>Turns back just before the stack is full, since a real overflow ends the process unlogged.</summary>
    private static int OverflowStack => RuntimeHelpers.TryEnsureSufficientExecutionStack() ? OverflowStack + 1 : 0;

    public static void Create()
    {
        var host = new SceneObject("CrashTest");
        host.KeepAcrossScenes();
        host.Add<CrashTest>();
    }

    public static void AddCrashTestItem(string? name, Action? crashMethod)
    {
        if (!string.IsNullOrEmpty(name) && crashMethod is not null)
        {
            CustomCrashes[name] = new CrashTestItem(name, crashMethod);
        }
    }

    protected override void OnStart() => DevUI.AddPage("Crash Test", this, DrawPage, availableInRelease: true);

    private static void DrawPage(DevUI.DevUIPage page)
    {
        foreach (var item in (CrashTestItem[])[.. s_BuiltIn, .. CustomCrashes.Values])
        {
            if (GuiLayout.Button(item.Name, size: new(Width: 300)))
            {
                item.CrashMethod();
            }
        }
    }

    private static void DivideFloatByZero()
    {
        Debug.Log(1f / 0f);
        throw new DivideByZeroException();
    }

    private static void AddKeyTwice() =>
        _ = new Dictionary<string, string> { { "key1", "value1" }, { "key1", "value1" } };

    // Left uncaught, the error would end the whole process and not just its thread.
    private static void FailInThread() => new Thread(() => Log.Guard(() => throw new NullReferenceException())).Start();

    // Only the desktop room makes native calls, so the page asks the port that it fills.
    private static void CallMissingNativeMethod() => (World.Current.Ports.NativeFault ?? FindNoNativeCode)();

    private static void FindNoNativeCode() =>
        throw new EntryPointNotFoundException("There is no native code to call into.");

    public readonly record struct CrashTestItem(string Name, Action CrashMethod);
}
