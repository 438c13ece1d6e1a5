using static PimoDebug.DevUI;

namespace PimoDebug;

/// <summary>The newest log lines. Any thread may capture; all else belongs to the main thread.</summary>
internal sealed class ConsoleLog
{
    public const int DefaultLimit = 500;
    public const float ToastSeconds = 10;

    private readonly Queue<ConsoleMessage> m_Incoming = [];

    public int Limit { get; set; } = DefaultLimit;

    public ConsoleGroups Groups { get; } = new();

    /// <summary>Oldest first, as are the toasts.</summary>
    public List<ConsoleMessage> Messages { get; } = [];

    public List<ConsoleMessage> ToastMessages { get; } = [];

    public void Capture(ConsoleMessage message)
    {
        lock (m_Incoming)
        {
            m_Incoming.Enqueue(message);
            while (m_Incoming.Count > Math.Max(Limit, 0))
            {
                m_Incoming.Dequeue();
            }
        }
    }

    /// <summary>Takes in what was captured since the last call, and drops what is too old or too much.</summary>
    public void Drain()
    {
        TakeIncoming();
        Trim();
    }

    /// <summary>Drops what is too old or too much, as soon as the limit is lowered.</summary>
    public void Trim()
    {
        ToastMessages.RemoveAll(static toast => toast.Age > ToastSeconds);
        Trim(ToastMessages);
        Trim(Messages);
    }

    public void Clear() => Messages.Clear();

    private void TakeIncoming()
    {
        lock (m_Incoming)
        {
            while (m_Incoming.TryDequeue(out var message))
            {
                Messages.Add(message);
                if (message.ForceToast || Groups.LetsThrough(message))
                {
                    ToastMessages.Add(message);
                }
            }
        }
    }

    private void Trim(List<ConsoleMessage> lines) =>
        lines.RemoveRange(0, Math.Clamp(lines.Count - Limit, 0, lines.Count));
}
