using System.Buffers.Text;
using System.Net.Mail;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glenmo.LocalServices.Services.Accounts;

/// <summary>A family's account. Of its password and its refresh tokens only hashes are kept.</summary>
internal sealed class Account
{
    private const int Iterations = 100_000;

    public string Id { get; init; } = Guid.NewGuid().ToString("N");

    public required string Email { get; set; }

    public byte[] Salt { get; set; } = [];

    public byte[] PasswordHash { get; set; } = [];

    /// <summary>The apps that it has signed in from.</summary>
    public HashSet<string> ClientIds { get; init; } = [];

    /// <summary>The hash of each signed-in device's refresh token, by the id of its session.</summary>
    public Dictionary<string, string> Sessions { get; init; } = [];

    /// <summary>The salt and the hash, as they were together at one moment.</summary>
    [JsonIgnore]
    public (byte[] Salt, byte[] Hash) Secret => (Salt, PasswordHash);

    /// <summary>Slow on purpose: hold no lock meanwhile.</summary>
    public static bool Matches(string password, (byte[] Salt, byte[] Hash) secret) =>
        CryptographicOperations.FixedTimeEquals(secret.Hash, Hash(password, secret.Salt));

    public void SetPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        (Salt, PasswordHash) = (salt, Hash(password, salt));
    }

    private static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, 32);
}

/// <summary>Every account, kept in one file, and the key that signs their access tokens.</summary>
internal sealed class AccountBook
{
    private const int ShortestPassword = 6;

    private readonly string m_Path;
    private readonly Contents m_Contents;

    public AccountBook(string folder)
    {
        m_Path = Path.Combine(Directory.CreateDirectory(folder).FullName, "accounts.json");
        m_Contents = (File.Exists(m_Path) ? JsonSerializer.Deserialize<Contents>(File.ReadAllBytes(m_Path)) : null)
            ?? new Contents(RandomNumberGenerator.GetBytes(32), []);
    }

    public List<Account> Accounts => m_Contents.Accounts;

    public static string NewSecret() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    public static string HashOf(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>Null for a good address.</summary>
    public static string? FaultOfEmail(string? email) =>
        MailAddress.TryCreate(email, out var address) && address.Address == email
            ? null
            : "That is not an email address.";

    /// <summary>Null for a good password.</summary>
    public static string? FaultOfPassword(string? password) =>
        password?.Length >= ShortestPassword ? null : $"A password needs at least {ShortestPassword} characters.";

    public Account? Find(string? email) =>
        Accounts.Find(account => account.Email.Equals(email, StringComparison.OrdinalIgnoreCase));

    public string Sign(Claims claims)
    {
        var header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);
        var payload = Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(claims, JsonSerializerOptions.Web));
        return $"{header}.{payload}.{SignatureOf(header, payload)}";
    }

    /// <summary>Null for a token that this book did not sign.</summary>
    public Claims? Verify(string? token) => token?.Split('.') is [var header, var payload, var signature]
        && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(signature), Encoding.UTF8.GetBytes(SignatureOf(header, payload)))
            ? JsonSerializer.Deserialize<Claims>(Base64Url.DecodeFromChars(payload), JsonSerializerOptions.Web)
            : null;

    public void Save()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var draft = new FileStream($"{m_Path}.draft", options))
        {
            JsonSerializer.Serialize(draft, m_Contents);
        }

        File.Move($"{m_Path}.draft", m_Path, overwrite: true);
    }

    private string SignatureOf(string header, string payload) => Base64Url.EncodeToString(
        HMACSHA256.HashData(m_Contents.SigningKey, Encoding.UTF8.GetBytes($"{header}.{payload}")));

    /// <summary>An access token's payload: the account, its times in Unix seconds, and the session.</summary>
    internal sealed record Claims(string Id, long Iat, long Exp, string Sub);

    private sealed record Contents(byte[] SigningKey, List<Account> Accounts);
}
