using PimoNavigation;

namespace Glenmo.Content.Shell;

/// <summary>What the shell's scenes have in common: a camera on the screen's 800 points, and ways to fill it.</summary>
public static class Stage
{
    /// <summary>From points to the right of the screen's middle and below its top.</summary>
    public static Vector2 At(float x, float y) => new Vector2(x, 800 - y) * Art.Point;

    public static SceneObject Scene(string name, Rgba background, SceneController controller)
    {
        var scene = SceneObject.Template(name).With(controller);
        var camera = scene.AddCamera(new Camera { Background = background, CullingMask = 1 }, At(0, 400));
        camera.SceneObject.Tag = Camera.MainTag;
        return scene;
    }

    public static Camera AddCamera(this SceneObject parent, Camera camera, Vector2 at = default) =>
        new SceneObject("Camera", parent) { LocalPosition = at.WithZ(-10) }.Add(camera);

    /// <summary>A drawing that has no moving part.</summary>
    public static SceneObject Put(this SceneObject parent, string art, Vector2 at = default, float scale = 1) =>
        parent.Draw(Art.Load(art).Flat, at).SceneObject.Sized(scale);

    public static SceneObject Tinted(this SceneObject drawn, Rgba color)
    {
        drawn.Get<MeshRenderer>()!.Properties.SetColor("_Color", color);
        return drawn;
    }

    /// <summary>Fills the screen with slanted checks that slide slowly by, white unless another is named.</summary>
    public static SceneObject WithTablecloth(this SceneObject scene, Rgba? stripes = null)
    {
        const float Check = 1.6f;
        var stripe = Mesh.Quad(new Rect(-12, 0, 24, Check / 2), stripes ?? Rgba.White with { A = 0.13f });
        var cloth = Mesh.Combine(
            from turn in new[] { 0, MathF.PI / 2 }
            from row in Enumerable.Range(-7, 15)
            select (stripe, Matrix4x4.CreateTranslation(0, row * Check, 0) * Matrix4x4.CreateRotationZ(turn)));
        var slant = scene.Child("Tablecloth", At(0, 400));
        slant.LocalRotation = Quaternion.AboutZ(20);
        slant.Draw(cloth).SceneObject.Loop(5, t => Pose(x: t * Check));
        return scene;
    }
}
