using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;

namespace Glenmo.Desktop;

/// <summary>
/// Whose program listens at an address of this machine, as the kernel's tables of TCP sockets say: each listening
/// socket there is given with its address, its port and the user whose it is.
/// </summary>
public static partial class ListeningSockets
{
    private const string Listening = "0A";

    private static readonly string[] s_Tables = ["/proc/net/tcp", "/proc/net/tcp6"];

    /// <summary>
    /// Null where the system is not asked: elsewhere than on Linux no table says whose a socket is without walking
    /// every process, and there plain HTTP on this machine goes to whoever listens, as it always did.
    /// </summary>
    public static Func<IPEndPoint, Listener>? OfThisSystem => OperatingSystem.IsLinux() ? At : null;

    /// <exception cref="IOException">The tables cannot be read.</exception>
    public static Listener At(IPEndPoint endpoint) => Find(Tables(), EffectiveUser(), endpoint);

    /// <summary>
    /// Whose the sockets that a connection to the endpoint could reach are: those that listen on its port at its
    /// address, or at any address of its kind, or at any address of both kinds. One of another user's is enough.
    /// </summary>
    /// <param name="table">Lines as the kernel writes them; its headings are passed over.</param>
    internal static Listener Find(IEnumerable<string> table, uint user, IPEndPoint endpoint)
    {
        var target = endpoint.Address.IsIPv4MappedToIPv6 ? endpoint.Address.MapToIPv4() : endpoint.Address;
        var found = Listener.None;
        foreach (var line in table)
        {
            if (Parse(line) is not var (address, port, owner) || port != endpoint.Port || !Reaches(address, target))
            {
                continue;
            }

            if (owner != user)
            {
                return Listener.Other;
            }

            found = Listener.Own;
        }

        return found;
    }

    /// <summary>Whether a connection to the target can reach a socket listening at the address.</summary>
    /// <param name="target">An IPv6 address that stands for an IPv4 one is given as the IPv4 one.</param>
    private static bool Reaches(IPAddress listening, IPAddress target) =>
        listening.Equals(target) || listening.Equals(IPAddress.IPv6Any) || listening.Equals(target.MapToIPv6())
        || (listening.Equals(IPAddress.Any) && target.MapToIPv6().IsIPv4MappedToIPv6);

    /// <summary>A listening socket of a line: "sl local rem st tx:rx tr:when retrnsmt uid …", in hexadecimal.</summary>
    private static (IPAddress Address, int Port, uint Owner)? Parse(string line)
    {
        var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 8 || fields[3] != Listening || fields[1].Split(':') is not [var hex, var portHex]
            || hex.Length is not (8 or 32) || !uint.TryParse(fields[7], CultureInfo.InvariantCulture, out var owner)
            || !int.TryParse(portHex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var port))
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

        return (new IPAddress(bytes), port, owner);
    }

    /// <summary>The lines of both tables; a machine without IPv6 has no second one.</summary>
    private static IEnumerable<string> Tables() => s_Tables
        .Where((table, index) => index == 0 || File.Exists(table))
        .SelectMany(File.ReadLines);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint EffectiveUser();
}
