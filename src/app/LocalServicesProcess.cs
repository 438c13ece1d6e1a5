using System.Diagnostics;
using System.Security.Cryptography;
using Glenmo.Desktop;

namespace Glenmo.App;

/// <summary>
/// The stand-ins for the outside services, on loopback for as long as the app holds their input. They take writes and
/// sign-ins only with the key that the app hands them there, where no other user can read it.
/// </summary>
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
#pragma warning disable RS0030 // A program that the app starts on purpose: its stand-ins, on this machine.
        m_Process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
#pragma warning restore RS0030
        var secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
        m_Process.StandardInput.WriteLine(secret);
        m_Process.StandardInput.Flush();
        Address = m_Process.StandardOutput.ReadLine()
            ?? throw new StartupException("The local services did not start.");
        Key = new ServicesKey(Address, secret);
        while (m_Process.StandardOutput.ReadLine()?.Split('=', 2) is [var key, var value])
        {
            Settings[key] = value;
        }
    }

    public string Address { get; }

    public ServicesKey Key { get; }

    /// <summary>The hosts and tokens that point the app at them.</summary>
    public Dictionary<string, string> Settings { get; } = [];

    public void Dispose()
    {
        m_Process.StandardInput.Close();
        m_Process.Dispose();
    }
}
