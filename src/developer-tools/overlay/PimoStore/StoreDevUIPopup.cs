/*
 * Wraps a Popup in a labelled row and separates picking an option from applying it. A pick only
 * raises OnValueUpdatedAction and colours the row; ApplyValue remembers the index and hands it to
 * the apply action. The Popup is built at its first use, when the styles and the starting index
 * are read.
 */
using Glenmo.Engine.UI.Immediate;
using PimoDebug;
using static PimoStore.StoreDevUIHelpers;

namespace PimoStore;

/// <summary>A labelled drop-down, highlighted while it shows something other than what was last applied.</summary>
public class StoreDevUIPopup(
    string displayName,
    string[] optionNames,
    int width,
    Action<int>? onApplySelectionAction = null,
    Func<int>? getDefaultValueFunc = null) : IStoreDevUIPopup
{
    private Popup? m_Popup;
    private int m_LastSelectedIndex;

    public Action<int>? OnApplySelectionAction { get; set; } = onApplySelectionAction;

    public Func<int>? GetDefaultValueFunc { get; set; } = getDefaultValueFunc;

    public Action? OnValueUpdatedAction { get; set; }

    public Action? OnValueAppliedAction { get; set; }

    public bool ValueWasUpdated => Popup.SelectedIndex != m_LastSelectedIndex;

    public Popup Popup
    {
        get
        {
            if (m_Popup is null)
            {
                var entries = Array.ConvertAll(optionNames, name => new GuiContent(name));
                var button = new Rect(0, 0, width, ButtonStyle.FixedHeight);
                m_Popup = Popup.Create(button, null, entries, PopupListStyle, Gui.Skin.Box, PopupListStyle);
                m_Popup.OnSelectionDidChange += (_, _) => OnValueUpdatedAction?.Invoke();
                // Both indexes start from the same value, so the row is not highlighted at first.
                // Without a function to ask, the first option is selected.
                m_Popup.SelectedIndex = m_LastSelectedIndex = GetDefaultValueFunc?.Invoke() ?? 0;
            }

            return m_Popup;
        }
    }

    public void Draw() => DrawRow(button => Popup.Draw(button));

    public void DrawInsideContainer(Rect container, Vector2 scroller) =>
        DrawRow(button => Popup.DrawInsideContainer(button, container, scroller));

    /// <summary>
    /// Adds no row, because DrawInsideContainer has already reserved the popup's place in the
    /// layout.
    /// </summary>
    public void DrawOutsideContainer(Rect container, Vector2 scroller) =>
        Popup.DrawOutsideContainer(container, scroller);

    public void ApplyValue()
    {
        // Stored first, so the callbacks below already find ValueWasUpdated false.
        // OnValueAppliedAction runs before the selection is handed over, and both run even if
        // nothing had changed.
        m_LastSelectedIndex = Popup.SelectedIndex;
        OnValueAppliedAction?.Invoke();
        OnApplySelectionAction?.Invoke(Popup.SelectedIndex);
    }

    private void DrawRow(Action<Rect> drawPopup)
    {
        // The style is picked before the popup is drawn, so a choice made in this pass colours the
        // row from the next one.
        using (GuiLayout.Column(ValueWasUpdated ? UpdatedBoxStyle : Gui.Skin.Box))
        using (GuiLayout.Row())
        {
            GuiLayout.Label(displayName, LabelStyle);
            drawPopup(Popup.Reserve());
            GuiLayout.FlexibleSpace();
        }
    }
}
