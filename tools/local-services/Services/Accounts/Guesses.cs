namespace Glenmo.LocalServices.Services.Accounts;

/// <summary>
/// Slows the guessing of a password. After a few wrong ones in a row for an address, each next try waits twice as
/// long as the last, and a few tries at most are checked at once, the others taking their turn. Waiting is an answer
/// or a turn, never a pause, so that the sign-ins of other addresses go on meanwhile.
/// </summary>
/// <param name="now">The service's clock.</param>
internal sealed class Guesses(Func<DateTimeOffset> now)
{
    public const int FreeTries = 5;

    /// <summary>Past this many addresses, those whose wait is over are forgotten.</summary>
    private const int MostAddresses = 10_000;

    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(30);

    public static readonly TimeSpan LongestWait = TimeSpan.FromHours(1);

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, Address> m_Addresses = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Takes the address's next turn, and then says how long until it may be tried, or null if it may be now: the try
    /// must then be <see cref="End">ended</see>.
    /// </summary>
    public async Task<TimeSpan?> BeginAsync(string email)
    {
        Task turn;
        lock (m_Lock)
        {
            var address = m_Addresses.GetValueOrDefault(email) ?? (m_Addresses[email] = new());
            if (address.Left(now()) is { } left)
            {
                return left;
            }

            turn = address.Trying < FreeTries ? Task.CompletedTask : address.Queue();
            address.Trying += turn.IsCompleted ? 1 : 0;
        }

        await turn;
        lock (m_Lock)
        {
            var address = m_Addresses[email];
            var left = address.Left(now());
            if (left is not null)
            {
                Release(email, address);
            }

            return left;
        }
    }

    /// <summary>A wrong password counts; a right one forgives those before it.</summary>
    public void End(string email, bool isRight)
    {
        lock (m_Lock)
        {
            var address = m_Addresses[email];
            address.Wrong = isRight ? 0 : address.Wrong + 1;
            var doublings = Math.Min(address.Wrong - FreeTries, 16);
            var wait = doublings < 0 ? TimeSpan.Zero : FirstWait * Math.Pow(2, doublings);
            address.Until = now() + (wait < LongestWait ? wait : LongestWait);
            Release(email, address);
        }
    }

    /// <summary>Hands the turn on, or forgets an address that has nothing left to count.</summary>
    private void Release(string email, Address address)
    {
        if (address.Waiting.TryDequeue(out var next))
        {
            next.SetResult();
            return;
        }

        address.Trying -= 1;
        if (address is { Trying: 0, Wrong: 0 })
        {
            m_Addresses.Remove(email);
        }

        if (m_Addresses.Count > MostAddresses)
        {
            var over = m_Addresses.Where(entry => entry.Value is { Trying: 0 } idle && idle.Left(now()) is null);
            foreach (var (name, _) in over.ToList())
            {
                m_Addresses.Remove(name);
            }
        }
    }

    private sealed class Address
    {
        public int Wrong { get; set; }

        public DateTimeOffset Until { get; set; }

        /// <summary>The tries whose passwords are being checked.</summary>
        public int Trying { get; set; }

        public Queue<TaskCompletionSource> Waiting { get; } = [];

        public TimeSpan? Left(DateTimeOffset now) => Until > now ? Until - now : null;

        public Task Queue()
        {
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            Waiting.Enqueue(turn);
            return turn.Task;
        }
    }
}
