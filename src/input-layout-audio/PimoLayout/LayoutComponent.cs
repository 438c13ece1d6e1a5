namespace PimoLayout;

/// <summary>Places or sizes its object for the screen at hand: once when created, unless told otherwise.</summary>
public abstract class LayoutComponent : Component
{
    [Stored] public bool ApplyOnAwake { get; set; } = true;

    [Stored] public bool ApplyOnStart { get; set; }

    [Stored] public bool ApplyOnUpdate { get; set; }

    /// <summary>An authoring aid; nothing reads it in play.</summary>
    [Stored] public bool ShowOptionsInEditor { get; set; }

    public virtual void Apply() { }

    protected override void OnCreated() => ApplyIf(Enabled && ApplyOnAwake);

    protected override void OnStart() => ApplyIf(ApplyOnStart);

    protected override void OnUpdate() => ApplyIf(ApplyOnUpdate);

    private void ApplyIf(bool isDue)
    {
        if (isDue)
        {
            Apply();
        }
    }
}
