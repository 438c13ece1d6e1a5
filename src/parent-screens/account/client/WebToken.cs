using System.Text;

namespace PimoStore.Accounts.Utils;

/// <summary>An access token taken apart. It is only ever read here, so nothing in it is verified.</summary>
public sealed record WebToken(WebTokenHeader Header, WebTokenPayload Payload, WebTokenSignature Signature)
{
    /// <summary>Null unless the text is three parts, of which the first two are encoded JSON objects.</summary>
    public static WebToken? Create(string? accessToken)
    {
        try
        {
            return accessToken?.Split('.') is [var first, var second, var signature]
                && WebTokenHeader.FromJson(JsonWebTokenUtil.Base64UrlDecode(first)) is { } header
                && WebTokenPayload.FromJson(JsonWebTokenUtil.Base64UrlDecode(second)) is { } payload
                    ? new WebToken(header, payload, new WebTokenSignature(signature))
                    : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    public string Encode() => $"{Encode(Header.ToJson(false))}.{Encode(Payload.ToJson(false))}.{Signature.Signature}";

    private static string Encode(string json) => JsonWebTokenUtil.Base64UrlEncode(Encoding.UTF8.GetBytes(json));
}

/// <summary>The first part of a web token.</summary>
public sealed record WebTokenHeader(string? Algorithm, string? TokenFormat, string? Token)
{
    public static WebTokenHeader? FromJson(string? text) =>
        AccountJson.Read<Json>(text) is { } json ? new(json.alg, json.typ, json.tok) : null;

    public string ToJson(bool pretty) =>
        FieldJson.Write(new Json { alg = Algorithm, typ = TokenFormat, tok = Token }, pretty);

    private sealed class Json
    {
        public string? alg;
        public string? typ;
        public string? tok;
    }
}

/// <summary>The claims of a web token. Its two times travel as ticks.</summary>
public sealed record WebTokenPayload(
    string? AccountId, DateTime DeviceLogin, DateTime Expiry, string? Audience, string? Issuer, string? Subject)
{
    public static WebTokenPayload? FromJson(string? text) => AccountJson.Read<Json>(text) is { } json
        ? new(json.id, FromTicks(json.iat), FromTicks(json.exp), json.aud, json.iss, json.sub)
        : null;

    public string ToJson(bool pretty) => FieldJson.Write(
        new Json
        {
            id = AccountId,
            iat = DeviceLogin.Ticks,
            exp = Expiry.Ticks,
            aud = Audience,
            iss = Issuer,
            sub = Subject,
        },
        pretty);

    private static DateTime FromTicks(long ticks) => new(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks));

    private sealed class Json
    {
        public string? id;
        public long iat;
        public long exp;
        public string? aud;
        public string? iss;
        public string? sub;
    }
}

/// <summary>The third part of a web token, as it was received.</summary>
public sealed record WebTokenSignature(string Signature);
