using SDL;
using Silk.NET.OpenGL;
using Texture = Glenmo.Engine.Texture;

namespace Glenmo.Desktop.Tests;

/// <summary>The window around a picture of another shape.</summary>
public sealed class BackdropTests() : WorldTest(ports => Offscreen.Equip(ports) with { Graphics = s_Window })
{
    private static readonly Rgba Red = new(1, 0, 0);
    private static readonly Rgba Blue = new(0, 0, 1);
    private static readonly WideWindow s_Window = new();

    [Fact]
    public void BesideThePictureTheWindowShowsTheColoursOfItsEdges()
    {
        // One world unit is one logical pixel; the screen of 1280 by 800 is drawn 26 by 16 in a window of 64 by 16.
        Device.Current.PixelScale = 0.02f;
        new SceneObject("Camera") { LocalPosition = new(640, 400, -10) }.Add(new Camera { Size = 400 });
        new SceneObject("Left").Add(new MeshRenderer { Mesh = Mesh.Quad(new Rect(0, 0, 640, 800), Red) });
        new SceneObject("Right").Add(new MeshRenderer { Mesh = Mesh.Quad(new Rect(640, 0, 640, 800), Blue) });

        var (left, right) = s_Window.ShowAndReadBars(() => Graphics.CaptureScreen());

        Assert.True(left.R > 0.8f && left.B < 0.2f, $"{left} beside red");
        Assert.True(right.B > 0.8f && right.R < 0.2f, $"{right} beside blue");
    }

    /// <summary>Draws with a renderer of its own, in a hidden window twice as wide as the picture.</summary>
    private sealed class WideWindow : IGraphics
    {
        private GlWindow? m_Window;
        private GlRenderer? m_Renderer;

        public (Rgba Left, Rgba Right) ShowAndReadBars(Action draw)
        {
            m_Window = new GlWindow("", 64, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
            try
            {
                m_Renderer = new GlRenderer(m_Window.Gl);
                draw();
                m_Renderer.Show(64, 16, () => { });
                return (Pixel(2, 8), Pixel(61, 8));
            }
            finally
            {
                m_Window.SetCurrent(false);
                m_Window.Dispose();
                (m_Window, m_Renderer) = (null, null);
            }
        }

        public void Draw(DrawList list) => m_Renderer?.Draw(list);

        public Texture Read(RenderTexture? target) => m_Renderer?.Read(target) ?? new Texture(1, 1);

        public void Release(Texture texture) => m_Renderer?.Release(texture);

        public Texture? Decode(byte[] file) => m_Renderer?.Decode(file);

        private Rgba Pixel(int x, int y)
        {
            var gl = m_Window!.Gl;
            var bytes = new byte[4];
            gl.BindFramebuffer(GLEnum.ReadFramebuffer, 0);
            gl.ReadPixels(x, y, 1, 1, GLEnum.Rgba, GLEnum.UnsignedByte, bytes.AsSpan());
            return new Rgba(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f);
        }
    }
}
