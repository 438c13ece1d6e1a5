namespace PimoStore;

/// <summary>
/// One attempt to sign in or out. Attempts are numbered as they start, so that an answer that comes late cannot undo
/// what a later one did to the tokens.
/// </summary>
internal sealed class AccountSession
{
    private static int s_Started;

    private readonly int m_Number = ++s_Started;

    /// <summary>The attempt that last changed the tokens; 0 if they date from an earlier run.</summary>
    public static int Current { get; private set; }

    public bool IsSuperseded => m_Number < Current;

    /// <summary>False, with nothing changed, if a later attempt got there first.</summary>
    public bool TrySetTokens(IAccountWebServerConfig config, string? accessToken, string? refreshToken)
    {
        if (IsSuperseded)
        {
            return false;
        }

        (Current, config.AccessToken, config.RefreshToken) = (m_Number, accessToken, refreshToken);
        return true;
    }
}
