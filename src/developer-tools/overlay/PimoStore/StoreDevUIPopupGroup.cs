/*
 * Composite of popups that is itself an IStoreDevUIPopup, so a page can treat a group and a single
 * choice alike. Drawing and applying go down to the members in the order they were added, while
 * their update notices come up through OnValueUpdated to whoever listens to the group.
 */
using Glenmo.Engine.UI.Immediate;

namespace PimoStore;

/// <summary>Several choices under one label that are applied together. Groups nest.</summary>
public sealed class StoreDevUIPopupGroup(string? label, bool showApplyButton) : IStoreDevUIPopup
{
    private readonly List<IStoreDevUIPopup> m_Popups = [];

    public Action? OnValueUpdatedAction { get; set; }

    public Action? OnValueAppliedAction { get; set; }

    public void Add(IStoreDevUIPopup popup)
    {
        popup.OnValueUpdatedAction += OnValueUpdated;
        m_Popups.Add(popup);
    }

    public void OnValueUpdated() => OnValueUpdatedAction?.Invoke();

    /// <summary>
    /// Draws the members alone; the frame, label and apply button belong to DrawInsideContainer.
    /// </summary>
    public void Draw() => m_Popups.ForEach(popup => popup.Draw());

    public void DrawInsideContainer(Rect container, Vector2 scroller)
    {
        // Stays open to the end of the method, so the apply button lies inside the frame too.
        using var frame = GuiLayout.Column(Gui.Skin.Box);
        if (!string.IsNullOrEmpty(label))
        {
            GuiLayout.Label(label, StoreDevUIHelpers.TitleStyle);
            GuiLayout.Space(10);
        }

        foreach (var popup in m_Popups)
        {
            popup.DrawInsideContainer(container, scroller);
            GuiLayout.Space(5);
        }

        if (showApplyButton && GuiLayout.Button("Apply", StoreDevUIHelpers.ButtonStyle))
        {
            ApplyValue();
        }
    }

    public void DrawOutsideContainer(Rect container, Vector2 scroller) =>
        m_Popups.ForEach(popup => popup.DrawOutsideContainer(container, scroller));

    public void ApplyValue()
    {
        // Members apply first, so a listener to the group's action finds all their values handed
        // over.
        m_Popups.ForEach(popup => popup.ApplyValue());
        OnValueAppliedAction?.Invoke();
    }
}
