using PimoApp;
using PimoLayout;
using PimoTouch;
using PimoUtils;

namespace Glenmo.Content.Kit;

/// <summary>Builds the way out of a content.</summary>
public static class HomeButtons
{
    public const int TouchPriority = 1_000_000;
    public const int CameraOrder = 50;

    private const int RenderLayer = 5;

    // From the corner to the button's middle. The whole corner takes its touches.
    private static readonly Vector2 s_Reach = new(0.62f);

    // It has its own camera, and lies where no other is looking.
    private static readonly Vector2 s_OutOfSight = new(0, -50);

    /// <summary>A hidden button in the screen's top left corner. Its owner sets the action and shows it.</summary>
    public static HomeButton AddHomeButton(this SceneObject parent)
    {
        var root = parent.Child("HomeButton", s_OutOfSight);
        var artboard = root.Child("Artboard").With(new Artboard
        {
            Size = new Vector2(12.8f, 8),
            BackgroundOpaque = false,
            CameraDepth = CameraOrder,
            Layer = RenderLayer,
        });
        var meshes = artboard.Child("Meshes");
        var camera = new SceneObject("Camera", artboard) { LocalPosition = new Vector3(0, 0, -10) }.Add<Camera>();
        meshes.With(
            new Align { Mode = AlignMode.TopLeft, UseRendererBounds = false, Extents = s_Reach },
            new TouchArea { Camera = camera, Priority = TouchPriority, UseRendererBounds = false, Extents = s_Reach },
            new TouchAreaObserver());
        Face(meshes.Child("Home"), "shell/home");
        Face(meshes.Child("Confirm", active: false), "shell/confirm");
        return root.OnRenderLayer(RenderLayer).Add(new HomeButton
        {
            StartHidden = true,
            m_ArmAudio = Clips.Of(InterfaceSounds.Tap[0]),
            m_FireAudio = Clips.Of(InterfaceSounds.Confirm),
        });
    }

    /// <summary>
    /// A home button that shows itself a second after the content has settled, and then leads back to the project.
    /// </summary>
    public static ProjectHomeButtonHandler AddProjectHomeButton(this SceneObject parent) =>
        parent.AddHomeButton().SceneObject.Add<ProjectHomeButtonHandler>();

    private static void Face(SceneObject place, string art) =>
        place.With(new MeshRenderer { Mesh = Art.Load(art).Flat }, new BounceScaleBehaviour { Enabled = false });
}
