using System.Diagnostics.CodeAnalysis;

namespace Glenmo.Engine;

/// <summary>
/// All that the engine asks of the machine. A port left empty is simply absent: no picture, no sound.
/// </summary>
public sealed record Ports
{
    public Ports(Device device) => Device = device;

    /// <summary>The machine's folders and screen. The rules of the stored files follow it.</summary>
    public Device Device
    {
        get;

        [MemberNotNull(nameof(StoredFiles))]
        init
        {
            field = value;
            StoredFiles = RulesOf(value, FileProbe);
        }
    }

    public IGraphics? Graphics { get; init; }

    /// <summary>Without it every character is a block half an em wide.</summary>
    public IFonts? Fonts { get; init; }

    public ISoundOutput? Sound { get; init; }

    /// <summary>
    /// Carries web requests; without it each one ends as a network error. It must follow no redirect itself, as
    /// <see cref="HostRule.CreateCarrier"/> does not, so that each one is vetted. A handler sends nothing by itself,
    /// and the senders that could drive one are banned outside the web request.
    /// </summary>
    public HttpMessageHandler? Network { get; init; }

    /// <summary>
    /// Calls a native method that does not exist, for the crash tests, so that a failure outside the managed code can
    /// be seen to reach the log. Without it there is nothing to call through, which fails as a missing method does.
    /// </summary>
    public Action? NativeFault { get; init; }

    /// <summary>
    /// Whose program holds which socket of this machine, asked of the system, for the carrier that the app makes (see
    /// <see cref="HostRule.CreateCarrier"/>). Without it, plain HTTP on this machine goes to whoever listens.
    /// </summary>
    public ISocketOwners? SocketOwners { get; init; }

    /// <summary>The built-in resources and scenes.</summary>
    public IAssetSource? BuiltIn { get; init; }

    /// <summary>The folder of the bundles that ship with the app.</summary>
    public string ShippedFolder { get; init; } = "";

    /// <summary>
    /// What a path names, asked of the system without following a link (see <see cref="StoredFiles"/>). Without one,
    /// a special file, such as a pipe, passes for a plain one.
    /// </summary>
    public Func<string, FileKind?>? FileProbe
    {
        get;
        init
        {
            field = value;
            StoredFiles = RulesOf(Device, value);
        }
    }

    /// <summary>
    /// The rules that the data folder and external storage are held to, made from the device and the probe: a copy
    /// with either of its own has rules of its own.
    /// </summary>
    public StoredFiles StoredFiles { get; private set; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Where log lines end up unless the app replaces the handler.</summary>
    public Action<LogType, string>? LogOutput { get; init; }

    // The rooms hold files to the world's rules, through SafeFile; these are made here alone, from the device that
    // the start names, and so with the data folder's roots.
#pragma warning disable RS0030
    private static StoredFiles RulesOf(Device device, Func<string, FileKind?>? probe) => new(device, probe);
#pragma warning restore RS0030
}
