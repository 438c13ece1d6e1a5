/*
 * Ties a set of canvases to one world through two of its events. On LayingOut, Update refreshes
 * the outermost ones. On DrawingOverlays, Shown ranks what can be seen and the overlays among it
 * go to CanvasWalk.Draw in that order, so later ones lie on top.
 */
namespace Glenmo.Engine.UI;

/// <summary>The enabled canvases of the running world, and their place in its step.</summary>
internal sealed class CanvasList
{
    private static CanvasList? s_Current;

    private readonly World m_World = World.Current;
    private readonly SafeList<Canvas> m_Canvases = [];
    private readonly List<Canvas> m_Shown = [];

    private CanvasList()
    {
        m_World.LayingOut += Update;
        m_World.DrawingOverlays += DrawOverlays;
    }

    /// <summary>
    /// Once World.Current is another world, the next read replaces the list by an empty one.
    /// </summary>
    public static CanvasList Current => s_Current?.m_World == World.Current ? s_Current : s_Current = new CanvasList();

    public void Add(Canvas canvas) => m_Canvases.Add(canvas);

    public void Remove(Canvas canvas) => m_Canvases.Remove(canvas);

    public void Update()
    {
        foreach (var canvas in m_Canvases)
        {
            if (canvas.IsRoot)
            {
                canvas.Refresh();
            }
        }
    }

    /// <summary>The outermost canvases that can be seen, the lowest first. Valid until the next call.</summary>
    public List<Canvas> Shown()
    {
        m_Shown.Clear();
        foreach (var canvas in m_Canvases)
        {
            if (canvas.IsShown)
            {
                var index = m_Shown.Count;
                // Only a strictly higher rank is passed, so canvases of equal rank keep their
                // order in m_Canvases.
                while (index > 0 && RankOf(m_Shown[index - 1]).CompareTo(RankOf(canvas)) > 0)
                {
                    index--;
                }

                m_Shown.Insert(index, canvas);
            }
        }

        return m_Shown;
    }

    /// <summary>
    /// Compared from left to right. Without a viewer the rank starts at infinity, above any finite
    /// camera order; Z is negated, so a smaller Z lies higher.
    /// </summary>
    private static (float, int, float) RankOf(Canvas canvas) => canvas.Viewer is { } camera
        ? (camera.Order, canvas.SortingOrder, -canvas.Transform.Position.Z)
        : (float.PositiveInfinity, canvas.SortingOrder, 0);

    private void DrawOverlays(DrawList list)
    {
        foreach (var canvas in Shown())
        {
            if (canvas.IsOverlay)
            {
                CanvasWalk.Draw(canvas.SceneObject, list, 1);
            }
        }
    }
}
