/*
 * Lets callers work with an object of unknown type by asking what it can do. The interfaces expose
 * components or accept forces, and the static helpers cast an item to one of them and hand back
 * its component. An item that is null or lacks the ability gives null, which the helpers built on
 * top turn into null, false or no action, so callers need no type checks of their own.
 */
using PimoTouch;

namespace PimoPlayset.Core;

public interface IForceable
{
    void ApplyForce(Vector2 force);
}

public interface ITorqueable
{
    void ApplyTorque(float torque);
}

public interface IMass
{
    float Mass { get; }
}

public interface IMoveable
{
    Moveable Moveable { get; }
}

public interface IRotatable
{
    Rotatable? Rotatable { get; }
}

public interface IScaleable
{
    Scaleable? Scaleable { get; }
}

public interface IStretchable
{
    Stretchable? Stretchable { get; }
}

public interface IGrabbable
{
    Grabbable? Grabbable { get; }
}

/// <summary>
/// Dragging needs both halves: the pull is read from the Grabbable and written as velocity to the
/// Moveable.
/// </summary>
public interface IDraggable : IGrabbable, IMoveable;

public interface IAlignable : IMoveable
{
    Alignable? Alignable { get; }
}

public static class MoveableUtil
{
    public static Moveable? GetMoveable(object? item) => (item as IMoveable)?.Moveable.OrNull();

    public static SceneObject? GetTransform(object? item) => GetMoveable(item)?.Transform;
}

public static class RotatableUtil
{
    public static Rotatable? GetRotatable(object? item) => (item as IRotatable)?.Rotatable.OrNull();
}

public static class ScaleableUtil
{
    public static Scaleable? GetScaleable(object? item) => (item as IScaleable)?.Scaleable.OrNull();
}

public static class StretchableUtil
{
    public static Stretchable? GetStretchable(object? item) => (item as IStretchable)?.Stretchable.OrNull();
}

public static class AlignableUtil
{
    public static Alignable? GetAlignable(object? item) => (item as IAlignable)?.Alignable.OrNull();

    /// <summary>
    /// The lookup goes by exact class, so asking for AlignableAnchor does not find a FootAnchor. A
    /// null type gives null.
    /// </summary>
    public static AlignableAnchor? GetAnchor(object? item, Type? anchorType) =>
        GetAlignable(item)?.GetAnchor(anchorType);
}

public static class GrabbableUtil
{
    public static Grabbable? GetGrabbable(object? item) => (item as IGrabbable)?.Grabbable.OrNull();

    public static bool IsGrabbed(object? item) => GetGrabbable(item) is { IsGrabbed: true };

    public static void AddGrabAction(object? item, Action<Grabbable, Touch> handler) =>
        GetGrabbable(item)?.OnGrab += handler;

    /// <summary>
    /// Takes off only a handler equal to the one added; a lambda written anew at the call does not
    /// match, so keep the delegate.
    /// </summary>
    public static void RemoveGrabAction(object? item, Action<Grabbable, Touch> handler) =>
        GetGrabbable(item)?.OnGrab -= handler;

    public static void AddReleaseAction(object? item, Action<Grabbable, Touch> handler) =>
        GetGrabbable(item)?.OnRelease += handler;

    public static void RemoveReleaseAction(object? item, Action<Grabbable, Touch> handler) =>
        GetGrabbable(item)?.OnRelease -= handler;
}
