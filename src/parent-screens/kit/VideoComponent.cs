/*
 * Plays a video into a render texture behind a preview picture, and sizes the banner to the
 * screen. Repaint connects player, texture and image and starts the preparation; the Prepared
 * event then runs Reveal, which starts playback and removes the picture. VideoResizerComponent
 * works separately, on the screen's repaint notice, and takes only the aspect ratio from
 * VideoComponent.
 */
namespace PimoStore;

/// <summary>A video banner. A still picture covers it until its first frames have been drawn.</summary>
public sealed class VideoComponent : Component
{
    [Stored] internal Graphic? m_PreviewImage;
    [Stored] internal int m_VideoWidth = 2448;
    [Stored] internal int m_VideoHeight = 576;
    [Stored] internal int m_StartingFrame;

    [Stored] public Image? VideoImage { get; set; }

    [Stored] public VideoPlayer? VideoPlayer { get => Own(ref field); set; }

    /// <summary>
    /// Created at first use, so later changes to the width and height fields do not alter it.
    /// </summary>
    public RenderTexture VideoRenderTexture => field ??= new RenderTexture(m_VideoWidth, m_VideoHeight, samples: 1);

    public float VideoSizeRatio => m_VideoHeight == 0 ? 1 : (float)m_VideoWidth / m_VideoHeight;

    public void Repaint()
    {
        if (VideoPlayer is not { } player)
        {
            return;
        }

        m_PreviewImage?.SceneObject.SetActive(!player.IsPrepared);
        if (VideoImage is not null)
        {
            VideoImage.Texture = player.Target = VideoRenderTexture;
        }

        if (!player.IsPrepared)
        {
            player.Frame = m_StartingFrame;
            // Repaint may run again before the player is ready; removing the handler first keeps
            // Reveal from being started twice.
            player.Prepared -= OnPrepared;
            player.Prepared += OnPrepared;
            player.Prepare();
        }
    }

    protected override void OnStart() => Repaint();

    /// <summary>
    /// Asks the player for its target, because reading VideoRenderTexture here could create a
    /// texture only to destroy it.
    /// </summary>
    protected override void OnDestroyed() => VideoPlayer?.Target?.Destroy();

    private void OnPrepared(VideoPlayer player) => StartRoutine(Reveal(player));

    private IEnumerator Reveal(VideoPlayer player)
    {
        player.Pause();
        yield return Wait.EndOfFrame;
        player.Play();
        yield return Wait.EndOfFrame;
        m_PreviewImage?.SceneObject.SetActive(false);
    }
}

/// <summary>On each repaint, makes a video banner as wide as the screen, and tall enough to reach its anchor.</summary>
public sealed class VideoResizerComponent : Component
{
    [Stored] internal RectTransform m_VideoRect = null!;
    [Stored] internal VideoComponent m_Video = null!;

    protected override void OnCreated() => SceneObject.GetOrAdd<ViewListener>().ViewRepaintImpl = _ => Resize();

    private void Resize()
    {
        if (FindAbove<Canvas>() is { } canvas)
        {
            var ratio = m_Video.VideoSizeRatio;
            var width = Screen.Width / (canvas.ScaleFactor == 0 ? 1 : canvas.ScaleFactor);
            // At 2448 by 576 the ratio is 4.25. A canvas 1700 wide needs a height of 400, but with
            // the anchor at -500 the height becomes 500 and the width 2125, wider than the screen,
            // so the ratio holds.
            var height = MathF.Max(width / ratio, MathF.Abs(m_VideoRect.AnchoredPosition.Y));
            m_VideoRect.SizeDelta = new Vector2(ratio * height, height);
        }
    }
}
