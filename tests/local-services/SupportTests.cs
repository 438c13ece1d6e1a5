using System.Net;
using Glenmo.LocalServices.Services;

namespace Glenmo.LocalServices.Tests;

public sealed class SupportTests : ServerTest
{
    private const long Huge = 28 << 20;

    /// <summary>
    /// However long a report says it is, the server stops taking it at the limit: it reads no more than the
    /// machine's buffers hold past that, and keeps nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReportOverTheLimitIsRefusedAsItStreams(bool isAnnounced)
    {
        var report = new Report(Huge);
        var body = new StreamContent(report);
        body.Headers.ContentType = new("application/json");
        body.Headers.ContentLength = isAnnounced ? Huge : null;
        try
        {
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Post(SupportService.UploadPath, body));
        }
        catch (HttpRequestException)
        {
            // The server may close the connection while the rest of the body is still on its way.
        }

        Assert.InRange(report.Position, 0, SupportService.MostBytes + (16 << 20));
        Assert.False(Directory.Exists(Folder("bug-reports")));
        Assert.Empty(Assert.Single(Server.RequestsTo(SupportService.UploadPath)).Body);
    }

    /// <summary>
    /// Of the reports, the messages to support and the password-reset letters, only the newest are kept, under names
    /// that sort as they came, though the clock here stands still; a message keeps its device log beside it.
    /// </summary>
    [Theory]
    [InlineData("bug-reports", ".json", SupportService.MostKept, 1)]
    [InlineData("accounts/messages", ".txt", AccountService.MostKept, 2)]
    [InlineData("accounts/outbox", ".txt", AccountService.MostKept, 1)]
    public void OnlyTheNewestAreKept(string folder, string extension, int mostKept, int filesEach)
    {
        var sent = Enumerable.Range(0, mostKept + 3).Select(number => Leave(folder, number)).ToList();

        var files = Directory.GetFiles(Folder(folder)).Order(StringComparer.Ordinal).ToList();
        var kept = files.Where(file => file.EndsWith(extension, StringComparison.Ordinal)).Select(File.ReadAllText);
        Assert.Equal(sent[3..], kept.Select(text => sent.Single(text.Contains)));
        Assert.Equal(mostKept * filesEach, files.Count);
    }

    [Fact]
    public void TheRecordOfRequestsHoldsNoMoreThanItsShareOfMemory()
    {
        var body = new byte[15 << 20];
        for (var i = 0; i < 6; i++)
        {
            body[0] = (byte)i;
            Assert.Equal(HttpStatusCode.NotFound, Post("/nowhere", new ByteArrayContent(body)));
        }

        var recorded = Server.Requests;
        Assert.InRange(recorded.Sum(seen => seen.Body.LongLength), 1, 64 << 20);
        Assert.Equal(5, recorded[^1].Body[0]);
    }

    /// <summary>Sends something to be kept in the folder, and gives what tells it from the others.</summary>
    private string Leave(string folder, int number)
    {
        var mark = $"<{number}>";
        var answer = folder switch
        {
            "bug-reports" => Send(HttpMethod.Post, SupportService.UploadPath, Json($$"""{"n":"{{mark}}"}""")),
            "accounts/messages" => Send(HttpMethod.Post, ContactPath, Message(mark)),
            _ => AsApp("/account/forgotpassword", Robin, ""),
        };
        Assert.True(answer.IsSuccessStatusCode);
        return folder == "accounts/outbox" ? Accounts.IssuedSecrets[^1] : mark;
    }

    /// <summary>A report that goes on for as long as it is asked, and tells how far it has been read.</summary>
    private sealed class Report(long length) : Stream
    {
        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => length;

        public override long Position { get; set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            count = (int)Math.Min(count, length - Position);
            buffer.AsSpan(offset, count).Fill((byte)' ');
            if (Position == 0 && count > 0)
            {
                buffer[offset] = (byte)'[';
            }

            Position += count;
            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
