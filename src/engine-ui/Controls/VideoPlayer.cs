/*
 * Advances a position, counted in pictures, by unscaled time and draws the picture it falls on
 * into Target. Prepare only sets a flag; the next update raises Prepared, and playing moves on
 * from the update after that.
 */
namespace Glenmo.Engine.UI;

/// <summary>Plays a sequence of pictures into a render texture.</summary>
public sealed class VideoPlayer : Component
{
    private float m_Position;
    private bool m_IsPreparing;
    private (Texture? Frame, RenderTexture? Target) m_Shown;

    /// <summary>Raised in the update after <see cref="Prepare"/>.</summary>
    public event Action<VideoPlayer>? Prepared;

    [Stored] public Texture[] Frames { get; set; } = [];

    [Stored] public float FramesPerSecond { get; set; } = 12;

    [Stored] public bool Loop { get; set; } = true;

    public RenderTexture? Target { get; set; }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    public int Frame
    {
        // Stays on the last picture when the position runs past the end, and gives 0 without
        // pictures.
        get => Math.Min((int)m_Position, Math.Max(Frames.Length - 1, 0));
        set => m_Position = Math.Max(value, 0);
    }

    public void Prepare() => m_IsPreparing = !IsPrepared;

    /// <summary>Prepares first if need be.</summary>
    public void Play()
    {
        Prepare();
        IsPlaying = true;
    }

    public void Pause() => IsPlaying = false;

    protected override void OnUpdate()
    {
        if (m_IsPreparing)
        {
            (m_IsPreparing, IsPrepared) = (false, true);
            Prepared?.Invoke(this);
        }
        else if (IsPlaying)
        {
            m_Position += FramesPerSecond * Clock.UnscaledDeltaTime;
            // Without Loop, 24 pictures stop at the first position of 24 or more, and Frame then
            // gives 23.
            IsPlaying = Loop || m_Position < Frames.Length;
            m_Position = Loop ? Maths.Repeat(m_Position, Frames.Length) : m_Position;
        }

        if (IsPrepared && Frames.Length > 0 && Target.IsAlive() && m_Shown != (Frames[Frame], Target))
        {
            // Stored before Draw, because Paint takes its picture from here. The check above skips
            // drawing while picture and target stay the same.
            m_Shown = (Frames[Frame], Target);
            Graphics.Draw(Target, Matrix4x4.Identity, Rgba.Black, Paint);
        }
    }

    private void Paint(DrawList list) =>
        list.AddQuad(new Rect(-1, -1, 2, 2), new Rect(0, 0, 1, 1), Matrix4x4.Identity, Rgba.White, m_Shown.Frame);
}
