using PimoCore.Depth;
using PimoTouch;

namespace PimoPlayset.Core;

/// <summary>
/// A touch area that refuses a finger on a collider at its depth or in front of it, such as a shut door.
/// </summary>
public sealed class BlockableTouchArea : TouchArea
{
    /// <summary>A mask of the render layers whose colliders block.</summary>
    [Stored] public int BlockerLayer { get; set; }

    public override bool HitTest(Vector3 screenPoint)
    {
        if (!base.HitTest(screenPoint))
        {
            return false;
        }

        if (Camera.OrNull() is not { } camera)
        {
            return true;
        }

        var (bounds, point) = (Bounds, camera.ScreenToWorldPoint(screenPoint.XY));
        var blockers = Collider2D.AllInBox(Transform.Position.XY + Center, bounds.Extents.XY, 0, BlockerLayer);
        if (Get<Layer>() is { } layer)
        {
            blockers.RemoveAll(blocker => !IsInFront(blocker, layer));
        }

        return !bounds.Contains(point.WithZ(bounds.Center.Z)) || !blockers.Exists(blocker => blocker.Contains(point));
    }

    private bool IsInFront(Collider2D blocker, Layer layer)
    {
        if (blocker.Get<Layer>() is { } blockerLayer)
        {
            return blockerLayer.Rank >= layer.Rank;
        }

        Log.Warning(
            $"Collider2D {blocker.SceneObject} is missing a Layer component. "
            + $"It will not block BlockableTouchArea {SceneObject}",
            blocker);
        return false;
    }
}
