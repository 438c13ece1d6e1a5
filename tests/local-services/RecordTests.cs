using System.Net;

namespace Glenmo.LocalServices.Tests;

public sealed class RecordTests : IDisposable
{
    private const int Bound = 1_000_000;

    private readonly LocalServer m_Server = new(key: "0123456789abcdef0123456789abcdef", mostRecordedBytes: Bound);
    private readonly HttpClient m_Client = new();

    /// <summary>
    /// Each request holds at least twice the bound, sent by another program of the machine: refused for want of the
    /// key, or a read that needs none. The record keeps each at two bytes a character at the least.
    /// </summary>
    public static TheoryData<string, int, string, int> Floods => new()
    {
        // 30,000 characters are 60,000 bytes: 34 of them are two bounds.
        { "POST", 34, "", 30_000 },

        // 7,000 characters of query are 14,000 bytes: 143 of them are two bounds.
        { "GET", 143, "?q=" + new string('q', 7_000), 0 },
    };

    public void Dispose()
    {
        m_Client.Dispose();
        m_Server.Dispose();
    }

    [Theory]
    [MemberData(nameof(Floods))]
    public async Task WhatTheRecordKeepsIsBoundedInBytesWhoeverSendsIt(
        string method, int count, string query, int headerLength)
    {
        for (var i = 0; i < count; i++)
        {
            var address = $"{m_Server.Address}/nowhere/{i}{query}";
            using var request = new HttpRequestMessage(new HttpMethod(method), address);
            request.Headers.TryAddWithoutValidation("X-Filler", new string('h', headerLength));
            using var answer = await m_Client.SendAsync(request, TestContext.Current.CancellationToken);
            Assert.Equal(method == "POST" ? HttpStatusCode.Forbidden : HttpStatusCode.NotFound, answer.StatusCode);
        }

        var kept = m_Server.Requests;
        var filled = kept.Sum(seen => 2L * (seen.Query.Length + seen.Headers.Values.Sum(value => value.Length)));
        Assert.InRange(filled, 1, Bound);
        Assert.Equal($"/nowhere/{count - 1}", kept[^1].Path);
    }
}
