using System.Runtime.InteropServices;

namespace Glenmo.Desktop;

/// <summary>How many files, sockets and pipes the process may hold open at once.</summary>
public static unsafe partial class OpenFileLimit
{
    private const int OpenFiles = 7;

    /// <summary>
    /// Raises the limit that the process set for itself as far as the system's own allows, and returns it; null where
    /// the system is not asked.
    /// </summary>
    public static long? Raise()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        Limits limits;
        if (GetLimits(OpenFiles, &limits) != 0)
        {
            return null;
        }

        if (limits.Soft < limits.Hard)
        {
            var raised = limits with { Soft = limits.Hard };
            limits = SetLimits(OpenFiles, &raised) == 0 ? raised : limits;
        }

        return (long)Math.Min(limits.Soft, long.MaxValue);
    }

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimits(int resource, Limits* limits);

    [LibraryImport("libc", EntryPoint = "setrlimit")]
    private static partial int SetLimits(int resource, Limits* limits);

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limits(ulong Soft, ulong Hard);
}
