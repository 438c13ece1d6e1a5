/*
 * Sends the same report to the running local services twice, first over a plain carrier and then
 * over one that the services' key has wrapped, and expects only the second to be accepted and
 * stored.
 */
using System.Net;
using System.Text;

namespace Glenmo.App.Tests;

/// <summary>The services that "--local-services" starts take writes from the app alone.</summary>
public sealed class LocalServicesTests : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("glenmo-services-");

    public void Dispose() => m_Folder.Delete(recursive: true);

    [Fact]
    public void AnotherProgramLeavesNoReportWhereTheAppLeavesOne()
    {
        using (var services = new LocalServicesProcess(m_Folder.FullName))
        {
            Assert.Equal(HttpStatusCode.Forbidden, Report(services.Address, HostRule.CreateCarrier()));
            // Even the folder must be missing, so the refused report left nothing behind.
            Assert.False(Directory.Exists(Path.Combine(m_Folder.FullName, "bug-reports")));

            Assert.Equal(HttpStatusCode.OK, Report(services.Address, services.Key.Carry(HostRule.CreateCarrier())));
        }

        // Counted once the services have been disposed of; the one file comes from the accepted
        // report.
        Assert.Single(Directory.GetFiles(Path.Combine(m_Folder.FullName, "bug-reports")));
    }

    /// <summary>
    /// Disposing of the invoker disposes of the carrier too, so each call needs a new one.
    /// </summary>
    private static HttpStatusCode Report(string services, HttpMessageHandler carrier)
    {
        using var sender = new HttpMessageInvoker(carrier);
        using var report = new HttpRequestMessage(HttpMethod.Post, $"{services}/api/1.0/support/uploadConsoleLog")
        {
            Content = new StringContent("""{"appInfo":{}}""", Encoding.UTF8, "application/json"),
        };
        return sender.Send(report, TestContext.Current.CancellationToken).StatusCode;
    }
}
