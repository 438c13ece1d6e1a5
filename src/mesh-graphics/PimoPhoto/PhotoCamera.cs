namespace PimoPhoto;

/// <summary>Takes pictures through the camera on its object, which draws at no other time.</summary>
[Requires(typeof(Camera))]
public class PhotoCamera : Component
{
    private const int DefaultSamples = 8;

    /// <summary>How long the last photo's target waits for the next photo before its memory goes back.</summary>
    public const float SpareSeconds = 10;

    private Camera? m_Camera;

    // The last photo's target, kept a while for the next photo of that size: making one is as slow as drawing a frame,
    // and a child who takes one photo often takes a few.
    private RenderTexture? m_Spare;
    private Routine? m_SpareExpiry;

    public virtual Camera Camera => Own(ref m_Camera)!;

    /// <summary>Gets the finished photo, and owns it from then on.</summary>
    public Action<Texture>? OnCompleteAction { get; set; }

    /// <summary>May draw into the photo before it is read; it is also given the camera's object.</summary>
    public Action<RenderTexture, SceneObject>? OnPostRenderAction { get; set; }

    /// <summary>The photo being taken. Without a completion it stays here, for the caller to destroy.</summary>
    public RenderTexture? RenderTarget { get; set; }

    public void TakePhoto(int size, Action<Texture>? onComplete) => TakePhoto(size, size, null, onComplete);

    public void TakePhoto(
        int width, int height, Action<RenderTexture, SceneObject>? onPostRender, Action<Texture>? onComplete) =>
        TakePhoto(width, height, DefaultSamples, onPostRender, onComplete);

    /// <summary>The photo is taken now, and handed over in the next step.</summary>
    public void TakePhoto(
        int width,
        int height,
        int antiAliasing,
        Action<RenderTexture, SceneObject>? onPostRender,
        Action<Texture>? onComplete)
    {
        (OnPostRenderAction, OnCompleteAction) = (onPostRender, onComplete);
        RenderTarget = GetRenderTexture(width, height, antiAliasing);
        Render();
    }

    public virtual void Render()
    {
        if (RenderTarget.OrNull() is { } target)
        {
            Graphics.Draw(target, Matrix4x4.Identity, Rgba.Clear);
            Camera.Target = target;
            Camera.Render();
            OnPostRender(target);
        }
    }

    public virtual IEnumerator CallbackDelayed(Action<Texture> callback, Texture photo)
    {
        yield return null;
        callback(photo);
    }

    /// <summary>The renderer takes at most <see cref="RenderTexture.MostSamples"/> to a pixel.</summary>
    public virtual RenderTexture GetRenderTexture(int width, int height, int antiAliasing)
    {
        var spare = m_Spare.OrNull();
        m_Spare = null;
        m_SpareExpiry?.Stop();
        var samples = Math.Clamp(antiAliasing, 1, RenderTexture.MostSamples);
        if (spare is not null && spare.Width == width && spare.Height == height && spare.Samples == samples)
        {
            return spare;
        }

        spare?.DestroyNow();
        return new(width, height, samples);
    }

    protected override void OnCreated() => Camera.Enabled = false;

    // Put away, the camera's routines stop, and with them the wait for the next photo.
    protected override void OnDisabled() => ReleaseSpare();

    protected override void OnDestroyed() => ReleaseSpare();

    private IEnumerator ExpireSpare()
    {
        yield return Wait.Seconds(SpareSeconds);
        ReleaseSpare();
    }

    private void ReleaseSpare()
    {
        m_SpareExpiry?.Stop();
        m_Spare.OrNull()?.DestroyNow();
        m_Spare = null;
    }

    protected virtual void OnPostRender(RenderTexture target)
    {
        OnPostRenderAction?.Invoke(target, Transform);
        if (OnCompleteAction is { } complete)
        {
            var photo = Graphics.Read(target);
            m_Spare = target;
            m_SpareExpiry = StartRoutine(ExpireSpare());
            (Camera.Target, RenderTarget, OnCompleteAction) = (null, null, null);
            StartRoutine(CallbackDelayed(complete, photo));
        }
    }
}
