/*
 * Checks who gets a finger when touch areas, blockers and sensors overlap. The constructor makes a
 * camera and a parent layer, and each test hangs its touchable things under that parent as sibling
 * layers. Fingers are then played in screen pixels through the helpers of the base class, and the
 * asserts read the resulting grab or the counted events.
 */
using Glenmo.Content.Kit;
using PimoCore.Depth;
using PimoPlayset.Core;
using PimoTouch;

namespace Glenmo.Playset.Tests.Motion;

public sealed class TouchTests : WorldTest
{
    /// <summary>
    /// This pixel lies over the world's origin, where the objects are placed. A hundred pixels make
    /// one world unit, so a finger 50 to the right gives a grab offset of 0.5.
    /// </summary>
    private static readonly Vector2 s_Middle = new(640, 400);

    private readonly SceneObject m_Layers;
    private readonly Camera m_Camera;

    public TouchTests()
    {
        m_Layers = new SceneObject("Layers").Add<Layer>().SceneObject;
        m_Camera = new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -10) }.Add<Camera>();
    }

    [Fact]
    public void TheLastFingerCanTakeOverAndOnlyItsLiftLetsGo()
    {
        var held = AddGrabbable(new TouchArea(), TouchAreaGrabber.GrabberMode.LastTouch);
        Press(s_Middle);
        Press(s_Middle + new Vector2(50, 0), finger: 1);
        // The second finger holds the piece by now, so lifting the first must neither release it
        // nor change the offset.
        Lift(s_Middle);
        Assert.Equal(0.5f, held.GrabOffset.X, 0.001f);

        Lift(s_Middle, finger: 1);
        Assert.False(held.IsGrabbed);
    }

    /// <summary>
    /// At 80 pixels, or 0.8 units, the finger is beside the blocker's collider but still on the
    /// touch area.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, 80, true)]
    [InlineData(false, 0, true)]
    public void OnlyABlockerInFrontAndUnderTheFingerBlocks(bool isInFront, float offset, bool isGrabbed)
    {
        var held = AddGrabbable(new BlockableTouchArea { BlockerLayer = 1 });
        var door = AddLayer().Add<BoxCollider2D>();
        m_Layers.Get<Layer>()!.Insert(isInFront ? 1 : 0, door.Get<Layer>()!);

        Press(s_Middle + new Vector2(offset, 0));

        Assert.Equal(isGrabbed, held.IsGrabbed);
    }

    [Fact]
    public void ASensorLetsTheFingerThroughAndTellsTapsFromDrags()
    {
        var held = AddGrabbable(new TouchArea());
        var sensor = AddLayer().Add<BoxCollider2D>().SceneObject
            .Add(new PassiveTouchSensor { m_Camera = m_Camera, m_IsTapEnabled = true });
        var (triggers, taps, grabs) = (0, 0, 0);
        sensor.OnTrigger += () => triggers++;
        sensor.OnTap += () => taps++;
        held.OnGrab += (_, _) => grabs++;

        Tap(s_Middle);
        Drag(s_Middle, s_Middle + new Vector2(200, 0));
        Tap(s_Middle + new Vector2(80, 0));

        // The middle tap counts for all three. The drag triggers and grabs but is no tap. The last
        // tap misses the sensor and only grabs.
        Assert.Equal((2, 1, 3), (triggers, taps, grabs));
    }

    private SceneObject AddLayer() => new SceneObject("Layer", m_Layers).Add<Layer>().SceneObject;

    /// <summary>
    /// The area gets its camera and size before it is attached, and the area and grabber are
    /// attached before the Grabbable.
    /// </summary>
    private Grabbable AddGrabbable(TouchArea area, TouchAreaGrabber.GrabberMode mode = default)
    {
        (area.Camera, area.UseRendererBounds, area.Extents) = (m_Camera, false, Vector2.One);
        return AddLayer().With(area, new TouchAreaGrabber { m_Mode = mode }).Add<Grabbable>();
    }
}
