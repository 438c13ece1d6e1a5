using PimoTouch;

namespace PimoDrawing;

/// <summary>Draws a smooth line behind each finger, thicker the faster it moves.</summary>
public class LineDrawingTool : Component, IDrawingTool
{
    [Stored] internal Material? m_Material;
    [Stored] internal LineOptions m_Options = new();

    /// <summary>Of the points that come next.</summary>
    [Stored] public Rgba Color { get; set; } = Rgba.Black;

    public LineGeometry Geometry { get; } = new();

    /// <summary>By touch identifier. A line stays when its touch ends, for the next with that identifier.</summary>
    public Dictionary<int, Line> Lines { get; } = [];

    /// <summary>Without one, vertex colours are blended as they are.</summary>
    public Material? Material => m_Material;

    public Mesh Mesh { get; } = new();

    /// <summary>From the space of the surface's parent to the texture's unit square.</summary>
    public static Matrix4x4 GetMeshMatrix(DrawingSurface surface) => surface.Camera is { } camera
        ? Matrix4x4.CreateScale(0.5f / (camera.Size * camera.Aspect), 0.5f / camera.Size, 0)
            * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0)
        : Matrix4x4.Identity;

    /// <summary>From the unit square to clip space.</summary>
    public static Matrix4x4 GetProjectionMatrix() => Graphics.Framing(new Rect(0, 0, 1, 1));

    public Vector2 GetLastRenderedPoint(Touch touch) => FindLine(touch.Identifier)?.LastRenderedPoint ?? default;

    public Line? FindLine(int key) => Lines.GetValueOrDefault(key);

    public Line FindOrCreateLine(int key) => FindLine(key) ?? CreateLine(key);

    public Line CreateLine(int key) => Lines[key] = new Line();

    public void SetLine(int key, Line? line)
    {
        if (line is null)
        {
            RemoveLine(key);
        }
        else
        {
            Lines[key] = line;
        }
    }

    public void RemoveLine(int key) => Lines.Remove(key);

    public virtual void OnRender(DrawingSurface surface)
    {
        Geometry.Reset();
        foreach (var line in Lines.Values)
        {
            line.OnRender(Geometry);
        }

        Geometry.CopyToMesh(Mesh);
        if (Geometry.TriangleCount > 0)
        {
            Stamp(surface);
        }
    }

    public virtual bool OnTouchBegan(DrawingSurface surface, Touch touch)
    {
        FindOrCreateLine(touch.Identifier).OnTouchBegan(surface, Color, touch, m_Options);
        return true;
    }

    public virtual void OnTouchMoved(DrawingSurface surface, Touch touch) =>
        FindLine(touch.Identifier)?.OnTouchMoved(surface, Color, touch, m_Options);

    public virtual void OnTouchEnded(DrawingSurface surface, Touch touch) =>
        FindLine(touch.Identifier)?.OnTouchEnded(surface, Color, touch, m_Options);

    public virtual void OnTouchCancelled(DrawingSurface surface, Touch touch) => OnTouchEnded(surface, touch);

    private void Stamp(DrawingSurface surface) =>
        surface.Invoke(list => list.Add(Mesh, GetMeshMatrix(surface) * GetProjectionMatrix(), Material));
}
