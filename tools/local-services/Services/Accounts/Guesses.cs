namespace Glenmo.LocalServices.Services.Accounts;

/// <summary>
/// Slows the guessing of a password. After a few wrong ones in a row for an address, each next try waits twice as
/// long as the last. A try counts as soon as it is let in, as if wrong until it is found right, so that however many
/// come at once no more are checked than one after another would be: those that cannot be let in yet take their turn.
/// Waiting is an answer or a turn, never a pause, so that the sign-ins of other addresses go on meanwhile.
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
    public Task<TimeSpan?> BeginAsync(string email)
    {
        lock (m_Lock)
        {
            var address = m_Addresses.GetValueOrDefault(email) ?? (m_Addresses[email] = new());
            var turn = address.Queue();
            HandOut(address);
            Forget(email, address);
            return turn;
        }
    }

    /// <summary>A wrong password counts; a right one forgives those before it.</summary>
    public void End(string email, bool isRight)
    {
        lock (m_Lock)
        {
            var address = m_Addresses[email];
            address.Trying -= 1;
            address.Wrong = isRight ? 0 : address.Wrong + 1;
            var doublings = Math.Min(address.Wrong - FreeTries, 16);
            var wait = doublings < 0 ? TimeSpan.Zero : FirstWait * Math.Pow(2, doublings);
            address.Until = now() + (wait < LongestWait ? wait : LongestWait);
            HandOut(address);
            Forget(email, address);
        }
    }

    /// <summary>Answers those waiting in turn, for as long as the address has an answer for them now.</summary>
    private void HandOut(Address address)
    {
        while (address.Waiting.TryPeek(out var next))
        {
            if (address.Left(now()) is { } left)
            {
                next.SetResult(left);
            }
            else if (address.MayTry)
            {
                address.Trying += 1;
                next.SetResult(null);
            }
            else
            {
                return;
            }

            address.Waiting.Dequeue();
        }
    }

    /// <summary>Forgets an address that has nothing left to count, and idle ones where there are too many.</summary>
    private void Forget(string email, Address address)
    {
        if (address is { Trying: 0, Wrong: 0, Waiting.Count: 0 })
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

        /// <summary>The tries whose passwords are being checked, each counted as wrong until it is known.</summary>
        public int Trying { get; set; }

        /// <summary>
        /// While free tries are left, as many as there are; past them, one at a time, once the last wait is over.
        /// </summary>
        public bool MayTry => Wrong + Trying < FreeTries || Trying == 0;

        public Queue<TaskCompletionSource<TimeSpan?>> Waiting { get; } = [];

        public TimeSpan? Left(DateTimeOffset now) => Until > now ? Until - now : null;

        public Task<TimeSpan?> Queue()
        {
            var turn = new TaskCompletionSource<TimeSpan?>(TaskCreationOptions.RunContinuationsAsynchronously);
            Waiting.Enqueue(turn);
            return turn.Task;
        }
    }
}
