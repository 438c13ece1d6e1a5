namespace PimoCore.Assignables;

/// <summary>A component that wants to be handed a value of this type.</summary>
public interface IAssignable<in T>
{
    void Assign(T value);
}

/// <summary>
/// Hands a value to every component that wants it. A target that is missing or destroyed gets nothing.
/// </summary>
public static class AssignableUtil
{
    public static void Assign<T>(T value, SceneObject? target) =>
        target.OrNull()?.GetAll<IAssignable<T>>().ForEach(assignable => assignable.Assign(value));

    public static void Assign<T>(T value, Component? target) => Assign(value, target.OrNull()?.SceneObject);

    public static void AssignInChildren<T>(T value, SceneObject? target, bool includeInactive = false) =>
        target.OrNull()?.FindAllBelow<IAssignable<T>>(includeInactive).ForEach(assignable => assignable.Assign(value));

    public static void AssignInChildren<T>(T value, Component? target, bool includeInactive = false) =>
        AssignInChildren(value, target.OrNull()?.SceneObject, includeInactive);
}
