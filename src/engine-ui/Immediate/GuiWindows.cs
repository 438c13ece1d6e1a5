namespace Glenmo.Engine.UI.Immediate;

/// <summary>Where the windows were last painted, so that only the topmost one under the pointer hears of it.</summary>
internal sealed class GuiWindows
{
    private List<(GuiClient Client, int Id, Rect Pixels)> m_Shown = [];
    private List<(GuiClient Client, int Id, Rect Pixels)> m_Painting = [];
    private (GuiClient Client, int Id)? m_Pointed;

    public void Painted(GuiClient client, int id, Rect pixels) => m_Painting.Add((client, id, pixels));

    public void FinishRepaint()
    {
        (m_Shown, m_Painting) = (m_Painting, m_Shown);
        m_Painting.Clear();
    }

    public void FindPointed(Vector2 pointer)
    {
        m_Pointed = null;
        foreach (var (client, id, pixels) in m_Shown)
        {
            m_Pointed = pixels.Contains(pointer) ? (client, id) : m_Pointed;
        }
    }

    /// <param name="window">Null for the widgets outside all windows.</param>
    public bool IsPointed(GuiClient client, int? window) =>
        m_Pointed is { } pointed ? pointed.Client == client && pointed.Id == window : window is null;
}
