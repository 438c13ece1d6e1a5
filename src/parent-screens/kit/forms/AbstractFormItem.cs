namespace PimoStore;

/// <summary>One control of a form: it reports its focus and knows whether it is filled in well.</summary>
public abstract class AbstractFormItem : Component
{
    [Stored] public Control Item { get; set; } = null!;

    public Action<AbstractFormItem>? OnFocus { get; set; }

    public Action<AbstractFormItem>? OnFocusLost { get; set; }

    public bool IsItemFocused { get; set; }

    /// <summary>Set by an item that may have changed its height; the form's navigation clears it.</summary>
    public bool RequestKeyboardShiftReposition { get; set; }

    public bool IsItemValid => Validate();

    public abstract bool RequiresKeyboardViewShift { get; }

    public abstract void ForceActivateItem();

    public abstract void ForceDeactivateItem();

    public virtual void Repaint() { }

    public abstract bool Validate();

    protected abstract void OnWillDestroy();

    protected void DispatchOnFocus()
    {
        IsItemFocused = true;
        OnFocus?.Invoke(this);
    }

    protected void DispatchOnFocusLost()
    {
        IsItemFocused = false;
        OnFocusLost?.Invoke(this);
    }

    protected sealed override void OnDestroyed()
    {
        OnWillDestroy();
        OnFocus = OnFocusLost = null;
    }
}
