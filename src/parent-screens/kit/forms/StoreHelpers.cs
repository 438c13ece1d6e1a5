/*
 * Checks an e-mail address against a pattern and a password by its length, keeping no state.
 */
using System.Text.RegularExpressions;

namespace PimoStore;

/// <summary>What the account accepts as an e-mail address and as a password.</summary>
public static partial class StoreHelpers
{
    [GeneratedRegex(
        @"\A[a-z0-9!#$%&'*+/=?^_`{|}~-]+(?:\.[a-z0-9!#$%&'*+/=?^_`{|}~-]+)*"
        + @"@(?:[a-z0-9](?:[a-z0-9-]*[a-z0-9])?\.)+[a-z0-9](?:[a-z0-9-]*[a-z0-9])?\z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex EmailAddress { get; }

    public static bool IsValidEmailAddress(string? emailAddress) => EmailAddress.IsMatch(emailAddress ?? "");

    public static bool IsValidPassword(string password) => password.Length > 5;
}
