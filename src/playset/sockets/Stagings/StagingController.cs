using PimoPlayset.Panning;
using PimoPlayset.Parallax;

namespace PimoPlayset.Stagings;

/// <summary>Opens a scene: puts every staging's pieces in place, then glides the view to one of them.</summary>
public sealed class StagingController : Component
{
    [Stored] internal PanController m_PanController = null!;
    [Stored] internal float m_PanDistance;
    [Stored] internal float m_PanForce;
    [Stored] internal Staging[]? m_Stagings;
    private Routine? m_PanRoutine;

    public event Action<StagingController>? DidAttachStagedPieces;

    public PanController PanController => m_PanController;

    public ParallaxProjector ParallaxProjector => m_PanController.ParallaxTransform.Projector!;

    public Vector2 PanForce => new(-m_PanForce, 0);

    public Staging[] Stagings
    {
        get => m_Stagings ??= [.. FindAllBelow<Staging>()];
        set => m_Stagings = value;
    }

    public Staging? RandomStaging => Stagings.Length == 0 ? null : Dice.Pick(Stagings);

    public bool DidAttachPieces { get; set; }

    public bool DidStartPan { get; set; }

    public void DisablePieceAttaching() => DidAttachPieces = true;

    public void DisablePanning() => DidStartPan = true;

    /// <summary>Only the first call does anything.</summary>
    public void AttachStagedPieces()
    {
        if (!DidAttachPieces)
        {
            Array.ForEach(Stagings, staging => staging.AttachPieces());
            DidAttachPieces = true;
            DidAttachStagedPieces?.Invoke(this);
        }
    }

    /// <summary>Only the first call does anything.</summary>
    public void StartPan()
    {
        if (!DidStartPan)
        {
            PresentStaging(RandomStaging);
            DidStartPan = true;
        }
    }

    public void PresentStaging(Staging? staging)
    {
        if (staging.IsAlive())
        {
            ParallaxProjector.ParallaxPosition = staging.ProjectorPosition - new Vector2(m_PanDistance, 0);
            m_PanRoutine = StartRoutine(PanAsync(staging.ProjectorPosition));
            staging.StartReactors();
        }
    }

    public void CancelPan()
    {
        if (m_PanRoutine is not null)
        {
            StopRoutine(m_PanRoutine);
            m_PanController.Moveable.Velocity = Vector2.Zero;
        }
    }

    /// <summary>
    /// Glides the view from where it is to rest at a place, or as near to it as the view may go, so that it does not
    /// spring back from beyond the world's end. It takes over from the opening pan, and gives way to a finger that
    /// takes the view or something that the view follows.
    /// </summary>
    public void GlideTo(float x)
    {
        if (m_PanRoutine is not null)
        {
            StopRoutine(m_PanRoutine);
        }

        m_PanRoutine = StartRoutine(GlideAsync(ParallaxProjector.ParallaxPosition with { X = RestingPlace(x) }));
    }

    /// <summary>The nearest place to a view's position that the view may rest at, short of springing back.</summary>
    public float RestingPlace(float x)
    {
        var bounds = m_PanController.Limiter.Bounds;
        return Maths.Clamp(x, -bounds.MarginRight.X, -bounds.MarginLeft.X);
    }

    /// <summary>The velocity with which the view would coast exactly to the target.</summary>
    public Vector2 CalculatePanVelocity(Vector2 targetProjectorPosition)
    {
        var damping = m_PanController.Damper.Damping;
        return (ParallaxProjector.ParallaxPosition - targetProjectorPosition)
            * m_PanController.Dragger.MotionScale * damping / (1 - damping);
    }

    // The velocity that coasts to the place is worked out afresh each step from where the view is. Unhindered, that is
    // the velocity it has anyway; but a view that starts from past an end is braked by the spring that brings it
    // back, and would otherwise come to rest short of the place.
    private IEnumerator GlideAsync(Vector2 target)
    {
        const float Arrived = 0.001f;
        var (pan, tracker) = (m_PanController, m_PanController.Tracker);
        while (!pan.Dragger.IsGrabbed && tracker.Targets.Count == 0
            && MathF.Abs(ParallaxProjector.ParallaxPosition.X - target.X) > Arrived)
        {
            pan.Moveable.Velocity = CalculatePanVelocity(target);
            yield return null;
        }
    }

    private IEnumerator PanAsync(Vector2 target)
    {
        var world = m_PanController.Moveable;
        while (!m_PanController.Dragger.IsGrabbed
            && world.Velocity.LengthSquared() < CalculatePanVelocity(target).LengthSquared())
        {
            world.Velocity += PanForce;
            yield return null;
        }

        world.Velocity = CalculatePanVelocity(target);
    }
}
