/*
 * Draws a picture into a hidden window wider than it and reads back the pixels of the bars at
 * either side. One WideWindow serves both as the graphics of the test world and as the owner of
 * the real window and renderer. Open creates these, runs the body of a test and takes them down
 * again, so Show works only inside Open. Scenery sets up the world to be drawn, and each Show then
 * captures the screen, presents it and samples both bars.
 */
using System.Runtime.CompilerServices;
using SDL;
using Silk.NET.OpenGL;
using Texture = Glenmo.Engine.Texture;

namespace Glenmo.Desktop.Tests;

/// <summary>The window around a picture of another shape.</summary>
public sealed class BackdropTests() : WorldTest(ports => Offscreen.Equip(ports) with { Graphics = s_Window })
{
    private static readonly Rgba Red = new(1, 0, 0);
    private static readonly Rgba Blue = new(0, 0, 1);
    // Static because the constructor hands it to the base class, before any instance member can be
    // used.
    private static readonly WideWindow s_Window = new();

    [Fact]
    public void BesideThePictureTheWindowShowsTheColoursOfItsEdges() => s_Window.Open(() =>
    {
        Scenery();
        Assert.Equal((Red, Blue), s_Window.Show(Scenes.Active));
    });

    [Fact]
    public void TheBarsKeepTheirColoursForAFewPicturesAndChangeAtOnceWithTheSceneOrTheWindow() => s_Window.Open(() =>
    {
        var (left, right) = Scenery();
        var (scene, another) = (Scenes.Active, new Scene("Another"));
        s_Window.Show(scene);

        Swap(left, right);
        // Each step of the query draws a picture, so ToList draws exactly six, here. The bars keep
        // the old colours for five and take the new ones with the sixth.
        var shown = Enumerable.Range(0, 6).Select(_ => s_Window.Show(scene)).ToList();
        Assert.Equal([.. Enumerable.Repeat((Red, Blue), 5), (Blue, Red)], shown);

        Swap(left, right);
        // The other scene is empty and the picture still comes from the captured screen; passing
        // another scene is what makes the bars change without the wait.
        Assert.Equal((Red, Blue), s_Window.Show(another));
        Swap(left, right);
        // The scene is the same as in the last picture, so only the new width can account for the
        // change at once.
        Assert.Equal((Blue, Red), s_Window.Show(another, width: 60));
    });

    [Fact]
    public void TheBarsKeepNoSceneAliveThatIsNoLongerShown() => s_Window.Open(() =>
    {
        Scenery();
        var left = ShowOnce();

        GC.Collect();

        Assert.False(left.TryGetTarget(out _), "The renderer still holds the last scene that it showed.");
        // The renderer must also cope with its last scene having been collected, and take the next
        // one as a change.
        Assert.Equal((Red, Blue), s_Window.Show(Scenes.Active));
    });

    /// <summary>Out of line, so that nothing of the test itself still holds the scene.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Scene> ShowOnce()
    {
        var scene = new Scene("Left");
        s_Window.Show(scene);
        return new(scene);
    }

    /// <summary>A red half and a blue half, drawn 26 by 16 in a window of 64 by 16.</summary>
    private static (SceneObject Left, SceneObject Right) Scenery()
    {
        // One world unit is one logical pixel of the screen of 1280 by 800.
        Device.Current.PixelScale = 0.02f;
        // The camera sees 400 units above and below its centre, so 0 to 800, and the two quads
        // side by side fill the width from 0 to 1280. At a scale of 0.02 that makes 25.6 by 16
        // pixels, hence the 26 by 16.
        new SceneObject("Camera") { LocalPosition = new(640, 400, -10) }.Add(new Camera { Size = 400 });
        var left = new SceneObject("Left").Add(new MeshRenderer { Mesh = Mesh.Quad(new Rect(0, 0, 640, 800), Red) });
        var right = new SceneObject("Right").Add(new MeshRenderer { Mesh = Mesh.Quad(new Rect(0, 0, 640, 800), Blue) });
        right.Transform.LocalPosition = new Vector3(640, 0, 0);
        return (left.Transform, right.Transform);
    }

    private static void Swap(SceneObject left, SceneObject right) =>
        (left.LocalPosition, right.LocalPosition) = (right.LocalPosition, left.LocalPosition);

    /// <summary>Draws with a renderer of its own, in a hidden window more than twice as wide as the picture.</summary>
    private sealed class WideWindow : IGraphics
    {
        private GlWindow? m_Window;
        private GlRenderer? m_Renderer;

        public void Open(Action work)
        {
            m_Window = new GlWindow("", 64, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
            try
            {
                m_Renderer = new GlRenderer(m_Window.Gl);
                work();
            }
            finally
            {
                // Runs when a test fails too. The context is let go before the window is disposed,
                // and the fields are cleared so that later calls take the fallbacks below.
                m_Window.SetCurrent(false);
                m_Window.Dispose();
                (m_Window, m_Renderer) = (null, null);
            }
        }

        /// <summary>Draws a picture and reads the middle of the bars beside it, each as red or blue.</summary>
        public (Rgba Left, Rgba Right) Show(Scene scene, int width = 64)
        {
            // The capture must come first, since it draws the world that the renderer then
            // presents.
            Graphics.CaptureScreen();
            m_Renderer!.Show(width, 16, scene, () => { });
            // The bars are about 19 pixels wide at a width of 64 and 17 at 60, so the third pixel
            // from either side lies well within them.
            return (Pixel(2, 8), Pixel(width - 3, 8));
        }

        public void Draw(DrawList list) => m_Renderer?.Draw(list);

        /// <summary>
        /// The world may ask for graphics while no window is open; it then gets a blank texture of
        /// one pixel, and draws do nothing.
        /// </summary>
        public Texture Read(RenderTexture? target) => m_Renderer?.Read(target) ?? new Texture(1, 1);

        public void Release(Texture texture) => m_Renderer?.Release(texture);

        public Texture? Decode(byte[] file) => m_Renderer?.Decode(file);

        private Rgba Pixel(int x, int y)
        {
            var gl = m_Window!.Gl;
            var bytes = new byte[4];
            // Framebuffer 0 is the window itself; without this the read could come from a target
            // that the renderer left bound.
            gl.BindFramebuffer(GLEnum.ReadFramebuffer, 0);
            gl.ReadPixels(x, y, 1, 1, GLEnum.Rgba, GLEnum.UnsignedByte, bytes.AsSpan());
            var (red, blue) = (bytes[0] / 255f, bytes[2] / 255f);
            // Slight rounding still counts as the pure colour. Anything else is returned as read,
            // so a mixed bar of 128, 0, 128 fails and shows about 0.5, 0, 0.5 in the message.
            return red > 0.8f && blue < 0.2f ? Red
                : blue > 0.8f && red < 0.2f ? Blue
                : new Rgba(red, bytes[1] / 255f, blue);
        }
    }
}
