namespace Glenmo.Engine.UI;

/// <summary>A component that lives in a rectangle on a canvas. Overrides of its hooks call the base.</summary>
[Requires(typeof(RectTransform))]
public abstract class Widget : Component
{
    public RectTransform RectTransform => Own(ref field)!;

    /// <summary>The outermost canvas above it.</summary>
    public Canvas? Canvas => Canvas.RootOf(SceneObject);

    /// <summary>Has the canvas laid out again before it is next drawn.</summary>
    public void SetLayoutDirty() => Layout.Invalidate(SceneObject);

    /// <summary>Stores a value that the layout depends on; false if it is the same as before.</summary>
    protected bool Rearrange<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return false;
        }

        setting = value;
        SetLayoutDirty();
        return true;
    }

    protected override void OnEnabled() => SetLayoutDirty();

    protected override void OnDisabled() => SetLayoutDirty();
}
