using PimoLayout;
using PimoPlix.UI;
using PimoTouch;

namespace Glenmo.Content.Creator;

/// <summary>Builds the buttons that spring into a corner of the screen.</summary>
public static class BouncyButtons
{
    private const int RenderLayer = 5;

    // From the corner to the button's middle. The whole corner takes its touches.
    private static readonly Vector2 s_Reach = new(0.62f);

    /// <summary>A button with a camera of its own. Its owner sets the action and shows it.</summary>
    /// <param name="outOfSight">Where it lies in the world: somewhere that no other camera is looking.</param>
    public static BouncyScalingButton AddBouncyButton(
        this SceneObject parent, string name, Drawing art, AlignMode corner, Vector2 outOfSight)
    {
        var root = parent.Child(name, outOfSight);
        root.Sounds()
            .Named(BouncyScalingButton.ButtonShowAudio, InterfaceSounds.Show)
            .Named(BouncyScalingButton.ButtonTapAudio, InterfaceSounds.Tap);

        var artboard = root.Child("Artboard").With(new Artboard
        {
            Size = new Vector2(12.8f, 8),
            BackgroundOpaque = false,
            CameraDepth = HomeButtons.CameraOrder,
            Layer = RenderLayer,
        });
        var camera = new SceneObject("Camera", artboard) { LocalPosition = new Vector3(0, 0, -10) }.Add<Camera>();
        var place = artboard.Child("Corner").With(
            new Align { Mode = corner, UseRendererBounds = false, Extents = s_Reach },
            new TouchArea
            {
                Camera = camera,
                Priority = HomeButtons.TouchPriority,
                UseRendererBounds = false,
                Extents = s_Reach,
            },
            new TouchAreaObserver());
        place.Draw(art.Flat).SceneObject.With(new Scaleable(), new ScaleSpring { Stiffness = 0.1f, Damping = 0.26f });
        return root.OnRenderLayer(RenderLayer)
            .Add(new BouncyScalingButton { m_BounceStrength = 0.14f, m_RequireTap = true });
    }
}
