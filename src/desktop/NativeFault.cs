using System.Runtime.InteropServices;

namespace Glenmo.Desktop;

/// <summary>A native call into nothing, for the crash tests: it fails on purpose and reaches no file or host.</summary>
public static partial class NativeFault
{
    /// <exception cref="EntryPointNotFoundException">Always.</exception>
    public static void Provoke() => _ = CallIntoNothing(0, 10, 52);

    [LibraryImport("libc", EntryPoint = "invalidMethod")]
    private static partial int CallIntoNothing(nint nothing, int first, int second);
}
