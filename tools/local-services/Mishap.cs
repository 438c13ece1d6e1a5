using System.Threading.Channels;

namespace Glenmo.LocalServices;

/// <summary>A way for a request to go wrong.</summary>
public sealed class Mishap
{
    private Mishap(Func<HttpContext, RequestDelegate, Task> handle) => Handle = handle;

    /// <summary>Never answers.</summary>
    public static Mishap Hang { get; } = new((context, _) => Task.Delay(Timeout.Infinite, context.RequestAborted));

    /// <summary>Closes the connection without an answer.</summary>
    public static Mishap Drop { get; } = new((context, _) =>
    {
        context.Abort();
        return Task.CompletedTask;
    });

    /// <summary>Does the work and sends half of the answer, then closes the connection.</summary>
    public static Mishap CutShort { get; } = CutShortWhen(Task.CompletedTask);

    /// <summary>Says 200 with a body that is no format's.</summary>
    public static Mishap Rubbish { get; } = Answer(200, "<html>\u0001\uFFFD{[\"rubbish");

    internal Func<HttpContext, RequestDelegate, Task> Handle { get; }

    /// <summary>Answers properly, but late.</summary>
    public static Mishap Slow(double seconds) => new(async (context, service) =>
    {
        await Task.Delay(TimeSpan.FromSeconds(seconds), context.RequestAborted);
        await service(context);
    });

    /// <summary>Does the work at once, but keeps the answer back until the task is done.</summary>
    public static Mishap HeldUntil(Task release) => new((context, service) =>
    {
        context.Response.OnStarting(() => release.WaitAsync(context.RequestAborted));
        return service(context);
    });

    /// <summary>Does the work and sends half of the answer, then closes the connection once the task is done.</summary>
    public static Mishap CutShortWhen(Task vanish) => new(async (context, service) =>
    {
        var answer = await Intercept(context, service);
        context.Response.ContentLength = answer.Length;
        await context.Response.Body.WriteAsync(answer.AsMemory(0, answer.Length / 2));
        await context.Response.Body.FlushAsync();
        await vanish.WaitAsync(context.RequestAborted);
        context.Abort();
    });

    /// <summary>Says 200 and that so many bytes follow, then sends rubbish byte by byte, each after a pause.</summary>
    public static Mishap Drip(TimeSpan every, long length) => new(async (context, _) =>
    {
        var cancel = context.RequestAborted;
        context.Response.ContentLength = length;
        await context.Response.StartAsync(cancel);
        for (var left = length; left > 0; left--)
        {
            await Task.Delay(every, cancel);
            await context.Response.Body.WriteAsync(new byte[1], cancel);
            await context.Response.Body.FlushAsync(cancel);
        }
    });

    /// <summary>Does the work and sends the answer at so many bytes a second, having said how many there are.</summary>
    public static Mishap Paced(int bytesPerSecond) => Trickle(async cancel =>
    {
        await Task.Delay(100, cancel);
        return bytesPerSecond / 10;
    });

    /// <summary>Does the work and sends the answer's true length, then as many bytes as the reader lets go.</summary>
    public static Mishap Metered(ChannelReader<int> allowance) => Trickle(cancel => allowance.ReadAsync(cancel));

    /// <summary>Does the work, and changes the answer's body on its way out.</summary>
    public static Mishap Tamper(Func<byte[], byte[]> change) => new(async (context, service) =>
    {
        var answer = change(await Intercept(context, service));
        context.Response.ContentLength = answer.Length;
        await context.Response.Body.WriteAsync(answer);
    });

    public static Mishap Fail(int status = 500) => Answer(status, "");

    /// <summary>Says 200 and sends that many bytes of rubbish, as they are made, having said how many or not.</summary>
    public static Mishap Huge(long length, bool isAnnounced) => new(async (context, _) =>
    {
        context.Response.ContentLength = isAnnounced ? length : null;
        var rubbish = new byte[1 << 16];
        for (var left = length; left > 0; left -= rubbish.Length)
        {
            var count = (int)Math.Min(left, rubbish.Length);
            await context.Response.Body.WriteAsync(rubbish.AsMemory(0, count), context.RequestAborted);
        }
    });

    /// <summary>Sends the client on to another address, which may be relative.</summary>
    public static Mishap Redirect(string location, int status = 302) => new((context, _) =>
    {
        (context.Response.StatusCode, context.Response.Headers.Location) = (status, location);
        return Task.CompletedTask;
    });

    /// <summary>Sends exactly this in place of the service's answer.</summary>
    public static Mishap Answer(int status, string body, string contentType = "application/json") =>
        new((context, _) => Results.Text(body, contentType, statusCode: status).ExecuteAsync(context));

    /// <summary>
    /// From "hang", "drop", "cut", "rubbish", "slow:SECONDS" or "fail:STATUS"; null for anything else.
    /// </summary>
    internal static Mishap? Parse(string text) => text.Split(':') switch
    {
        ["hang"] => Hang,
        ["drop"] => Drop,
        ["cut"] => CutShort,
        ["rubbish"] => Rubbish,
        ["slow", var number] when ushort.TryParse(number, out var seconds) => Slow(seconds),
        ["fail", var number] when int.TryParse(number, out var status) && status is >= 200 and < 600 => Fail(status),
        _ => null,
    };

    private static Mishap Trickle(Func<CancellationToken, ValueTask<int>> next) => new(async (context, service) =>
    {
        var (answer, cancel) = (await Intercept(context, service), context.RequestAborted);
        context.Response.ContentLength = answer.Length;
        await context.Response.StartAsync(cancel);
        for (var sent = 0; sent < answer.Length;)
        {
            var count = Math.Min(await next(cancel), answer.Length - sent);
            await context.Response.Body.WriteAsync(answer.AsMemory(sent, count), cancel);
            await context.Response.Body.FlushAsync(cancel);
            sent += count;
        }
    });

    private static async Task<byte[]> Intercept(HttpContext context, RequestDelegate service)
    {
        var (wire, answer) = (context.Response.Body, new MemoryStream());
        context.Response.Body = answer;
        await service(context);
        context.Response.Body = wire;
        return answer.ToArray();
    }
}
