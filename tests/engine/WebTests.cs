using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;

namespace Glenmo.Engine.Tests;

public sealed class WebTests : WorldTest
{
    private readonly LocalServer m_Server = new();

    private string Url => $"{m_Server.Address}/door";

    public override void Dispose()
    {
        m_Server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void HeadersGoOutVerbatimAndARefusalKeepsItsBody()
    {
        m_Server.Spoil("/door", Mishap.Answer(422, "no thanks"));
        var request = WebRequest.Post(Url, "knock", "text/odd;x=1");
        request.Headers["Authorization"] = "Token a=\"b\",c";

        Finish(request);

        var seen = Assert.Single(m_Server.Requests);
        Assert.Equal(
            ("knock", "text/odd;x=1", "Token a=\"b\",c"),
            (seen.Text, seen.Headers["Content-Type"], seen.Headers["Authorization"]));
        Assert.Equal((422, "no thanks"), (request.Status, request.Text));
        Assert.True(request is { IsNetworkError: false, Error: not null });
    }

    [Theory]
    [InlineData("drop")]
    [InlineData("cut")]
    [InlineData("hang")]
    public void NoWholeAnswerIsANetworkError(string mishap)
    {
        m_Server.Spoil("/", mishap switch { "drop" => Mishap.Drop, "cut" => Mishap.CutShort, _ => Mishap.Hang });
        var request = Finish(new WebRequest("POST", m_Server.Address + SupportService.UploadPath) { Timeout = 3 });
        Assert.True(request is { Status: 0, IsNetworkError: true, Data: [] });
    }

    [Fact]
    public void AnAbortedRequestEndsAtOnce()
    {
        m_Server.Spoil("/door", Mishap.Hang);
        var request = WebRequest.Get(Url).Send();
        request.Abort();
        Assert.True(request.IsNetworkError && !WebRequest.AnyInFlight);
    }

    [Theory]
    [InlineData("/path/of/an/empty/host")]
    [InlineData("file:///etc/passwd")]
    public void OnlyWebAddressesAreFetchedOrOpened(string url)
    {
        var request = WebRequest.Get(url).Send();
        Step();
        Assert.True(request.IsNetworkError);
        Assert.False(Device.Current.OpenUrl(url));
    }

    [Fact]
    public void AHeaderCannotSmuggleInAnother()
    {
        Assert.True(Finish(new WebRequest("GET", Url) { Headers = { ["Name"] = "a\r\nAdmin: yes" } }).IsNetworkError);
        Assert.Empty(m_Server.Requests);
    }

    private WebRequest Finish(WebRequest request)
    {
        request.Send();
        StepUntil(() => request.IsDone);
        return request;
    }
}
