using PimoCore.Resources;

namespace PimoLocalization;

/// <summary>One load of a localized asset. With no variant to load it is done at once, with an error.</summary>
public sealed class LocalizedResourceReferenceLoaderRequest<T> : Waitable where T : EngineObject
{
    private readonly string? m_Error;
    private readonly ResourceReferenceLoaderRequest? m_Request;

    public LocalizedResourceReferenceLoaderRequest(ResourceReference? reference, bool async)
    {
        try
        {
            m_Request = new ResourceReferenceLoaderRequest(reference, typeof(T), async);
        }
        catch (Exception exception)
        {
            m_Error = exception.ToString();
        }
    }

    public T? asset => m_Request?.asset as T;

    public string? error => m_Request?.error is { Length: > 0 } failure ? failure : m_Error;

    public bool isDone => !keepWaiting;

    public override bool keepWaiting => m_Request?.keepWaiting ?? false;
}
