namespace Glenmo.LocalServices.Services.Accounts;

/// <summary>
/// Slows the guessing of a password: after a few tries in a row for one address that did not sign in, each next try
/// waits twice as long as the last. Waiting is an answer, never a pause, so other sign-ins go on meanwhile.
/// </summary>
internal sealed class Guesses
{
    public const int FreeTries = 5;

    /// <summary>Past this many addresses, those whose wait is over are forgotten.</summary>
    private const int MostAddresses = 10_000;

    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(30);

    public static readonly TimeSpan LongestWait = TimeSpan.FromHours(1);

    private readonly Dictionary<string, (int Tries, DateTimeOffset Until)> m_Addresses =
        new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// How long until the address may be tried, or null if it may be now: the try then counts as wrong until it is
    /// <see cref="Forget">forgotten</see>, so that tries made side by side count too.
    /// </summary>
    public TimeSpan? Take(string email, DateTimeOffset now)
    {
        var (tries, until) = m_Addresses.GetValueOrDefault(email);
        if (until > now)
        {
            return until - now;
        }

        tries += 1;
        var doublings = Math.Min(tries - FreeTries, 16);
        var wait = doublings < 0 ? TimeSpan.Zero : FirstWait * Math.Pow(2, doublings);
        m_Addresses[email] = (tries, now + (wait < LongestWait ? wait : LongestWait));
        if (m_Addresses.Count > MostAddresses)
        {
            foreach (var (over, _) in m_Addresses.Where(entry => entry.Value.Until <= now).ToList())
            {
                m_Addresses.Remove(over);
            }
        }

        return null;
    }

    /// <summary>The address signed in: its wrong tries no longer count.</summary>
    public void Forget(string email) => m_Addresses.Remove(email);
}
