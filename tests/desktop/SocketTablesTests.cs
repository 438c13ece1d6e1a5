using System.Net;
using System.Net.Sockets;
using Glenmo.Desktop;

namespace Glenmo.Desktop.Tests;

public sealed class SocketTablesTests
{
    private const uint Family = 1001;

    private const string FourHeader =
        "  sl  local_address rem_address   st tx_queue rx_queue tr tm->when retrnsmt   uid  timeout inode";

    private const string SixHeader =
        "  sl  local_address                         remote_address                        st tx_queue rx_queue tr "
        + "tm->when retrnsmt   uid  timeout inode";

    /// <summary>The kernel's tables as this machine writes them, each group of four address bytes backwards.</summary>
    private static readonly string[] s_Table =
    [
        FourHeader,
        Row(0, "0100007F:1F90", "00000000:0000", "0A", 1001, 11),
        Row(1, "0100007F:1F91", "00000000:0000", "0A", 1002, 12),
        Row(2, "00000000:1F92", "00000000:0000", "0A", 1001, 13),
        Row(3, "0100007F:1F93", "0100007F:C350", "01", 1002, 14),
        Row(4, "0200007F:1F94", "00000000:0000", "0A", 1002, 15),
        Row(5, "0100007F:1F94", "00000000:0000", "0A", 1001, 16),
        SixHeader,
        Row(0, "00000000000000000000000001000000:1F95", "00000000000000000000000000000000:0000", "0A", 1001, 21),
        Row(1, "00000000000000000000000000000000:1F96", "00000000000000000000000000000000:0000", "0A", 1002, 22),
        Row(2, "0000000000000000FFFF00000100007F:1F97", "00000000000000000000000000000000:0000", "0A", 1002, 23),
        Row(3, "00000000000000000000000000000000:1F90", "00000000000000000000000000000000:0000", "0A", 1001, 24),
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
        Assert.Equal(said, SocketTables.ListeningIn(s_Table, Family, new IPEndPoint(IPAddress.Parse(address), port)));

    /// <summary>
    /// Connections to the family's listener at 127.0.0.1:8080, or at ::1:8080, named by the port they come from, with
    /// both ends of each where both are listed.
    /// </summary>
    private static readonly string[] s_Connections =
    [
        FourHeader,
        Row(0, "0100007F:1F90", "00000000:0000", "0A", 1001, 31),
        Row(1, "0100007F:1F90", "0100007F:C350", "01", 1002, 32),
        Row(2, "0100007F:C350", "0100007F:1F90", "01", 1001, 33),
        Row(3, "0100007F:1F90", "0100007F:C351", "01", 1001, 34),
        Row(4, "0100007F:C351", "0100007F:1F90", "01", 1001, 35),
        Row(5, "0100007F:C352", "0100007F:1F90", "01", 1001, 36),
        Row(6, "0100007F:1F90", "0100007F:C353", "01", 1001, 37),
        Row(7, "0100007F:1F90", "0200007F:C352", "01", 1001, 38),
        Row(8, "0100007F:1F90", "0100007F:C354", "01", 0, 0),
        Row(9, "0100007F:1F90", "0100007F:C356", "06", 0, 0, timer: "03:00000F9A"),
        Row(10, "0100007F:1F90", "0100007F:C35C", "01", 1001, 39),
        SixHeader,
        Row(0, "00000000000000000000000001000000:1F90", "00000000000000000000000001000000:C35A", "01", 1001, 41),
        Row(1, "0000000000000000FFFF00000100007F:1F90", "0000000000000000FFFF00000100007F:C35B", "01", 1002, 42),
    ];

    /// <summary>
    /// From 50000: a stranger's program took it, and let the port go for the family's to listen there again; 50001:
    /// the family's took it; 50002: its far end is gone, and other connections share one of its addresses each; 50004:
    /// it waits in the listener's queue, where older kernels give it to the system's user; 50006: its far end has
    /// closed; 50010: the family's took it over IPv6; 50011: a stranger's listener of both kinds took it; 50012: the
    /// family's IPv4 listener took it from a socket of both kinds.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", 50000, FarEnd.Other)]
    [InlineData("::ffff:127.0.0.1", 50000, FarEnd.Other)]
    [InlineData("127.0.0.1", 50001, FarEnd.Own)]
    [InlineData("127.0.0.1", 50002, FarEnd.None)]
    [InlineData("127.0.0.1", 50004, FarEnd.Waiting)]
    [InlineData("127.0.0.1", 50006, FarEnd.None)]
    [InlineData("::1", 50010, FarEnd.Own)]
    [InlineData("127.0.0.1", 50010, FarEnd.None)]
    [InlineData("127.0.0.1", 50011, FarEnd.Other)]
    [InlineData("::ffff:127.0.0.1", 50012, FarEnd.Own)]
    public void AConnectionIsTheFamilysOnlyWhereItsFarEndIs(string address, int from, FarEnd said)
    {
        var at = IPAddress.Parse(address);

        Assert.Equal(said, SocketTables.FarEndIn(s_Connections, Family, new(at, from), new(at, 8080)));
    }

    [Fact]
    public void AConnectionThatAStrangerTookBeforeLettingThePortGoIsTheStrangers()
    {
        var (from, to) = (new IPEndPoint(IPAddress.Loopback, 50000), new IPEndPoint(IPAddress.Loopback, 8080));

        var look = SocketTables.ListeningIn(s_Connections, Family, to);

        Assert.Equal((Listener.Own, FarEnd.Other), (look, SocketTables.FarEndIn(s_Connections, Family, from, to)));
    }

    [Fact]
    public void ThisUsersOwnListenerIsKnownForOne()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux says whose a listening socket is");
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            Assert.Equal(Listener.Own, SocketTables.OfThisSystem!.ListeningAt((IPEndPoint)listener.LocalEndpoint));
        }
        finally
        {
            listener.Stop();
        }
    }

    /// <summary>A socket of both kinds, as the carrier's, that connects to an IPv4 listener of this user.</summary>
    [Fact]
    public void ThisUsersOwnConnectionIsKnownByItsFarEndOnceTaken()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux says whose a socket is");
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            using var client = new Socket(SocketType.Stream, ProtocolType.Tcp);
            client.Connect(listener.LocalEndpoint);
            var (from, to) = ((IPEndPoint)client.LocalEndPoint!, (IPEndPoint)client.RemoteEndPoint!);
            var waiting = SocketTables.OfThisSystem!.FarEndOf(from, to);
            using var taken = listener.AcceptSocket();

            Assert.Equal((FarEnd.Waiting, FarEnd.Own), (waiting, SocketTables.OfThisSystem!.FarEndOf(from, to)));
        }
        finally
        {
            listener.Stop();
        }
    }

    [Fact]
    public async Task APlainRequestToThisUsersOwnProgramOnThisMachineIsSent()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux says whose a socket is");
        var cancel = TestContext.Current.CancellationToken;
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            var serving = Answer(listener, cancel);
            using var sender = new HttpMessageInvoker(HostRule.CreateCarrierNow(owners: SocketTables.OfThisSystem));
            var port = ((IPEndPoint)listener.LocalEndpoint).Port;

            using var answer = await sender.SendAsync(new(HttpMethod.Get, $"http://127.0.0.1:{port}/door"), cancel);

            Assert.Equal((HttpStatusCode.NoContent, "GET /door HTTP/1.1"), (answer.StatusCode, await serving));
        }
        finally
        {
            listener.Stop();
        }
    }

    /// <summary>Takes one connection and answers its request with no content.</summary>
    /// <returns>The request's first line.</returns>
    private static async Task<string> Answer(TcpListener listener, CancellationToken cancel)
    {
        using var taken = await listener.AcceptSocketAsync(cancel);
        using var stream = new NetworkStream(taken);
        using var reader = new StreamReader(stream, leaveOpen: true);
        var first = await reader.ReadLineAsync(cancel);
        while (await reader.ReadLineAsync(cancel) is { Length: > 0 })
        {
        }

        await stream.WriteAsync("HTTP/1.1 204 No Content\r\nConnection: close\r\n\r\n"u8.ToArray(), cancel);
        return first ?? "";
    }

    /// <summary>A socket's line as the kernel writes it, with empty queues.</summary>
    private static string Row(
        int slot, string own, string partner, string state, uint owner, ulong inode, string timer = "00:00000000") =>
        $"{slot,4}: {own} {partner} {state} 00000000:00000000 {timer} 00000000 {owner,5}        0 {inode}";
}
