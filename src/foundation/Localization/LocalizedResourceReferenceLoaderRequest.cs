using PimoCore.Resources;

namespace PimoLocalization;

/// <summary>One load of a localized asset. With no variant to load it is done at once, with an error.</summary>
public sealed class LocalizedResourceReferenceLoaderRequest<T>(ResourceReference? reference, bool async) : Waitable
    where T : EngineObject
{
    private readonly ResourceReferenceLoaderRequest m_Request = new(reference, typeof(T), async);

    public T? asset => m_Request.asset as T;

    public string? error => m_Request.error;

    public bool isDone => !keepWaiting;

    public override bool keepWaiting => m_Request.keepWaiting;
}
