using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Glenmo.LocalServices.Services;

/// <summary>Takes analytics events. It answers 1, or 0 to one that is unreadable or has the wrong token.</summary>
public sealed class AnalyticsService : IService
{
    public const string TrackPath = "/track/";

    private const int MaxKept = 10_000;

    private readonly ConcurrentQueue<JsonNode> m_Events = [];

    public string Token { get; } = Guid.NewGuid().ToString("N");

    /// <summary>The latest that it accepted, oldest first.</summary>
    public IReadOnlyList<JsonNode> Events => [.. m_Events];

    public IEnumerable<(string Key, string Value)> Settings(string address) =>
        [("analyticsHost", address), ("analyticsToken", Token)];

    public void Map(IEndpointRouteBuilder routes, string dataFolder) =>
        routes.MapGet(TrackPath, (string? data) => Accept(data ?? "") ? "1" : "0");

    private bool Accept(string data)
    {
        try
        {
            // The app does not escape its Base64, so each plus has been read as a blank.
            var payload = JsonNode.Parse(Convert.FromBase64String(data.Replace(' ', '+')));
            if (payload?["properties"]?["token"]?.GetValue<string>() != Token)
            {
                return false;
            }

            m_Events.Enqueue(payload);
            if (m_Events.Count > MaxKept)
            {
                m_Events.TryDequeue(out _);
            }

            return true;
        }
        catch (Exception exception) when (exception is FormatException or JsonException or InvalidOperationException)
        {
            return false;
        }
    }
}
