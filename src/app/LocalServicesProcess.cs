using System.Diagnostics;
using Glenmo.Desktop;

namespace Glenmo.App;

/// <summary>The stand-ins for the outside services, on loopback for as long as the app holds their input.</summary>
internal sealed class LocalServicesProcess : IDisposable
{
    private readonly Process m_Process;

    public LocalServicesProcess(string dataFolder)
    {
        var program = Installation.ProgramOf("Glenmo.LocalServices");
        if (!File.Exists(program))
        {
            throw new StartupException("--local-services needs the source tree, with tools/local-services built.");
        }

        // The bundles that the content was baked to download are on the stand-in content hosts.
        var bundles = Path.Combine(Installation.Content, Installation.RemoteBundles);
        string[] arguments = Directory.Exists(bundles)
            ? [program, "--data", dataFolder, "--bundles", bundles]
            : [program, "--data", dataFolder];
#pragma warning disable RS0030 // The one program that the app starts on purpose: its stand-ins, on this machine.
        m_Process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
#pragma warning restore RS0030
        Address = m_Process.StandardOutput.ReadLine()
            ?? throw new StartupException("The local services did not start.");
        while (m_Process.StandardOutput.ReadLine()?.Split('=', 2) is [var key, var value])
        {
            Settings[key] = value;
        }
    }

    public string Address { get; }

    /// <summary>The hosts and tokens that point the app at them.</summary>
    public Dictionary<string, string> Settings { get; } = [];

    public void Dispose()
    {
        m_Process.StandardInput.Close();
        m_Process.Dispose();
    }
}
