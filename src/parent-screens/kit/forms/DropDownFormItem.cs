/*
 * Makes a drop-down behave as a form item by tying its focus to its open list. OnUpdate compares
 * IsItemFocused with IsOpen and reports a difference, which catches a list opened or closed by the
 * user. The forced calls and a change of value report directly, without waiting for that check.
 */
namespace PimoStore;

/// <summary>A choice from a list; it has the focus while the list is open.</summary>
public sealed class DropDownFormItem : AbstractFormItem
{
    public DropDown DropDown => (DropDown)Item;

    public IReadOnlyList<string> OptionItems { get => DropDown.Options; set => DropDown.Options = value; }

    public int SelectedItemInt => DropDown.Value;

    /// <summary>
    /// An index outside the list, as with no options, gives an empty string instead of an
    /// exception.
    /// </summary>
    public string SelectedItemString => Validate() ? OptionItems[SelectedItemInt] : "";

    public override bool RequiresKeyboardViewShift => false;

    public void SetItemAsFocused() => DispatchOnFocus();

    public void SetItemAsUnFocused() => DispatchOnFocusLost();

    public override void ForceActivateItem()
    {
        // Sets IsItemFocused before the list opens, so that OnUpdate finds the two in agreement
        // and does not report the focus twice.
        DispatchOnFocus();
        DropDown.Show();
    }

    public override void ForceDeactivateItem()
    {
        DispatchOnFocusLost();
        DropDown.Hide();
    }

    public override bool Validate() => SelectedItemInt >= 0 && SelectedItemInt < OptionItems.Count;

    protected override void OnCreated() => DropDown.ValueChanged.Add(OnValueChanged);

    protected override void OnUpdate()
    {
        if (IsItemFocused && !DropDown.IsOpen)
        {
            DispatchOnFocusLost();
        }
        else if (!IsItemFocused && DropDown.IsOpen)
        {
            DispatchOnFocus();
        }
    }

    protected override void OnWillDestroy() => DropDown.ValueChanged.Remove(OnValueChanged);

    private void OnValueChanged(int index) => DispatchOnFocusLost();
}
