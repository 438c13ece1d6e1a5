/*
 * Plays a white flash in front of a camera. Create hangs an object below the camera, and its start
 * runs the Flash routine, which stretches a quad over the view, holds it white for 0.05 seconds
 * and fades it over 0.5. The routine then destroys the object and calls OnComplete in the same
 * step.
 */
using PimoEasing;

namespace PimoPhoto;

public enum PhotoFlashState
{
    Unknown,
    Black,
    White,
    Fade,
    Complete,
}

/// <summary>Covers a camera's view in white, fades, and removes itself.</summary>
public class PhotoFlash : Component
{
    private const float WhiteSeconds = 0.05f;
    private const float FadeSeconds = 0.5f;

    [Stored] internal Camera? m_Camera;

    /// <summary>The main camera unless set.</summary>
    public virtual Camera? Camera { get => m_Camera = m_Camera.OrNull() ?? Camera.Main; set => m_Camera = value; }

    public virtual Action? OnComplete { get; set; }

    public virtual PhotoFlashState State { get; set; }

    /// <param name="camZ">How far in front of the camera it lies.</param>
    public static PhotoFlash Create(Camera camera, float camZ, Action? onComplete = null)
    {
        var place = new SceneObject("PhotoFlash", camera.Transform)
        {
            LocalPosition = new Vector3(0, 0, camZ),
            RenderLayer = camera.SceneObject.RenderLayer,
        };
        return place.Add(new PhotoFlash { Camera = camera, OnComplete = onComplete });
    }

    public virtual Material CreateMaterial() => new(Shading.Plain, "Pimo/Transparent Color");

    protected override void OnStart() => StartRoutine(Flash());

    protected virtual IEnumerator Flash()
    {
        var material = CreateMaterial();
        CoverView(material);
        (State, material.Color) = (PhotoFlashState.White, Rgba.White);
        yield return Wait.Seconds(WhiteSeconds);

        State = PhotoFlashState.Fade;
        for (var elapsed = 0f; elapsed < FadeSeconds;)
        {
            // Time is added before the colour is set, so the last pass reaches a share of 1 and an
            // alpha of 0. The easing starts slowly: at 0.25 seconds the share is 0.5 and the alpha
            // still 1 - 0.125 = 0.875.
            elapsed += Clock.DeltaTime;
            material.Color = Rgba.White with { A = Cubic.EaseIn(1, 0, Maths.Clamp01(elapsed / FadeSeconds)) };
            yield return null;
        }

        State = PhotoFlashState.Complete;
        SceneObject.Destroy();
        OnComplete?.Invoke();
    }

    private void CoverView(Material material)
    {
        var quad = new SceneObject("Quad", Transform) { RenderLayer = SceneObject.RenderLayer }
            .Add(new MeshRenderer { Mesh = Mesh.Quad(), SharedMaterial = material });
        if (Camera is { } camera)
        {
            // Centre to corner is half the view, and extents are half the quad, so their ratio is
            // the scale. A half view of 4 by 3 over extents of 0.5 gives 8 by 6.
            var halfView = camera.ViewportToWorldPoint(Vector2.One) - camera.ViewportToWorldPoint(Vector2.One / 2);
            quad.Transform.LocalScale = (halfView / quad.Bounds.Extents.XY).WithZ(1);
        }
    }
}
