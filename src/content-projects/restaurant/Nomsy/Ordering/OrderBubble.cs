using PimoCore.Depth;
using PimoPlayset.Core;
using PimoPlayset.Rigs;
using PimoUtils;

namespace Nomsy.Ordering;

/// <summary>The point that trails a customer's head on a spring. Its view is drawn in the customer's layer.</summary>
public sealed class OrderBubble : Component
{
    [Stored] internal float m_PositionResponse;
    [Stored] internal float m_PositionDamping;
    [Stored] internal float m_RotationResponse;

    public Moveable Moveable => Own(ref field)!;

    public MoveableDock? Dock => Own(ref field);

    public OrderBubbleView View => Below(ref field)!;

    /// <summary>The bubble stays shut while any of them holds.</summary>
    public HashSet<Func<bool>> HideConditions { get; } = [];

    public void AddHideCondition(Func<bool> predicate) => HideConditions.Add(predicate);

    public void ClearHideConditions() => HideConditions.Clear();

    public void SubscribeToRequester(OrderRequester requester)
    {
        requester.OnRequestSucceeded -= View.Success;
        requester.OnRequestSucceeded += View.Success;
    }

    /// <summary>Gives back the piece on show, and goes for good together with its view.</summary>
    public void Dismiss(OrderRequester requester)
    {
        requester.OnRequestSucceeded -= View.Success;
        View.SKUView.StashCurrentPiece();
        View.SceneObject.SetActive(false);
        View.SceneObject.Destroy();
        SceneObject.Destroy();
    }

    public void UpdateOrderBubble(Layer layer, MoveableDock dock, Stretchable? stretchable, Vector2 offset, string sku)
    {
        // Inserting shifts the depth of everything in front, which is too much work to repeat for nothing.
        if (!layer.Contains(View.Layer) || layer.IndexOf(View.Layer) != layer.ChildCount - 1)
        {
            layer.Add(View.Layer);
        }

        Follow(dock, offset);
        View.UpdateOrderBubbleView(
            !IsHidden() && sku != "", sku, Moveable.Position, Transform.Rotation, stretchable?.StretchScale ?? 1);
    }

    private void Follow(MoveableDock dock, Vector2 offset)
    {
        Moveable.Velocity += (dock.TransformPoint(offset) - Moveable.Position) * m_PositionResponse;
        Moveable.ApplyVelocity();
        Moveable.Velocity *= 1 - m_PositionDamping;
        Dock?.UpdateDock();

        var stalk = Moveable.Position - dock.Position;
        var lean = MathUtil.SignedAngle(new Vector2(stalk.Y, stalk.X), Vector2.UnitX);
        Transform.Rotation = Maths.Lerp(Quaternion.Identity, Quaternion.AboutZ(lean), m_RotationResponse);
        Transform.LocalScale = dock.Scale.WithZ(0);
    }

    private bool IsHidden()
    {
        var isHidden = false;
        foreach (var hides in HideConditions)
        {
            isHidden |= hides();
        }

        return isHidden;
    }
}
