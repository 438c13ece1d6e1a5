namespace Glenmo.Engine.Tests;

public sealed class DrawingTests : WorldTest
{
    private readonly Camera m_Camera;

    public DrawingTests() => m_Camera = new SceneObject("Camera") { Position = new(0, 0, -10) }.Add<Camera>();

    [Fact]
    public void MeshesInViewAreDrawnFarToNearThenInHierarchyOrder()
    {
        Show(red: 1, new(0, 0, -1));
        Show(red: 2, Vector3.Zero);
        Show(red: 3, Vector3.Zero);
        Show(red: 4, new(0, 0, 5)).SortingOrder = 1;
        Show(red: 5, new(20, 0, 0));
        Show(red: 6, new(0, 0, -11));
        Show(red: 7, Vector3.Zero).SceneObject.RenderLayer = 3;
        m_Camera.CullingMask = 1;
        byte[] drawn = [];
        m_Camera.Drawn += list => drawn = [.. list.Vertices.ToArray().Select(vertex => (byte)vertex.Color).Distinct()];

        World.Step();

        Assert.Equal([2, 3, 1, 4], drawn);
    }

    [Fact]
    public void ACrowdOfTintsTakesOneDrawCallAndNoAllocation()
    {
        var crowd = Enumerable.Range(0, 300).Select(i => Show((byte)i, new(0, 0, i))).ToList();
        World.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();

        World.Step();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((1, crowd.Count * 2), (Graphics.DrawCalls, Graphics.Triangles));
    }

    [Fact]
    public void TheLightARendererIsSeenInDarkensItsOwnTintAndSoStaysWhenItsTintChanges()
    {
        var renderer = Show(red: 200, Vector3.Zero);
        renderer.Tint = new Rgba(0.5f, 1, 1);
        List<byte> drawn = [];
        m_Camera.Drawn += list => drawn.Add((byte)list.Vertices[0].Color);

        World.Step();
        renderer.Properties.SetColor("_Color", Rgba.FromBytes(100, 0, 0));
        World.Step();

        Assert.Equal([100, 50], drawn);
    }

    [Theory]
    [InlineData("big small clear small big", "over blend over")]
    [InlineData("clear big big", "blend over")]
    [InlineData("small small clear", "blend")]
    [InlineData("clear small small small small small small small clear", "blend over blend")]
    [InlineData("big faint pictured holed", "over blend over blend")]
    [InlineData("mask big", "mask over")]
    [InlineData("big short", "over blend")]
    public void OnlyWhatHidesALargeShareOfTheViewIsDrawnWithoutBlending(string meshes, string batches)
    {
        var holed = new Texture(2, 2, [.. Enumerable.Repeat((byte)255, 15), 0]);
        var pictured = new Texture(2, 2, [.. Enumerable.Repeat((byte)255, 16)]);
        var shortened = new Texture(2, 2, [.. Enumerable.Repeat((byte)255, 4)]);
        string[] drawn = [];

        Graphics.Draw(null, Matrix4x4.Identity, Rgba.Black, list =>
        {
            // Read between additions too, so that batches worked out early cannot go stale.
            foreach (var mesh in meshes.Split(' '))
            {
                Add(list, mesh);
                _ = list.Batches;
            }

            drawn = [.. list.Batches.ToArray().Select(batch => batch.State.Mode switch
            {
                Shading.Overwrite => "over",
                Shading.StencilMask => "mask",
                _ => "blend",
            })];
        });

        Assert.Equal(batches, string.Join(' ', drawn));

        void Add(DrawList list, string name)
        {
            var (whole, corner) = (new Rect(-1, -1, 2, 2), new Rect(0, 0, 0.2f, 0.2f));
            var block = new PropertyBlock();
            block.SetTexture("_MainTex", name switch { "holed" => holed, "short" => shortened, _ => pictured });
            var material = name switch
            {
                "pictured" or "holed" or "short" => new Material(Shading.Texture),
                "mask" => new Material(Shading.StencilMask),
                _ => null,
            };
            var tint = name is "clear" or "faint" ? new Rgba(1, 1, 1, 0.5f) : Rgba.White;
            list.Add(Mesh.Quad(name == "small" ? corner : whole), Matrix4x4.Identity, material, block, tint);
        }
    }

    /// <summary>
    /// A row with a full pixel and a fifth of one, a gap, and a full one at its edge; a row of two full pixels; an
    /// empty row.
    /// </summary>
    [Fact]
    public void InkIsMeasuredAcrossEachStrokeOfARowAndPartlyCoveredPixelsCountInPart()
    {
        byte[] coverage = [255, 51, 0, 255, 0, 255, 255, 0, 0, 0, 0, 0];
        var widths = new GlyphImage(0, 0, 4, 3, coverage).WidthsOfInk().ToArray();
        Assert.Equal([1.2f, 1, 2], widths);
    }

    [Fact]
    public void TheScreenCountsFromTheBottomLeft()
    {
        m_Camera.Transform.Position = new Vector3(1, 1, -10);
        Assert.True(m_Camera.ScreenToWorldPoint(Vector2.Zero).IsNear(new(-5.4f, -3)));
        Assert.Equal(new Vector2(740, 600), Vector2.Round(m_Camera.WorldToScreenPoint(new Vector2(2, 3))));
    }

    [Fact]
    public void ParticlesBurstWhereOthersDieAndTheSpentEffectGoes()
    {
        var effect = SceneObject.Template("Rain");
        var splash = new SceneObject("Splash", effect)
            .Add(new ParticleSystem { Burst = 3, Style = new() { Speed = default } });
        effect.Add(new ParticleSystem
        {
            Burst = 1,
            PlayOnEnable = true,
            DestroyWhenDone = true,
            SubEmitter = splash,
            Style = new() { Lifetime = (1, 1), Speed = (2, 2), Direction = (-90, -90) },
        });

        effect.Launch();
        StepUntil(() => splash.ParticleCount > 0);

        Assert.Equal(3, splash.ParticleCount);
        Assert.Equal(-2, splash.Particles[0].Position.Y, tolerance: 0.05);
        StepUntil(() => effect.IsDestroyed, seconds: 1);
    }

    [Fact]
    public void ASketchIsDrawnOverTheSceneForItsSecondsAndAPassingOneForOnePicture()
    {
        Show(red: 1, new(0, 0, -5));
        var sketcher = new SceneObject("Sketcher").Add<Sketcher>();
        Vertex[] drawn = [];
        m_Camera.Drawn += list => drawn = list.Vertices.ToArray();
        byte[] Reds() => [.. drawn.Select(vertex => (byte)vertex.Color).Distinct()];

        World.Step();
        World.Step();
        Assert.Equal([1, 2, 3], Reds());
        Assert.Single(World.FindAll<Sketchpad>());
        var line = drawn.Where(vertex => (byte)vertex.Color == 2).Select(vertex => vertex.Position).ToArray();
        // From clip space to units: the view is 12.8 units wide and 8 high.
        var size = new Vector2(line.Max(p => p.X) - line.Min(p => p.X), line.Max(p => p.Y) - line.Min(p => p.Y));
        Assert.True((size * new Vector2(6.4f, 4)).IsNear(new Vector2(0.015f, 2)), $"{size}");

        sketcher.Enabled = false;
        World.Step();
        Assert.Equal([1, 2], Reds());
        Step(27);
        World.Step();
        Assert.Equal([1, 2], Reds());
        World.Step();
        Assert.Equal([1], Reds());
    }

    private static MeshRenderer Show(byte red, Vector3 at)
    {
        var renderer = new SceneObject("Shape") { Position = at }.Add(new MeshRenderer { Mesh = Mesh.Quad() });
        renderer.Properties.SetColor("_Color", Rgba.FromBytes(red, 0, 0));
        return renderer;
    }

    /// <summary>Draws a line of half a second once, and a square in every step.</summary>
    private sealed class Sketcher : Component
    {
        protected override void OnStart() =>
            Sketchpad.Line(Vector3.Zero, new Vector3(0, 2, 0), Rgba.FromBytes(2, 0, 0), seconds: 0.5f);

        protected override void OnUpdate() =>
            Sketchpad.Show(Mesh.Quad(), Matrix4x4.Identity, null, Rgba.FromBytes(3, 0, 0));
    }
}
