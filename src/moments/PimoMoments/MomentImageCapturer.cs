/*
 * Renders one frame of a cloned camera into a texture and passes it to a callback. Create clones
 * the prefab and may copy another camera's settings; the Capture and CaptureAsync overloads all
 * end in Shoot, which renders, reads back, calls back and destroys the object. A capturer thus
 * serves for one picture, and its size must be set before the capture.
 */
namespace PimoMoments;

/// <summary>Takes one off-screen picture, hands it over before <c>Capture</c> returns, and destroys itself.</summary>
[Requires(typeof(Camera))]
public sealed class MomentImageCapturer : Component
{
    public const string ResourcePath = "Moments/ImageCapturer";

    /// <summary>The render layer that only captures see.</summary>
    public const int Layer = 31;

    [Stored] internal int m_Height;
    [Stored] internal int m_Width;

    public Camera Camera => Own(ref field)!;

    /// <summary>Setting one side lets the other follow from the camera's aspect.</summary>
    public int Height
    {
        // A side that is set wins; otherwise it follows from the other. With a width of 1600 and
        // an aspect of 2 the height is 800. With neither set the picture is 1280 by 720.
        get => m_Height > 0 ? m_Height : m_Width > 0 ? Maths.RoundToInt(m_Width / Camera.Aspect) : 720;
        // A positive value clears the other side so that it is derived again; zero or less leaves
        // the other side as it was.
        set => (m_Height, m_Width) = (value, value > 0 ? 0 : m_Width);
    }

    public int Width
    {
        get => m_Width > 0 ? m_Width : m_Height > 0 ? Maths.RoundToInt(Camera.Aspect * m_Height) : 1280;
        set => (m_Width, m_Height) = (value, value > 0 ? 0 : m_Height);
    }

    public static MomentImageCapturer Create(Camera? copyFromCamera)
    {
        var capturer = Resources.Load<MomentImageCapturer>(ResourcePath)!.Clone();
        if (copyFromCamera.IsAlive())
        {
            capturer.Camera.CopyFrom(copyFromCamera);
        }

        return capturer;
    }

    public void Capture(Action<Texture>? onCaptureComplete) => StartRoutine(CaptureAsync(onCaptureComplete));

    public void Capture(int layerMask, Action<Texture>? onCaptureComplete) =>
        StartRoutine(CaptureAsync(layerMask, onCaptureComplete));

    /// <summary>Shows only the listed objects; their children do not come along.</summary>
    public void Capture(IEnumerable<SceneObject> gameObjects, Action<Texture>? onCaptureComplete) =>
        StartRoutine(CaptureAsync(gameObjects, onCaptureComplete));

    public IEnumerator CaptureAsync(Action<Texture>? onCaptureComplete) =>
        CaptureAsync(Camera.CullingMask, onCaptureComplete);

    public IEnumerator CaptureAsync(int layerMask, Action<Texture>? onCaptureComplete) =>
        Shoot(layerMask, [], onCaptureComplete);

    public IEnumerator CaptureAsync(IEnumerable<SceneObject> gameObjects, Action<Texture>? onCaptureComplete) =>
        Shoot(0, gameObjects, onCaptureComplete);

    /// <summary>
    /// Keeps the camera from drawing by itself; Shoot calls Render by hand.
    /// </summary>
    protected override void OnEnabled() => Camera.Enabled = false;

    /// <summary>
    /// Nothing is yielded before the end, so the whole body runs in the routine's first step.
    /// </summary>
    private IEnumerator Shoot(int layerMask, IEnumerable<SceneObject> subjects, Action<Texture>? onCaptureComplete)
    {
        var target = new RenderTexture(Width, Height);
        (Camera.Enabled, Camera.CullingMask, Camera.Target) = (false, layerMask != 0 ? layerMask : 1 << Layer, target);
        // ToList reads all layers before the first one is changed. An object listed twice is so
        // saved twice with its true layer, and the restoring step puts that back.
        var savedLayers = subjects.Select(subject => (Subject: subject, subject.RenderLayer)).ToList();
        savedLayers.ForEach(saved => saved.Subject.RenderLayer = Layer);
        Camera.Render();
        savedLayers.ForEach(saved => saved.Subject.RenderLayer = saved.RenderLayer);

        // The pixels must be read before the target is destroyed.
        var picture = Graphics.Read(target);
        target.DestroyNow();
        onCaptureComplete?.Invoke(picture);
        SceneObject.Destroy();
        yield break;
    }
}
