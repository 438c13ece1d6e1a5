/*
 * Compares what a canvas really draws, by reading pixels back or counting draw calls and
 * triangles. Graphics are pinned to the bottom left corner by Add, so a graphic's size tells which
 * pixels it covers at a pixel scale of 1. A step has to come between a change and the reading,
 * because pictures and counts reflect the last one drawn.
 */
namespace Glenmo.Engine.UI.Tests;

public sealed class CanvasPictureTests : PictureTest
{
    private static readonly Rgba s_Red = new(1, 0, 0);

    private readonly Canvas m_Canvas;

    public CanvasPictureTests() => m_Canvas = new SceneObject("Canvas").Add<Canvas>();

    [Fact]
    public void PanelsAndTextShareADrawCallAndGroupsFadeAndClip()
    {
        var panel = Add(new Image { Color = s_Red }, m_Canvas, new Vector2(100));
        Add(new Label { Text = "Hello" }, m_Canvas, new Vector2(600));
        World.Step();
        Assert.Equal(1, Graphics.DrawCalls);

        panel.SceneObject.Add(new CanvasGroup { Alpha = 0.5f });
        panel.SceneObject.Add<RectClip>();
        Add(new Image { Color = s_Red }, panel, new Vector2(200, 50));
        Step();
        var picture = Picture();
        // The panel alone gives 0.5. With its child, also at half alpha, it is 0.5 + 0.5 * 0.5 =
        // 0.75. At x = 150 the child is clipped at the panel's edge.
        Assert.Equal([0.5f, 0.75f, 0], [picture[50, 75].R, picture[50, 25].R, picture[150, 25].R], IsClose);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2.5f)]
    public void LettersAreDrawnPixelForPixelAtAnyWindowSize(float scale)
    {
        Device.Current.PixelScale = scale;
        // The fractional height would put the letter between pixels if it were not snapped to
        // them.
        Add(new Label { Text = "H", FontSize = 40 }, m_Canvas, new Vector2(60, 60.3f));
        Step();
        var glyph = World.Ports.Fonts!.Rasterize(GlyphAtlas.GlyphOf('H', FontFamily.Rounded).Glyph, 40 * scale, 0)!;
        var drawn = Picture().Pixels.Where((_, index) => index % 4 == 0);
        // Both sides are sorted, so position does not matter, but any resampling would change the
        // values. Every fourth byte is the red channel.
        Assert.Equal(glyph.Coverage.Where(value => value > 0).Order(), drawn.Where(value => value > 0).Order());
    }

    /// <summary>
    /// Glyph 0 is what a font gives for a character it lacks.
    /// </summary>
    [Fact]
    public void EveryLanguageOfTheAppHasRealGlyphs() =>
        Assert.All(
            "Aßüéяжあカ語简●·",
            letter => Assert.NotEqual(0, GlyphAtlas.GlyphOf(letter, FontFamily.Rounded).Glyph.Id));

    [Fact]
    public void TextDrawnBeforeTheAtlasOverflowsIsUnharmed()
    {
        Add(new Label { Text = "Abc" }, m_Canvas, new Vector2(60));
        Step();
        var before = Corner();
        var pages = 0;
        GlyphAtlas.Shared.Rebuilt += () => pages++;
        // Large enough to overflow the atlas; the Rebuilt count proves that it did. The small text
        // is compared both in the step that overflows and in the next.
        Add(new Label { Text = "ABCDEFGHIJKLMNOPQRSTUVW", FontSize = 200 }, m_Canvas, new Vector2(1280, 800));
        Step();
        Assert.Equal(before, Corner());
        Step();
        Assert.Equal(before, Corner());
        Assert.NotEqual(0, pages);

        // The first 60 rows, at four bytes a pixel, hold the small label.
        static byte[] Corner() => Picture().Pixels[..(1280 * 60 * 4)];
    }

    [Fact]
    public void AHugePasteOfOddCharactersDrawsOnlyWhatIsInView()
    {
        var form = SampleForm.Template().Launch().Get<SampleForm>()!;
        // Ten UTF-16 units per repeat, among them a surrogate pair, a lone surrogate and a
        // combining accent, make 100,000 in all.
        Device.Current.Clipboard = string.Concat(Enumerable.Repeat("wörd \U0010FFFD\uD800語\u0301", 10_000));
        foreach (var field in new[] { form.m_Name, form.m_Notes })
        {
            field.Activate();
            PressKey(Key.V, KeyModifiers.Control);
            World.Step();
            Assert.Equal(100_000, field.Text.Length);
            Assert.InRange(Graphics.Triangles, 100, 2000);
        }
    }

    [Fact]
    public void AVideoShowsItsFramesUprightFromWhereItWasToldToStart()
    {
        var marked = new Texture(1, 2) { [0, 0] = Rgba.White, [0, 1] = s_Red };
        var screen = Add(new Image { Texture = new RenderTexture(8, 8) }, m_Canvas, new Vector2(100));
        var player = screen.SceneObject
            .Add(new VideoPlayer { Frames = [new Texture(1, 1), marked], FramesPerSecond = 2 });
        (player.Target, player.Frame) = ((RenderTexture)screen.Texture!, 1);
        // Playing starts only once preparation is done, with the frame chosen beforehand. Red is
        // the upper texel, so red at y = 95 shows that the picture is upright.
        player.Prepared += prepared => prepared.Play();
        player.Prepare();
        Step();
        Assert.Equal((s_Red, Rgba.White), (Picture()[50, 95], Picture()[50, 5]));
        // A frame lasts half a second at this rate, so 0.6 seconds are past the marked one.
        StepSeconds(0.6f);
        Assert.Equal(Rgba.Black, Picture()[50, 95]);
    }

    private static bool IsClose(float a, float b) => MathF.Abs(a - b) < 0.01f;

    private static T Add<T>(T graphic, Component parent, Vector2 size) where T : Graphic
    {
        new SceneObject("Graphic", parent.SceneObject).Add(graphic).RectTransform.Pin(Vector2.Zero, Vector2.Zero, size);
        return graphic;
    }
}
