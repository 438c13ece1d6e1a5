/*
 * Checks how ListeningSockets tells whose socket would answer a connection to an address and port.
 * The theory searches one fixed listing, the IPv4 table followed by the IPv6 one with both
 * headings left in, so its answers depend on the text alone. The last test opens a real listener
 * and asks the system instead, which is why it is skipped away from Linux.
 */
using System.Net;
using System.Net.Sockets;
using Glenmo.Desktop;

namespace Glenmo.Desktop.Tests;

public sealed class ListeningSocketsTests
{
    /// <summary>
    /// Compared with the uid column: a listening row of 1001 gives Own, one of 1002 gives Other,
    /// and None means that no listening row covers the address.
    /// </summary>
    private const uint Family = 1001;

    /// <summary>The kernel's tables as this machine writes them, each group of four address bytes backwards.</summary>
    private static readonly string[] s_Table =
    [
        "  sl  local_address rem_address   st tx_queue rx_queue tr tm->when retrnsmt   uid  timeout inode",
        "   0: 0100007F:1F90 00000000:0000 0A 00000000:00000000 00:00000000 00000000  1001        0 11",
        "   1: 0100007F:1F91 00000000:0000 0A 00000000:00000000 00:00000000 00000000  1002        0 12",
        "   2: 00000000:1F92 00000000:0000 0A 00000000:00000000 00:00000000 00000000  1001        0 13",
        "   3: 0100007F:1F93 0100007F:C350 01 00000000:00000000 00:00000000 00000000  1002        0 14",
        "   4: 0200007F:1F94 00000000:0000 0A 00000000:00000000 00:00000000 00000000  1002        0 15",
        "   5: 0100007F:1F94 00000000:0000 0A 00000000:00000000 00:00000000 00000000  1001        0 16",
        "  sl  local_address                         remote_address                        st tx_queue rx_queue tr "
            + "tm->when retrnsmt   uid  timeout inode",
        "   0: 00000000000000000000000001000000:1F95 00000000000000000000000000000000:0000 0A 00000000:00000000 "
            + "00:00000000 00000000  1001        0 21",
        "   1: 00000000000000000000000000000000:1F96 00000000000000000000000000000000:0000 0A 00000000:00000000 "
            + "00:00000000 00000000  1002        0 22",
        "   2: 0000000000000000FFFF00000100007F:1F97 00000000000000000000000000000000:0000 0A 00000000:00000000 "
            + "00:00000000 00000000  1002        0 23",
        "   3: 00000000000000000000000000000000:1F90 00000000000000000000000000000000:0000 0A 00000000:00000000 "
            + "00:00000000 00000000  1001        0 24",
    ];

    /// <summary>
    /// 8080: the family's at 127.0.0.1 and at every address of both kinds; 8081: a stranger's; 8082: the family's at
    /// every IPv4 address; 8083: only a stranger's connection, which listens to nothing; 8084: the family's at
    /// 127.0.0.1, a stranger's at 127.0.0.2; 8085: the family's at ::1; 8086: a stranger's at every address of both
    /// kinds; 8087: a stranger's at 127.0.0.1 spelt as an IPv6 address.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", 8080, Listener.Own)]
    [InlineData("::1", 8080, Listener.Own)]
    [InlineData("127.0.0.1", 8081, Listener.Other)]
    [InlineData("::ffff:127.0.0.1", 8081, Listener.Other)]
    [InlineData("127.0.0.1", 8082, Listener.Own)]
    [InlineData("::1", 8082, Listener.None)]
    [InlineData("127.0.0.1", 8083, Listener.None)]
    [InlineData("127.0.0.1", 8084, Listener.Own)]
    [InlineData("127.0.0.2", 8084, Listener.Other)]
    [InlineData("::1", 8085, Listener.Own)]
    [InlineData("127.0.0.1", 8085, Listener.None)]
    [InlineData("127.0.0.1", 8086, Listener.Other)]
    [InlineData("::1", 8086, Listener.Other)]
    [InlineData("127.0.0.1", 8087, Listener.Other)]
    [InlineData("127.0.0.1", 9999, Listener.None)]
    public void AConnectionIsTheFamilysOnlyWhereEverySocketItCouldReachIs(string address, int port, Listener said) =>
        Assert.Equal(said, ListeningSockets.Find(s_Table, Family, new IPEndPoint(IPAddress.Parse(address), port)));

    /// <summary>
    /// At is given neither a table nor a user, so this covers what the theory cannot: finding both
    /// on the running system.
    /// </summary>
    [Fact]
    public void ThisUsersOwnListenerIsKnownForOne()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux says whose a listening socket is");
        // Port 0 lets the system pick a free port, so the endpoint to ask about is known only once
        // Start has bound the socket.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            Assert.Equal(Listener.Own, ListeningSockets.At((IPEndPoint)listener.LocalEndpoint));
        }
        finally
        {
            listener.Stop();
        }
    }
}
