using System.Runtime.InteropServices;

namespace Glenmo.Desktop;

/// <summary>
/// The software renderer frees memory at the end of every frame and takes it again in the next. By default the C heap
/// gives such memory straight back to the system, which then clears every page anew when it is touched: over a
/// millisecond a frame.
/// </summary>
internal static partial class NativeHeap
{
    private const int TopPad = -2;

    /// <summary>How much free memory the heap keeps at its top, and grows by at the least.</summary>
    private const int KeptFree = 8 << 20;

    public static void KeepWhatFramesFree()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            SetOption(TopPad, KeptFree);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own counsel.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
