namespace PimoPlayset.Utils.Renderer;

/// <summary>Reports when the renderer on its object comes into view or leaves it.</summary>
public sealed class VisibilityObserver : Component
{
    [Stored] internal Drawable? m_Renderer;

    public event Action<VisibilityObserver>? OnVisibilityChange;

    public Drawable? Renderer => Own(ref m_Renderer);

    protected override void OnBecameVisible() => Notify();

    protected override void OnBecameInvisible() => Notify();

    private void Notify() => OnVisibilityChange?.Invoke(this);
}
