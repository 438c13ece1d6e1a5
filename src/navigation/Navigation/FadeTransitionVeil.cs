namespace PimoNavigation;

/// <summary>A flat square whose alpha eases from one value to the other.</summary>
public sealed class FadeTransitionVeil : Component
{
    public float Duration { get; set; }

    /// <summary>Shows at once.</summary>
    public float From
    {
        get;
        set => SetAlpha(field = value);
    }

    public float To { get; set; }

    public MeshRenderer Renderer => field ??= SceneObject.Add(new MeshRenderer { Mesh = SharedMesh });

    private static Mesh SharedMesh => field ??= Mesh.Quad(new Rect(-1, -1, 2, 2));

    /// <summary>For 0 and 1, in either order.</summary>
    public static float SinEaseInOut(float t, float from, float to) =>
        ((from - to) * float.CosPi(Maths.Clamp01(t)) + 1) / 2;

    public IEnumerator Run()
    {
        var elapsed = 0f;
        do
        {
            elapsed += CoveringTransition.TimeStep;
            SetAlpha(SinEaseInOut(Duration > 0 ? elapsed / Duration : 1, From, To));
            yield return null;
        }
        while (elapsed < Duration);
    }

    private void SetAlpha(float alpha) => Renderer.OwnMaterial.Color = Renderer.OwnMaterial.Color with { A = alpha };
}
