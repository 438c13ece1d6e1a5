namespace PimoNavigation;

/// <summary>Draws a veil over the scene that leaves, or lifts it from the one that arrives.</summary>
public sealed class FadeTransition : CoveringTransition
{
    public const string TemplateGuid = "e351f7bdd660e4972aca465aecbb0b37";

    /// <summary>Its colour is the veil's.</summary>
    [Stored] public Material? Material { get; set; }

    public Camera Camera => field ??= CreateCamera();

    public FadeTransitionVeil Veil => field ??= CreateVeil();

    /// <summary>Null if the app ships no such template.</summary>
    public static FadeTransition? Create() => CreateFromTemplate<FadeTransition>(TemplateGuid);

    public override IEnumerator Run()
    {
        SceneObject.SetActive(true);
        yield return Veil.Run();
    }

    protected override void OnStart() => _ = Veil;

    // Far above any scene, whose own cameras would otherwise draw the veil a second time.
    private Camera CreateCamera() => new SceneObject("Camera", Transform) { LocalPosition = new Vector3(0, 1000, 0) }
        .Add(new Camera { CullingMask = 1 << Layer, Order = CameraDepth, Near = 1, Far = 2, Size = 1 });

    private FadeTransitionVeil CreateVeil()
    {
        var veil = new SceneObject("Fade", Transform)
        {
            RenderLayer = Layer,
            Position = Camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, Camera.Near)),
            LocalScale = new Vector3(MathF.Max(2, Camera.Aspect) * Camera.Size),
        }.Add<FadeTransitionVeil>();
        veil.Renderer.SharedMaterial = Material;
        veil.Duration = Duration;
        (veil.From, veil.To) = Direction == Directions.In ? (1, 0) : (0, 1);
        return veil;
    }
}
