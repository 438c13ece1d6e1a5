using System.Net;
using Glenmo.LocalServices.Services;

namespace Glenmo.LocalServices;

/// <summary>
/// Every stand-in service on one loopback address. It records what it receives and misbehaves on demand.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private const int MaxRecorded = 10_000;

    private readonly IService[] m_Services;
    private readonly WebApplication m_App;
    private readonly Queue<ReceivedRequest> m_Requests = [];
    private readonly List<Plan> m_Plans = [];
    private readonly bool m_OwnsFolder;
    private readonly Admission m_Admission;
    private readonly long m_MostRecordedBytes;
    private long m_RecordedBytes;

    /// <summary>Listens by the time it returns.</summary>
    /// <param name="dataFolder">Null for a temporary one, which goes with the server.</param>
    /// <param name="port">0 for any free one.</param>
    /// <param name="bundles">The folder that the content hosts serve, if not their own.</param>
    /// <param name="key">
    /// What every request but reading must carry in <see cref="Admission.Header"/>; without one, anyone's are taken.
    /// </param>
    /// <param name="clock">The time of the accounts' tokens, codes and waits, if not the system's.</param>
    /// <param name="mostRecordedBytes">
    /// What the <see cref="Requests">record</see> may hold, all told, whoever sent them: past it the oldest go first.
    /// </param>
    public LocalServer(
        string? dataFolder = null,
        int port = 0,
        string? bundles = null,
        string? key = null,
        TimeProvider? clock = null,
        long mostRecordedBytes = 64 << 20)
    {
        m_Admission = new Admission(key);
        m_MostRecordedBytes = mostRecordedBytes;
        m_Services =
        [
            new AccountService(clock ?? TimeProvider.System),
            new ParentsService(),
            new AnalyticsService(),
            new ContentService(bundles),
            new MomentsService(),
            new PromotionService(),
            new SupportService(),
        ];
        m_OwnsFolder = dataFolder is null;
        DataFolder = (dataFolder is null
            ? Directory.CreateTempSubdirectory("glenmo-services-")
            : OwnersFolder(dataFolder)).FullName;

        // The empty builder reads no settings from the environment, so nothing can move the server off loopback.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = Admission.MostBytes;
        });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton(Service<AccountService>());
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.Zero);
        m_App = builder.Build();
        m_App.UseRouting();
        m_App.Use(ReceiveAsync);
        foreach (var service in m_Services)
        {
            service.Map(m_App, DataFolder);
        }

        m_App.Start();
        Address = m_App.Urls.Single();
    }

    /// <summary>"http://127.0.0.1:PORT".</summary>
    public string Address { get; }

    public string DataFolder { get; }

    /// <summary>What the app's "settings.json" must hold to use every service.</summary>
    public IReadOnlyDictionary<string, string> Settings =>
        m_Services.SelectMany(service => service.Settings(Address)).Distinct().ToDictionary();

    /// <summary>Oldest first, those that went wrong too.</summary>
    public IReadOnlyList<ReceivedRequest> Requests
    {
        get
        {
            lock (m_Requests)
            {
                return [.. m_Requests];
            }
        }
    }

    public T Service<T>() where T : IService => m_Services.OfType<T>().Single();

    public List<ReceivedRequest> RequestsTo(string pathPrefix) =>
        [.. Requests.Where(request => request.Path.StartsWith(pathPrefix, StringComparison.Ordinal))];

    /// <summary>Makes requests whose path starts like this go wrong. Earlier plans are used up first.</summary>
    public void Spoil(string pathPrefix, Mishap mishap, int times = int.MaxValue)
    {
        lock (m_Plans)
        {
            m_Plans.Add(new Plan(pathPrefix, mishap) { Left = times });
        }
    }

    /// <summary>Forgets every planned mishap.</summary>
    public void Heal()
    {
        lock (m_Plans)
        {
            m_Plans.Clear();
        }
    }

    public void Dispose()
    {
        Task.Run(async () =>
        {
            await m_App.StopAsync();
            await m_App.DisposeAsync();
        }).Wait();
        if (m_OwnsFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    /// <summary>
    /// What the services keep holds the family's messages and the links that set a new password, so no other user may
    /// enter the folder, whatever the modes of what lies below, and however an earlier run left it.
    /// </summary>
    private static DirectoryInfo OwnersFolder(string path)
    {
        var folder = Directory.CreateDirectory(path);
        if (!OperatingSystem.IsWindows())
        {
            folder.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        }

        return folder;
    }

    private async Task ReceiveAsync(HttpContext context, RequestDelegate services)
    {
        if (!await m_Admission.LetInAsync(context))
        {
            Record(ReceivedRequest.Unread(context.Request));
            return;
        }

        ReceivedRequest request;
        try
        {
            request = await ReceivedRequest.ReadAsync(context.Request);
        }
        catch (BadHttpRequestException refusal)
        {
            Record(ReceivedRequest.Unread(context.Request));
            context.Response.StatusCode = refusal.StatusCode;
            await context.Response.WriteAsync(refusal.Message);
            return;
        }

        Record(request);
        await (TakeMishap(request.Path) is { } mishap ? mishap.Handle(context, services) : services(context));
    }

    private void Record(ReceivedRequest request)
    {
        lock (m_Requests)
        {
            m_Requests.Enqueue(request);
            m_RecordedBytes += request.Bytes;
            while (m_Requests.Count > MaxRecorded || m_RecordedBytes > m_MostRecordedBytes)
            {
                m_RecordedBytes -= m_Requests.Dequeue().Bytes;
            }
        }
    }

    private Mishap? TakeMishap(string path)
    {
        lock (m_Plans)
        {
            var plan = m_Plans.Find(
                plan => plan.Left > 0 && path.StartsWith(plan.PathPrefix, StringComparison.Ordinal));
            plan?.Left -= 1;
            return plan?.Mishap;
        }
    }

    private sealed record Plan(string PathPrefix, Mishap Mishap)
    {
        public int Left { get; set; }
    }

    /// <summary>Leaves Ctrl+C to the process that the server runs in.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
