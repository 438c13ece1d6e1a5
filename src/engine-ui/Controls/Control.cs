namespace Glenmo.Engine.UI;

/// <summary>Something on a canvas that can be pressed and focused. It shows its state by tinting one graphic.</summary>
public abstract class Control : Widget, IPointerDownHandler, IPointerUpHandler
{
    private const float TintShareEachStep = 0.35f;

    private int m_Presses;

    [Stored] public bool Interactable { get; set; } = true;

    [Stored] public bool IsTabStop { get; set; } = true;

    /// <summary>The graphic that is tinted; by default the one beside it.</summary>
    [Stored] public Graphic? TargetGraphic { get => field ?? SceneObject?.Get<Graphic>(); set; }

    [Stored] public Rgba NormalTint { get; set; } = Rgba.White;

    [Stored] public Rgba PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    /// <summary>While the Tab key has brought the focus here.</summary>
    [Stored] public Rgba FocusedTint { get; set; } = new(0.88f, 0.88f, 0.88f);

    [Stored] public Rgba DisabledTint { get; set; } = new(1, 1, 1, 0.5f);

    /// <summary>Enabled, and neither it nor a group above it is switched off.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInput(SceneObject);

    public bool IsPressed => m_Presses > 0;

    /// <summary>
    /// Whether it is in the middle of something that needs the keys, wherever it has been moved meanwhile.
    /// </summary>
    internal virtual bool HoldsKeys => false;

    private protected bool HasTabFocus => Events is { IsTabbing: true } events && events.Focused == this;

    private protected EventSystem? Events { get; private set; }

    private Rgba WantedTint => !Interactable ? DisabledTint
        : IsPressed ? PressedTint
        : HasTabFocus && !HoldsKeys ? FocusedTint
        : NormalTint;

    /// <summary>Makes it the control that gets the keys.</summary>
    public void Select() => (Events = EventSystem.Current)?.Focus(this);

    public virtual void OnPointerDown(PointerEvent pointer) => m_Presses += IsInteractable ? 1 : 0;

    public void OnPointerUp(PointerEvent pointer) => m_Presses = Math.Max(m_Presses - 1, 0);

    internal virtual void OnTabbedTo() => Select();

    internal virtual void OnFocusLost() { }

    internal abstract void OnKey(Keystroke stroke);

    /// <summary>Space or Return, but not their repeats, on a control that the Tab key led to.</summary>
    private protected bool Confirms(Keystroke stroke) =>
        HasTabFocus && stroke.Key is Key.Space or Key.Return && Input.WentDown(stroke.Key);

    protected override void OnEnabled() => TargetGraphic?.Tint = WantedTint;

    protected override void OnLateUpdate()
    {
        if (TargetGraphic is { } graphic && graphic.Tint != WantedTint)
        {
            var isNear = Vector4.Distance(graphic.Tint, WantedTint) < 0.01f;
            graphic.Tint = IsPressed || isNear ? WantedTint : Maths.Lerp(graphic.Tint, WantedTint, TintShareEachStep);
        }
    }

    protected override void OnDisabled()
    {
        m_Presses = 0;
        if (EventSystem.Current is { } events && events.Focused == this)
        {
            events.Focus(null);
        }

        TargetGraphic?.Tint = WantedTint;
    }
}
