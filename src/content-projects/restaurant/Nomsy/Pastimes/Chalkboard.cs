using PimoDrawing;
using PimoPlayset.Audio;
using PimoTouch;

namespace Nomsy.Pastimes;

/// <summary>
/// A board to draw on, each stroke in the next chalk. Its drawing controller stays disabled, where it would take
/// every touch on the screen, and is handed only those that begin on the board.
/// </summary>
public sealed class Chalkboard : TouchArea
{
    /// <summary>How many pixels of a stroke one scratch is heard for.</summary>
    private const float ScratchLength = 70;

    [Stored] internal DrawingController m_Controller = null!;
    [Stored] internal LineDrawingTool m_Chalk = null!;
    [Stored] internal Rgba[] m_Colors = [Rgba.White];
    [Stored] internal SceneObject? m_ScratchAudio;
    private int m_Strokes;
    private float m_SinceScratch;

    public DrawingSurface Surface => m_Controller.Surface!;

    private Mesh Smudge => field ??= Mesh.Quad(new Rect(-1, -1, 2, 2), Surface.Color);

    /// <summary>Clears a patch around a point of the board, whose middle is (0, 0).</summary>
    public void Wipe(Vector2 center, Vector2 extents) => Surface.Invoke(list => list.Add(
        Smudge,
        Matrix4x4.Compose((center / Extents).WithZ(0), Quaternion.Identity, (extents / Extents).WithZ(1)),
        null));

    public override bool OnTouchBegan(Touch touch)
    {
        if (!base.OnTouchBegan(touch))
        {
            return false;
        }

        m_Chalk.Color = m_Colors[m_Strokes++ % m_Colors.Length];
        m_Controller.OnTouchBegan(touch);
        Draw(travel: ScratchLength);
        return true;
    }

    public override void OnTouchMoved(Touch touch)
    {
        m_Controller.OnTouchMoved(touch);
        Draw(Vector2.Distance(touch.Position, touch.PreviousPosition));
    }

    public override void OnTouchEnded(Touch touch)
    {
        m_Controller.OnTouchEnded(touch);
        Draw(travel: 0);
    }

    public override void OnTouchCancelled(Touch touch) => OnTouchEnded(touch);

    // The surface makes itself as large as the view, so its parent shrinks that to the board.
    protected override void OnStart()
    {
        var halfView = new Vector2(Camera!.Aspect, 1) * Camera.Size;
        Surface.Transform.Parent!.LocalScale = (Extents / halfView).WithZ(1);
    }

    private void Draw(float travel)
    {
        m_Controller.Render();
        if ((m_SinceScratch += travel) >= ScratchLength)
        {
            m_SinceScratch = 0;
            AudioUtil.PlayAudio(m_ScratchAudio);
        }
    }
}
