/*
 * Keeps two labels in step with a toggle. Swap, attached in OnCreated, activates one, deactivates
 * the other and then calls OnValueChangedAction. The lifecycle methods are sealed, so subclasses
 * use OnAwake and OnWillDestroy instead.
 */
namespace PimoStore;

/// <summary>Shows one of two labels, as the toggle beside it is on or off.</summary>
public class TextSwapToggle : Component
{
    [Stored] public Label? OffTextGraphic { get; set; }

    [Stored] public Label? OnTextGraphic { get; set; }

    public Action<TextSwapToggle>? OnValueChangedAction { get; set; }

    public bool IsOn { get => Toggle.IsOn; set => Toggle.IsOn = value; }

    public virtual string Text
    {
        set
        {
            OffTextGraphic?.Text = value;
            OnTextGraphic?.Text = value;
        }
    }

    private Toggle Toggle => Own(ref field)!;

    protected virtual void OnAwake() { }

    protected virtual void OnWillDestroy() { }

    protected sealed override void OnCreated()
    {
        // Attached before OnAwake, so a change of value that a subclass makes there can reach
        // Swap.
        Toggle.ValueChanged.Add(Swap);
        OnAwake();
    }

    protected sealed override void OnDestroyed()
    {
        // The subclass cleans up first, while the handler and the action are still in place.
        OnWillDestroy();
        Toggle?.ValueChanged.Remove(Swap);
        OnValueChangedAction = null;
    }

    private void Swap(bool isOn)
    {
        OnTextGraphic?.SceneObject.SetActive(isOn);
        OffTextGraphic?.SceneObject.SetActive(!isOn);
        OnValueChangedAction?.Invoke(this);
    }
}
