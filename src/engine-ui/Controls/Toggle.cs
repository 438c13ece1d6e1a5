namespace Glenmo.Engine.UI;

/// <summary>A switch that each click turns over.</summary>
public sealed class Toggle : Control, IPointerClickHandler
{
    [Stored] private bool m_IsOn;

    /// <summary>Shown only while on.</summary>
    [Stored] public Graphic? Checkmark { get; set; }

    /// <summary>For every change, whether by a finger or by code.</summary>
    [Stored] public Signal<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => m_IsOn;
        set
        {
            if (m_IsOn != value)
            {
                m_IsOn = value;
                Checkmark?.Enabled = value;
                ValueChanged.Invoke(value);
            }
        }
    }

    public void OnPointerClick(PointerEvent pointer) => IsOn ^= IsInteractable;

    internal override void OnKey(Keystroke stroke) => IsOn ^= Confirms(stroke);

    protected override void OnCreated() => Checkmark?.Enabled = m_IsOn;
}
