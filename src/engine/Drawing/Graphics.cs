namespace Glenmo.Engine;

/// <summary>Turns cameras and their drawables into draw lists for the GPU.</summary>
public static class Graphics
{
    private static readonly Stack<DrawList> s_SpareLists = [];
    private static readonly List<Camera> s_Cameras = [];
    private static int s_Calls;
    private static int s_Triangles;

    /// <summary>How many batches the last picture took.</summary>
    public static int DrawCalls { get; private set; }

    public static int Triangles { get; private set; }

    private static IGraphics? Port => World.Current.Ports.Graphics;

    /// <summary>
    /// Draws at once into a target, or the screen, with a matrix from the meshes' space to clip space.
    /// </summary>
    public static void Draw(RenderTexture? target, Matrix4x4 toClip, Rgba? clear, Action<DrawList>? fill = null)
    {
        var list = Begin(target, new Rect(0, 0, 1, 1), toClip, clear);
        Fill(list, fill);
        Submit(list);
    }

    /// <summary>Replaces the target's contents by the picture, as it is or as a material's "_MainTex".</summary>
    public static void Copy(Texture source, RenderTexture target, Material? material = null)
    {
        var (whole, picture) = (new Rect(0, 0, 1, 1), new PropertyBlock());
        picture.SetTexture("_MainTex", source);
        material ??= new Material(Shading.Texture);
        Draw(target, Framing(whole), Rgba.Clear, list =>
            list.Add(Mesh.Quad(whole), Matrix4x4.Identity, material, picture));
    }

    /// <summary>The matrix to clip space under which this area fills the target.</summary>
    public static Matrix4x4 Framing(Rect area) =>
        Matrix4x4.CreateTranslation(-area.Center.WithZ(0)) * Matrix4x4.CreateScale(2 / area.Width, 2 / area.Height, 1);

    /// <summary>A copy in memory; blank without a GPU.</summary>
    public static Texture Read(RenderTexture target) => Port?.Read(target) ?? new Texture(target.Width, target.Height);

    /// <summary>Draws the present state and returns the picture; blank without a GPU.</summary>
    public static Texture CaptureScreen()
    {
        World.Current.Draw();
        return Port?.Read(null) ?? new Texture(Screen.Width, Screen.Height);
    }

    /// <summary>Null if the bytes are not a picture, and without a GPU.</summary>
    public static Texture? Decode(byte[] file) => Port?.Decode(file);

    internal static void DrawScreen(Action<DrawList>? overlays)
    {
        (s_Calls, s_Triangles) = (0, 0);
        var pixels = Framing(new Rect(Vector2.Zero, Screen.Size));
        foreach (var camera in World.Current.Cameras)
        {
            var index = s_Cameras.Count;
            while (index > 0 && s_Cameras[index - 1].Order > camera.Order)
            {
                index--;
            }

            s_Cameras.Insert(index, camera);
        }

        if (s_Cameras is [])
        {
            DrawOverlaysAlone(pixels, overlays);
            (DrawCalls, Triangles) = (s_Calls, s_Triangles);
            return;
        }

        if (s_Cameras is not [{ Background: not null, Target: null } first, ..] || first.PixelRect.Size != Screen.Size)
        {
            Draw(null, pixels, Rgba.Black);
        }

        s_Cameras.ForEach(camera => camera.Render());
        s_Cameras.Clear();
        Draw(null, pixels, null, overlays);
        (DrawCalls, Triangles) = (s_Calls, s_Triangles);
    }

    internal static void Render(Camera camera, Action<DrawList>? afterwards)
    {
        var list = Begin(camera.Target.OrNull(), camera.Viewport, camera.WorldToClip, camera.Background);
        list.Camera = camera;
        foreach (var root in World.Current.RootList)
        {
            Gather(root, camera, list);
        }

        list.Queue.Sort();
        foreach (var entry in list.Queue)
        {
            try
            {
                entry.Drawable.Draw(list);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, entry.Drawable);
            }
        }

        Fill(list, afterwards);
        Submit(list);
    }

    private static void Gather(SceneObject place, Camera camera, DrawList list)
    {
        if (!place.IsActive)
        {
            return;
        }

        foreach (var drawable in place.Drawables)
        {
            if (drawable.IsActiveAndEnabled && camera.SeesLayerOf(drawable)
                && drawable.Bounds.Transformed(list.ToClip) is var bounds && camera.Contains(bounds))
            {
                // Rounded, so that parts at one depth keep their hierarchy order in spite of arithmetic noise.
                var depth = MathF.Round(bounds.Center.Z * 256);
                list.Queue.Add(new Queued(drawable, depth, list.Queue.Count));
            }
        }

        foreach (var child in place.ChildSpan)
        {
            Gather(child, camera, list);
        }
    }

    private static DrawList Begin(RenderTexture? target, Rect viewport, Matrix4x4 toClip, Rgba? clear)
    {
        var list = s_SpareLists.TryPop(out var spare) ? spare : new DrawList();
        list.Begin(target, viewport, toClip, clear);
        return list;
    }

    /// <summary>
    /// Between two scenes a step can pass with no camera on. The screen keeps its last picture then, rather than blink
    /// black, unless something is drawn over it.
    /// </summary>
    private static void DrawOverlaysAlone(Matrix4x4 pixels, Action<DrawList>? overlays)
    {
        var list = Begin(null, new Rect(0, 0, 1, 1), pixels, null);
        Fill(list, overlays);
        if (list.Batches.Length > 0)
        {
            Draw(null, pixels, Rgba.Black);
        }

        Submit(list);
    }

    private static void Fill(DrawList list, Action<DrawList>? painters)
    {
        foreach (var painter in Delegate.EnumerateInvocationList(painters))
        {
            try
            {
                painter(list);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Submit(DrawList list)
    {
        if (list.ClearColor is not null || list.Batches.Length > 0)
        {
            Port?.Draw(list);
        }

        s_Calls += list.Batches.Length;
        s_Triangles += list.Indices.Length / 3;
        list.End();
        s_SpareLists.Push(list);
    }

    internal readonly record struct Queued(Drawable Drawable, float Depth, int Index) : IComparable<Queued>
    {
        public int CompareTo(Queued other) =>
            (Drawable.SortingOrder, -Depth, Index).CompareTo((other.Drawable.SortingOrder, -other.Depth, other.Index));
    }
}
