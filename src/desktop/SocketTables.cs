using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;

namespace Glenmo.Desktop;

/// <summary>
/// Whose program holds a TCP socket of this machine, as the kernel's tables of TCP sockets say: each socket there is
/// given with its own address and port, its partner's, its state, the user whose it is, and its inode, which stays 0
/// until a program holds the socket.
/// </summary>
public sealed partial class SocketTables : ISocketOwners
{
    private const string Established = "01";
    private const string HandshakeReceived = "03";
    private const string Listening = "0A";

    private static readonly string[] s_Tables = ["/proc/net/tcp", "/proc/net/tcp6"];

    private SocketTables()
    {
    }

    /// <summary>
    /// Null where the system is not asked: elsewhere than on Linux no table says whose a socket is without walking
    /// every process, and there plain HTTP on this machine goes to whoever listens, as it always did.
    /// </summary>
    public static ISocketOwners? OfThisSystem => OperatingSystem.IsLinux() ? new SocketTables() : null;

    /// <exception cref="IOException">The tables cannot be read.</exception>
    public Listener ListeningAt(IPEndPoint endpoint) => ListeningIn(Tables(), EffectiveUser(), endpoint);

    /// <exception cref="IOException">The tables cannot be read.</exception>
    public FarEnd FarEndOf(IPEndPoint from, IPEndPoint to) => FarEndIn(Tables(), EffectiveUser(), from, to);

    /// <param name="table">Lines as the kernel writes them; its headings are passed over.</param>
    internal static Listener ListeningIn(IEnumerable<string> table, uint user, IPEndPoint endpoint)
    {
        var target = Plain(endpoint).Address;
        var found = Listener.None;
        foreach (var line in table)
        {
            if (Parse(line) is not { State: Listening } socket || socket.Own.Port != endpoint.Port
                || !Reaches(socket.Own.Address, target))
            {
                continue;
            }

            if (socket.Owner != user)
            {
                return Listener.Other;
            }

            found = Listener.Own;
        }

        return found;
    }

    /// <summary>
    /// The far end of a connection: the socket of that address and port whose partner is the connection's near end.
    /// An IPv4 socket and one of both kinds that was reached at an IPv4 address both count.
    /// </summary>
    /// <param name="table">Lines as the kernel writes them; its headings are passed over.</param>
    internal static FarEnd FarEndIn(IEnumerable<string> table, uint user, IPEndPoint from, IPEndPoint to)
    {
        var (near, far) = (Plain(from), Plain(to));
        var found = FarEnd.None;
        foreach (var line in table)
        {
            if (Parse(line) is not { } socket || !Plain(socket.Own).Equals(far) || !Plain(socket.Partner).Equals(near))
            {
                continue;
            }

            // Until a program takes a connection from its listener's queue, the table gives it no inode, and older
            // kernels give it the system's user for the listener's; one that no program holds and that closes reads
            // nothing more.
            var end = socket switch
            {
                { Inode: not 0 } when socket.Owner == user => FarEnd.Own,
                { Inode: not 0 } => FarEnd.Other,
                { State: Established or HandshakeReceived } => FarEnd.Waiting,
                _ => FarEnd.None,
            };
            if (end == FarEnd.Other)
            {
                return end;
            }

            found = end == FarEnd.Own || found == FarEnd.None ? end : found;
        }

        return found;
    }

    /// <summary>Whether a connection to the target can reach a socket listening at the address.</summary>
    /// <param name="target">An IPv6 address that stands for an IPv4 one is given as the IPv4 one.</param>
    private static bool Reaches(IPAddress listening, IPAddress target) =>
        listening.Equals(target) || listening.Equals(IPAddress.IPv6Any) || listening.Equals(target.MapToIPv6())
        || (listening.Equals(IPAddress.Any) && target.MapToIPv6().IsIPv4MappedToIPv6);

    /// <summary>The endpoint with an IPv6 address that stands for an IPv4 one given as the IPv4 one.</summary>
    private static IPEndPoint Plain(IPEndPoint endpoint) => endpoint.Address.IsIPv4MappedToIPv6
        ? new IPEndPoint(endpoint.Address.MapToIPv4(), endpoint.Port)
        : endpoint;

    /// <summary>
    /// A socket of a line: "sl local rem st tx:rx tr:when retrnsmt uid timeout inode …", the first four in
    /// hexadecimal.
    /// </summary>
    private static Row? Parse(string line)
    {
        var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 10 || Endpoint(fields[1]) is not { } own || Endpoint(fields[2]) is not { } partner
            || !uint.TryParse(fields[7], CultureInfo.InvariantCulture, out var owner)
            || !ulong.TryParse(fields[9], CultureInfo.InvariantCulture, out var inode))
        {
            return null;
        }

        return new Row(own, partner, fields[3], owner, inode);
    }

    /// <summary>An address and port as "0100007F:1F90".</summary>
    private static IPEndPoint? Endpoint(string field)
    {
        if (field.Split(':') is not [var hex, var portHex] || hex.Length is not (8 or 32)
            || !ushort.TryParse(portHex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var port))
        {
            return null;
        }

        // Each group of four bytes is written as a number in the machine's own order of bytes.
        var bytes = new byte[hex.Length / 2];
        for (var group = 0; group < hex.Length / 8; group++)
        {
            if (!uint.TryParse(hex.AsSpan(group * 8, 8), NumberStyles.HexNumber, CultureInfo.InvariantCulture,
                out var word))
            {
                return null;
            }

            BitConverter.TryWriteBytes(bytes.AsSpan(group * 4), word);
        }

        return new IPEndPoint(new IPAddress(bytes), port);
    }

    /// <summary>The lines of both tables; a machine without IPv6 has no second one.</summary>
    private static IEnumerable<string> Tables() => s_Tables
        .Where((table, index) => index == 0 || File.Exists(table))
        .SelectMany(File.ReadLines);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint EffectiveUser();

    private sealed record Row(IPEndPoint Own, IPEndPoint Partner, string State, uint Owner, ulong Inode);
}
