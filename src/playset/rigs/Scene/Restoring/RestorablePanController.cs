using PimoPlayset.Panning;
using PimoPlayset.Parallax;

namespace PimoPlayset.Scene.Restoring;

/// <summary>Remembers where the view stands.</summary>
public sealed class RestorablePanController : RestorableSceneObject<RestorablePanController.RestoreData>
{
    [Stored] internal PanController? m_PanController;

    public PanController? PanController => Own(ref m_PanController);

    private ParallaxProjector? Projector => PanController?.ParallaxTransform?.Projector;

    protected override RestoreData Save() => new(Projector?.ParallaxPosition ?? default);

    protected override void Restore(RestoreData data)
    {
        Projector?.ParallaxPosition = data.ParallaxPosition;

        // A new scene's view may be springing back from outside its bounds, and would coast on from here.
        PanController?.Moveable.Velocity = Vector2.Zero;
    }

    public sealed record RestoreData(Vector2 ParallaxPosition);
}
