using PimoStore;

namespace PimoMoments;

/// <summary>A call to the moments service in the name of the signed-in parent.</summary>
public abstract class MomentOperation(IAccountWebServerConfig webServerConfig) : AccountAuthOperation(webServerConfig)
{
    public const string AcceptHeader = "application/vnd.pimopimo.pimo-moments-api+json; version=1.0.0";

    protected IEnumerator Exchange(string method, string? url, byte[] body)
    {
        var request = CreateBearerRequest(method, url ?? "");
        (request.Headers["Accept"], request.Body) = (AcceptHeader, body);
        return Exchange(request);
    }
}
