/*
 * Checks what the screen shows while the navigator goes from the red scene to the blue one through
 * fades and circle wipes. The constructor registers both transition templates before Stage.Open
 * starts the red scene, and each test then starts one navigation, advances time by steps and reads
 * pixels from the picture. Red, blue and the near-white fill are distinct, so a pixel tells
 * whether the old scene, the new one or the cover is showing.
 */
using PimoCore.Resources;
using PimoNavigation;

namespace Glenmo.Navigation.Tests;

public sealed class TransitionTests : PictureTest
{
    private static readonly Rgba s_Red = new(1, 0, 0);
    private static readonly Rgba s_Blue = new(0, 0, 1);
    private static readonly Rgba s_Fill = Rgba.Hex("#fefefe");

    private readonly SceneNavigator m_Navigator;

    public TransitionTests()
    {
        BuiltIn.Add("ResourceMap", new ResourceMap
        {
            Values =
            [
                new("Assets/Fade", FadeTransition.TemplateGuid, "", "Fade"),
                new("Assets/Wipe", CircleWipeTransition.TemplateGuid, "", "Wipe"),
            ],
        });
        var (fade, wipe) = (SceneObject.Template("Fade"), SceneObject.Template("Wipe"));
        BuiltIn.Add("Fade", fade.Add(new FadeTransition { Material = new Material { Color = s_Fill } }));
        // The wipe's camera culls by the mask 1 << 1, whose only set bit is bit 1, matching the
        // fill's render layer 1. Change one and the other must follow.
        BuiltIn.Add("Wipe", wipe.Add(new CircleWipeTransition
        {
            m_CameraTransform = new SceneObject("Camera", wipe) { LocalPosition = new Vector3(0, 1000, 0) }
                .Add(new Camera { Order = 100, CullingMask = 1 << 1 }).Transform,
            m_FillTransform = new SceneObject("Fill", wipe) { RenderLayer = 1 }.Add<MeshRenderer>().Transform,
            Focus = new Vector2(0.25f, 0.5f),
        }));
        m_Navigator = Stage.Open(BuiltIn);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void TheScreenStaysCoveredFromOneSceneToTheNext(bool wipeOut, bool wipeIn)
    {
        var (isCovered, isOpening) = (false, false);
        m_Navigator.OnSceneDidTransitionOut += (_, _) => isCovered = true;
        m_Navigator.OnSceneWillTransitionIn += (_, _) => isOpening = true;
        m_Navigator.NavigateToScene(Stage.Blue, Create(wipeOut), Create(wipeIn), null, true, true);

        // The initialiser steps until the old scene is out, and the body then checks each step
        // until the new scene begins to come in. One uncovered pixel in between adds a second
        // colour and fails the test.
        for (StepUntil(() => isCovered); !isOpening; Step())
        {
            Assert.Equal([s_Fill], ColorsOnScreen());
        }

        StepUntil(() => m_Navigator.IsReady);
        Assert.Equal([s_Blue], ColorsOnScreen());

        static SceneTransition? Create(bool wipe) => wipe ? CircleWipeTransition.Create() : FadeTransition.Create();
    }

    [Fact]
    public void AFadeIsEvenAndHalfWayAfterHalfItsTime()
    {
        m_Navigator.NavigateToScene(Stage.Blue, FadeTransition.Create(), null, null, true, true);
        Step(14);

        // Single demands one colour over the whole picture, which is the evenness. Green goes from
        // 0 in red to 254/255 in the fill, so half way is about 0.498, within the tolerance.
        Assert.Equal(0.5f, Assert.Single(ColorsOnScreen()).G, 0.02f);
    }

    [Fact]
    public void AWipeWaitsThenClosesOnItsFocusWithASoundOfItsOwnLength()
    {
        var wipe = CircleWipeTransition.Create()!;
        (wipe.Delay, wipe.AudioClipIn, wipe.ScalePitchWithDuration) = (0.5f, SoundClip.Silence(1), true);
        m_Navigator.NavigateToScene(Stage.Blue, wipe, null, null, true, true);
        // 0.4 seconds is still inside the delay of 0.5, so neither cover nor sound may exist yet.
        // The next 0.35 seconds lead to 0.75, a quarter of a second into the wipe.
        StepSeconds(0.4f);
        Assert.Equal([s_Red], ColorsOnScreen());
        Assert.Null(World.Find<SoundSource>());

        StepSeconds(0.35f);

        var picture = Picture();
        // The focus (0.25, 0.5) falls on pixel (320, 400) in a picture of 1280 by 800. That point
        // is still open while points 320 to the right and 300 along the other axis are already
        // covered.
        Assert.Equal((s_Red, s_Fill, s_Fill), (picture[320, 400], picture[640, 400], picture[320, 700]));
        // At pitch 2 the clip of one second lasts half a second.
        Assert.Equal(2, Assert.Single(World.FindAll<SoundSource>()).Pitch);
    }

    private Rgba[] ColorsOnScreen()
    {
        var picture = Picture();
        // The index is split into column and row: in a picture 1280 wide, 1281 becomes column 1,
        // row 1. Distinct keeps the order in which colours are first met.
        return [.. Enumerable.Range(0, picture.Width * picture.Height)
            .Select(i => picture[i % picture.Width, i / picture.Width])
            .Distinct()];
    }
}
