namespace Glenmo.Engine;

/// <summary>Content that lives outside the hierarchy and is shared by reference: settings, meshes, sounds.</summary>
public abstract class DataAsset : EngineObject
{
    public sealed override void DestroyNow()
    {
        if (!IsDestroyed)
        {
            OnDestroyed();
            IsDestroyed = true;
        }
    }

    /// <summary>The stored fields were filled by loading or cloning. Not called for an asset made with new.</summary>
    protected internal virtual void OnLoaded() { }

    protected virtual void OnDestroyed() { }
}
