using System.Diagnostics;
using System.Reflection;

namespace Glenmo.Workbench;

/// <summary>A finished run of one of our programs, which had a process, and so the app's statics, to itself.</summary>
public sealed record OwnProcess(bool Succeeded, string Output)
{
    public static OwnProcess Run(Assembly program, params string[] arguments) =>
        Run(program, TimeSpan.FromMinutes(10), arguments);

    public static OwnProcess Run(Assembly program, TimeSpan patience, params string[] arguments) =>
        Run(program.Location, patience, arguments);

    /// <param name="program">The file of its assembly.</param>
    public static OwnProcess Run(string program, TimeSpan patience, params string[] arguments) =>
        RunCommand(patience, "dotnet", [program, .. arguments]);

    /// <summary>Any command, such as one of ours run by another user.</summary>
    public static OwnProcess RunCommand(TimeSpan patience, string command, params string[] arguments) =>
        Run(new ProcessStartInfo(command, arguments), patience);

    /// <summary>A process started as given, such as with an environment of its own; its output is read here.</summary>
    public static OwnProcess Run(ProcessStartInfo start, TimeSpan patience)
    {
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using var process = Process.Start(start)!;
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (process.WaitForExit(patience))
        {
            return new OwnProcess(process.ExitCode == 0, (output.Result + errors.Result).TrimEnd());
        }

        process.Kill(entireProcessTree: true);
        return new OwnProcess(false, $"It hung, and was ended after {patience.TotalMinutes} minutes.");
    }
}
