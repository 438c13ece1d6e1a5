using PimoPlayset.Bezier;
using PimoPlayset.Core;

namespace PimoPlayset.Rigs;

/// <summary>Reshapes a tube each step and carries its anchors along.</summary>
public sealed class BezierDriver : RigPartDriver
{
    [Stored] public BezierDock? BezierDock { get => field.OrNull(); internal set; }

    [Stored] public BezierRenderer? BezierRenderer { get => field.OrNull(); internal set; }

    /// <summary>A stand-in for the tube, hidden once the real one is driven.</summary>
    [Stored] public SceneObject? EditorMeshObject { get => field.OrNull(); internal set; }

    public override void UpdateDriver()
    {
        BezierRenderer?.ManualUpdate();
        BezierDock?.UpdateDock();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EditorMeshObject?.SetActive(false);
    }
}

/// <summary>A point of a curve with the arm that swings it.</summary>
public sealed record BezierControlPoint(SceneObject? ControlPoint, Rotatable? Rotatable);
