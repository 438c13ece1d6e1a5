/*
 * Makes the templates for the fade and the circle wipe, both placed below the scenes. The fade
 * needs only a duration and a material, while the wipe gets a camera and a fill object of its own.
 */
using PimoNavigation;

namespace Glenmo.Content.Shell;

/// <summary>The templates of the two scene transitions.</summary>
internal static class Transitions
{
    // Transitions draw where no scene's camera is looking.
    private static Vector2 OutOfSight => new(0, -100);

    public static FadeTransition Fade()
    {
        var fade = SceneObject.Template("Fade");
        fade.LocalPosition = OutOfSight.WithZ(0);
        return fade.Add(new FadeTransition { Duration = 0.35f, Material = new Material { Color = Palette.Cream } });
    }

    public static CircleWipeTransition Wipe()
    {
        var root = SceneObject.Template("Wipe");
        var wipe = root.Add(new CircleWipeTransition
        {
            Duration = 0.4f,
            AudioClipIn = Clips.Of(InterfaceSounds.WipeIn),
            AudioClipOut = Clips.Of(InterfaceSounds.WipeOut),
        });

        // This camera draws only the wipe's layer, so the root must be put on that same layer,
        // which happens last, once camera and fill hang below it.
        var camera = new Camera { Order = wipe.CameraDepth, CullingMask = 1 << wipe.Layer };
        wipe.m_CameraTransform = root.AddCamera(camera, OutOfSight).SceneObject;
        wipe.m_FillTransform = root.Child("Fill").With(new MeshRenderer());
        root.OnRenderLayer(wipe.Layer);
        return wipe;
    }
}
