/*
 * Checks that a capture shows just the listed object, calls back before it returns and then
 * destroys the capturer, whose template has to be registered before Create.
 */
namespace PimoMoments.Tests;

public sealed class CapturerTests : PictureTest
{
    [Fact]
    public void OnlyTheListedObjectsAreInThePicture_AndTheyAreBackOnTheirLayersAtOnce()
    {
        var template = SceneObject.Template("Capturer");
        template.Add<Camera>();
        template.Add<MomentImageCapturer>();
        BuiltIn.Add(MomentImageCapturer.ResourcePath, template);
        var main = new SceneObject("Main").Add(new Camera { Size = 1, Background = Rgba.Black, Aspect = 4 / 3f });
        var (left, _) = (WhiteSquare(-2), WhiteSquare(0));
        var capturer = MomentImageCapturer.Create(main);
        capturer.Height = 500;

        Texture? picture = null;
        capturer.Capture([left], taken => picture = taken);

        // The width follows the main camera's aspect: 500 * 4 / 3 = 666.7, rounded to 667. The
        // squares meet at the middle column, so 100 lies on the listed one and 560 on the other.
        Assert.Equal((667, 500, 0), (picture!.Width, picture.Height, left.RenderLayer));
        Assert.Equal((Rgba.White, Rgba.Black), (picture[100, 250], picture[560, 250]));
        Step();
        Assert.False(capturer.IsAlive());
    }

    private static SceneObject WhiteSquare(float x)
    {
        var square = new SceneObject("Square") { Position = new Vector3(x, -1, 5) };
        square.Add(new MeshRenderer { Mesh = Mesh.Quad(new Rect(0, 0, 2, 2)) });
        return square;
    }
}
