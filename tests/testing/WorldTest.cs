using IPAddress = System.Net.IPAddress;
using IPEndPoint = System.Net.IPEndPoint;
using System.Globalization;
using System.Net.Sockets;
using System.Reflection;

namespace Glenmo.Testing;

/// <summary>
/// The base of tests that need the engine: a fresh world with a fixed seed, an empty data folder and the app's statics
/// as at launch. A logged error that the test did not expect fails it.
/// </summary>
public abstract class WorldTest : IDisposable
{
    private static readonly HttpMessageHandler s_Network = Carrier();

    private readonly LogRecord m_Log = new();
    private readonly Func<Ports, Ports> m_Equip;

    static WorldTest()
    {
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "Glenmo.*.dll").Order())
        {
            TypeRegistry.Add(Assembly.Load(Path.GetFileNameWithoutExtension(file)));
        }
    }

    /// <param name="equip">Adds ports, such as a real renderer for the few tests that look at pixels.</param>
    protected WorldTest(Func<Ports, Ports>? equip = null)
    {
        m_Equip = equip ?? (ports => ports);
        DataFolder = Directory.CreateTempSubdirectory("glenmo-test-").FullName;
        World = Launch();
    }

    protected World World { get; private set; }

    protected string DataFolder { get; }

    /// <summary>The built-in resources and scenes; empty until the test adds some.</summary>
    protected AssetTable BuiltIn { get; } = new();

    protected SteppedWallClock WallClock { get; } = new(new DateTimeOffset(2026, 3, 14, 10, 0, 0, TimeSpan.Zero));

    protected IReadOnlyList<string> Logged => m_Log.Lines;

    protected IReadOnlyList<string> Warnings => m_Log.Warnings;

    /// <summary>The web requests under way, which end only in a step.</summary>
    protected IReadOnlyList<WebRequest> InFlight => World.Requests;

    public virtual void Dispose()
    {
        World.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        m_Log.Verify();
    }

    /// <summary>Declares that an error or exception holding this text will be logged.</summary>
    protected void ExpectError(string text) => m_Log.ExpectError(text);

    /// <summary>Quits and launches again with the same data folder and resources.</summary>
    protected void Restart()
    {
        World.Dispose();
        World = Launch();
    }

    protected void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            World.Step(draw: false);
        }
    }

    protected void StepSeconds(float seconds) => Step(Maths.RoundToInt(seconds * World.StepsPerSecond));

    /// <summary>Fails after that many seconds of play. Slows down while a web request is under way.</summary>
    protected void StepUntil(Func<bool> condition, float seconds = 60)
    {
        for (var left = seconds * World.StepsPerSecond; !condition(); left--)
        {
            if (left <= 0)
            {
                throw new TimeoutException($"Still waiting after {seconds} s. Last logged: {Logged.LastOrDefault()}");
            }

            if (WebRequest.AnyInFlight)
            {
                Thread.Sleep(3);
            }

            Step();
        }
    }

    /// <summary>
    /// Steps once every web request under way has had its answer, but for those that the test holds back itself, so
    /// that no play passes while the machine is slow to answer.
    /// </summary>
    protected void StepOnceAnswered(Func<WebRequest, bool> isHeld)
    {
        if (!SpinWait.SpinUntil(
            () => World.Requests.TrueForAll(request => request.IsAnswered || isHeld(request)), TimeSpan.FromMinutes(1)))
        {
            throw new TimeoutException("A web request has had no answer for a minute.");
        }

        Step();
    }

    protected void Press(Vector2 pixel, int finger = 0)
    {
        World.Input.FingerDown(finger, pixel);
        Step();
    }

    /// <summary>Moves a finger that is down in a straight line.</summary>
    protected void Slide(Vector2 from, Vector2 to, int steps = 20, int finger = 0)
    {
        for (var i = 1; i <= steps; i++)
        {
            World.Input.FingerMoved(finger, Maths.Lerp(from, to, (float)i / steps));
            Step();
        }
    }

    protected void Lift(Vector2 pixel, int finger = 0)
    {
        World.Input.FingerUp(finger, pixel);
        Step(2);
    }

    protected void Tap(Vector2 pixel)
    {
        Press(pixel);
        Lift(pixel);
    }

    /// <summary>Presses, slides, rests for some steps (none makes it a throw) and lifts.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 20, int rest = 20)
    {
        Press(from);
        Slide(from, to, steps);
        Step(rest);
        Lift(to);
    }

    protected void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        World.Input.KeyDown(key, modifiers);
        Step();
        World.Input.KeyUp(key);
    }

    /// <summary>
    /// The app's own carrier, kept from any proxy of the machine. A host name under ".test" leads to the same port on
    /// this machine, so that a local server can stand for a host elsewhere.
    /// </summary>
    private static SocketsHttpHandler Carrier()
    {
        var carrier = HostRule.CreateCarrierNow();
        carrier.UseProxy = false;
        var connect = carrier.ConnectCallback!;
        carrier.ConnectCallback = async (context, cancel) =>
        {
            if (!context.DnsEndPoint.Host.EndsWith(".test", StringComparison.OrdinalIgnoreCase))
            {
                return await connect(context, cancel);
            }

            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, context.DnsEndPoint.Port), cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        };
        return carrier;
    }

    /// <summary>Starts as the app does, which writes and reads numbers alike whatever the machine's language.</summary>
    private World Launch()
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Statics.Reset();
        return new World(m_Equip(new Ports(new Device(DataFolder))
        {
            Network = s_Network,
            BuiltIn = BuiltIn,
            ShippedFolder = Path.Combine(DataFolder, "shipped"),
            WallClock = WallClock,
            Seed = 1,
            LogOutput = m_Log.Add,
        }));
    }
}
