/*
 * Checks the OpenGL renderer by what ends up in its pixels. Most tests put shapes before the
 * shared camera with Show, take a Picture and compare single pixels with AssertColor; others draw
 * into a RenderTexture and read that back. The last three open a hidden window of their own and
 * work on a GlRenderer or GlSurface directly, to watch when pictures are handed over, when memory
 * is taken and which GL functions are looked up.
 */
using Silk.NET.Core.Contexts;
using Silk.NET.OpenGL;
using Texture = Glenmo.Engine.Texture;

namespace Glenmo.Desktop.Tests;

public sealed class RendererTests : PictureTest
{
    private static readonly Rgba Red = new(1, 0, 0);
    private static readonly Rgba Blue = new(0, 0, 1);

    /// <summary>
    /// Stands over the middle of a 1280 by 800 picture. Size is half the height seen, so 400 shows
    /// y from 0 to 800, and tests can use the same numbers for world positions and pixels.
    /// </summary>
    private readonly Camera m_Camera;

    // One world unit is one pixel, with the origin at the bottom left.
    public RendererTests() => m_Camera = new SceneObject("Camera") { LocalPosition = new(640, 400, -10) }
        .Add(new Camera { Size = 400, Background = Rgba.White });

    [Fact]
    public void NearerMeshesCoverFartherOnesWithSmoothEdges()
    {
        // Shown first but nearer the camera, which stands at z -10, so it must be blended over the
        // red by depth and not by order of creation. Its right edge at x 200.5 leaves pixel 200
        // half covered.
        Show(new Rect(100, 100, 100.5f, 100), Blue with { A = 0.5f }).Transform.LocalPosition = new(0, 0, -1);
        Show(new Rect(0, 0, 150, 150), Red);

        var picture = Picture();

        AssertColor(Red, picture[50, 50]);
        AssertColor(new Rgba(0.5f, 0, 0.5f), picture[120, 120]);
        // Half coverage times half alpha is a quarter of blue over white: red and green fall to
        // 0.75 and blue stays 1.
        AssertColor(new Rgba(0.75f, 0.75f, 1), picture[200, 180]);
        AssertColor(Rgba.White, picture[50, 750]);
        // Both shapes use no material of their own, and are expected to share one draw call in
        // spite of their different depths.
        Assert.Equal(1, Graphics.DrawCalls);
    }

    [Fact]
    public void WithNoCameraOnTheScreenKeepsItsLastPicture()
    {
        Show(new Rect(0, 0, 150, 150), Red);
        AssertColor(Red, Picture()[50, 50]);
        m_Camera.Enabled = false;

        var picture = Picture();

        AssertColor(Red, picture[50, 50]);
        AssertColor(Rgba.White, picture[50, 750]);
    }

    [Fact]
    public void StencilsScissorsAndViewportsCutWhatIsDrawn()
    {
        // The mask marks the stencil but leaves no colour, so pixel (25, 25) stays white. The red
        // square passes only where the mark is, from 50 to 100 each way: (75, 75) is red and (125,
        // 125) is not.
        var mask = Show(new Rect(0, 0, 100, 100), Blue, new Material(Shading.StencilMask));
        var masked = Show(new Rect(50, 50, 100, 100), Red, new Material(Shading.StencilTest));
        mask.Properties.SetFloat("_Ref", 2);
        masked.Properties.SetFloat("_Ref", 2);
        masked.Properties.SetFloat("_ReadMask", 2);
        // A culling mask of 0 leaves this camera only its background to draw. Its viewport covers
        // x from 960 to 1280 and y from 0 to 200, so (1000, 100) turns red and (1000, 300) does
        // not.
        new SceneObject("Inset").Add(
            new Camera { Order = 1, CullingMask = 0, Background = Red, Viewport = new(0.75f, 0, 0.25f, 0.25f) });
        World.DrawingOverlays += list =>
        {
            // The overlay's origin falls on the middle of the picture, so a scissor of one unit
            // lets the large quad colour pixel (640, 400) but not its neighbour at 639.
            list.Scissor = new Rect(0, 0, 1, 1);
            list.Add(Mesh.Quad(new Rect(0, 0, 1280, 800), Blue), Matrix4x4.Identity);
        };

        var picture = Picture();

        AssertColor(Red, picture[75, 75], picture[1000, 100]);
        AssertColor(Rgba.White, picture[25, 25], picture[125, 125], picture[639, 400], picture[1000, 300]);
        AssertColor(Blue, picture[640, 400]);

        // With nothing to mark the stencil the red square must vanish, which also shows that marks
        // do not linger from the picture before.
        mask.Enabled = false;
        AssertColor(Rgba.White, Picture()[75, 75]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(RenderTexture.MostSamples)]
    public void RenderTexturesKeepWhatWasDrawnAndReadBackWithStraightAlpha(int samples)
    {
        var target = new RenderTexture(10, 10, samples);
        var framing = Graphics.Framing(new Rect(0, 0, 10, 10));
        Graphics.Draw(target, framing, Rgba.Clear, list =>
            list.Add(Mesh.Quad(new Rect(0, 0, 10, 5), Red with { A = 0.5f }), Matrix4x4.Identity));
        // A null background keeps what the first drawing left, so the red half and the blue strip
        // must both be there afterwards.
        Graphics.Draw(target, framing, null, list =>
            list.Add(Mesh.Quad(new Rect(0, 8, 10, 2), Blue), Matrix4x4.Identity));
        Show(new Rect(0, 0, 100, 100), Rgba.White, new Material(Shading.Texture) { MainTexture = target });

        var (copy, picture) = (Graphics.Read(target), Picture());

        // Straight alpha means that the colour is not multiplied by it: half-transparent red reads
        // back as (1, 0, 0, 0.5), not (0.5, 0, 0, 0.5).
        AssertColor(Red with { A = 0.5f }, copy[5, 2]);
        AssertColor(Rgba.Clear, copy[5, 6]);
        AssertColor(new Rgba(1, 0.5f, 0.5f), picture[50, 20]);
        AssertColor(Blue, picture[50, 95]);
    }

    [Fact]
    public void PicturesSurviveAFileAndFollowTheirChanges()
    {
        var original = new Texture(1, 2) { [0, 0] = Red, [0, 1] = Blue with { A = 0.5f } };
        var decoded = Graphics.Decode(Png.Encode(original, withAlpha: true))!;
        Assert.Equal(original.Pixels, decoded.Pixels);
        var opaque = new Texture(2, 1) { [0, 0] = Red, [1, 0] = Blue };
        Assert.Equal(opaque.Pixels, Graphics.Decode(Png.Encode(opaque))!.Pixels);
        // Bytes that are no picture, and no bytes at all, give null rather than an exception.
        Assert.Null(Graphics.Decode([1, 2, 3]));
        Assert.Null(Graphics.Decode([]));

        Show(new Rect(0, 0, 100, 100), Rgba.White, new Material(Shading.Texture) { MainTexture = decoded });
        AssertColor(Red, Picture()[50, 10]);
        // The texture has been drawn once by now, so the next picture turns blue only if the
        // changed pixel replaces the one already in use.
        decoded[0, 0] = Blue;
        decoded.Apply();
        AssertColor(Blue, Picture()[50, 10]);
    }

    [Fact]
    public void APictureGoesToTheDriverInBandsOfRowsThroughNoBufferAsLargeAsItself()
    {
        // 8 KiB a row, and 1024 rows: bands of a few rows each, the last row in the last band.
        var (width, height) = (2048, 1024);
        var picture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                picture[x, y] = Shade(y);
            }
        }

        var target = new RenderTexture(width, height, samples: 1);
        var quad = Mesh.Quad(new Rect(0, 0, width, height), Rgba.White);
        var material = new Material(Shading.Texture) { MainTexture = picture };
        // Target, quad and material are made before the count starts, so it covers the drawing, in
        // which the picture is first used. It counts managed memory allocated on this thread only.
        var made = GC.GetAllocatedBytesForCurrentThread();
        Graphics.Draw(target, Graphics.Framing(new Rect(0, 0, width, height)), Rgba.Clear, list =>
            list.Add(quad, Matrix4x4.Identity, material));
        made = GC.GetAllocatedBytesForCurrentThread() - made;

        Assert.InRange(made, 0, picture.Pixels.Length / 8);
        var copy = Graphics.Read(target);
        foreach (var y in new[] { 0, 1, 7, 8, 9, 500, height - 2, height - 1 })
        {
            AssertColor(Shade(y), copy[width / 2, y]);
        }

        target.DestroyNow();

        // Red flips between 0 and 1 with each row, so a row that lands one off is plainly wrong;
        // green rises and blue falls from the first row to the last, which tells distant rows
        // apart.
        static Rgba Shade(int row) => new(row % 2, row / 1023f, 1 - row / 1023f);
    }

    [Fact]
    public void TheScreenIsDrawnAtTheRealResolution()
    {
        // Half of 1280 by 800 is 640 by 400, and the square's 100 units become 50 pixels: 49 is
        // the last red one and 50 the first of the background, which must come out opaque despite
        // its alpha of 0.
        Device.Current.PixelScale = 0.5f;
        m_Camera.Background = Blue with { A = 0 };
        Show(new Rect(0, 0, 100, 100), Red);

        var picture = Picture();

        Assert.Equal((640, 400), (picture.Width, picture.Height));
        AssertColor(Red, picture[49, 49]);
        AssertColor(Blue, picture[50, 50]);
    }

    [Fact]
    public void AShownPictureReachesTheWindowOnceAndBeforeTheNextIsDrawn()
    {
        using var window = new GlWindow("", 16, 16, SDL.SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var renderer = new GlRenderer(window.Gl);
        var handedOver = 0;
        try
        {
            // Show only keeps the callback. The next Draw, Show or HandOver runs it, once: the
            // second Show of the pair below runs the first one's, and a repeated HandOver finds
            // nothing left to run.
            renderer.Show(16, 16, Scenes.Active, () => handedOver++);
            Assert.Equal(0, handedOver);
            renderer.Draw(new DrawList());
            Assert.Equal(1, handedOver);

            renderer.Show(16, 16, Scenes.Active, () => handedOver++);
            renderer.Show(16, 16, Scenes.Active, () => handedOver++);
            Assert.Equal(2, handedOver);
            renderer.HandOver();
            renderer.HandOver();
            renderer.Draw(new DrawList());
            Assert.Equal(3, handedOver);
        }
        finally
        {
            window.SetCurrent(false);
        }
    }

    [Fact]
    public void TheSamplesOfASurfaceAreAveragedIntoMemoryOfItsOwnOnlyWhenItIsRead()
    {
        using var window = new GlWindow("", 16, 16, SDL.SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var gl = window.Gl;
        using var surface = new GlSurface(gl, 64, 32, RenderTexture.MostSamples);
        try
        {
            surface.BindForDrawing(needsStencil: false);
            gl.ClearColor(1, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            surface.CopyTo(0, 0, 0);
            // Drawing and copying must get by without storage for the texture; the first Read
            // gives it its 64 pixels of width.
            Assert.Equal(0, WidthHeld(gl, surface));

            AssertColor(Red, surface.Read()[40, 20]);
            Assert.Equal(64, WidthHeld(gl, surface));
        }
        finally
        {
            window.SetCurrent(false);
        }
    }

    [Fact]
    public void ARendererGivesTheShaderCompilerBackOnceItsProgramsAreLinked()
    {
        using var window = new GlWindow("", 16, 16, SDL.SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        List<string> called = [];
        // GL looks a function up by name when it is first used, so the list records the order of
        // first calls. A name that was never looked up has index -1, which fails the range check.
        var gl = new GL(new LamdaNativeContext(name =>
        {
            called.Add(name);
            return SDL.SDL3.SDL_GL_GetProcAddress(name);
        }));
        try
        {
            _ = new GlRenderer(gl);

            var linked = called.IndexOf("glLinkProgram");
            Assert.InRange(called.IndexOf("glReleaseShaderCompiler"), linked + 1, int.MaxValue);
        }
        finally
        {
            window.SetCurrent(false);
        }
    }

    /// <summary>How wide the texture's own pixels are: none until it has storage.</summary>
    private static int WidthHeld(GL gl, GlTexture texture)
    {
        // GL reports a width of 0 for a level that has no image. The texture stays bound
        // afterwards.
        gl.BindTexture(TextureTarget.Texture2D, texture.Handle);
        gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureWidth, out int width);
        return width;
    }

    private static MeshRenderer Show(Rect area, Rgba color, Material? material = null) =>
        new SceneObject("Shape").Add(new MeshRenderer { Mesh = Mesh.Quad(area, color), SharedMaterial = material });

    /// <summary>
    /// The distance spans all four channels, alpha included; 0.02 allows for rounding to bytes,
    /// about 5 steps of 255 in a single channel.
    /// </summary>
    private static void AssertColor(Rgba expected, params Rgba[] seen) =>
        Assert.All(seen, color => Assert.True(Vector4.Distance(expected, color) < 0.02f, $"{color} is not {expected}"));
}
