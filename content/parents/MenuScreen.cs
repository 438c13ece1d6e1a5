/*
 * Builds the parents' menu as a scrolling card, with a heading and note for the general action
 * view and one hidden row that ParentsMenuView holds as its template.
 */
using StandaloneStore;

namespace Glenmo.Content.Parents;

/// <summary>A list of white bars, each with an icon and an arrow or a switch.</summary>
internal static class MenuScreen
{
    public static SceneObject Build()
    {
        // GetNames sorts by value, so an icon's index equals its member's value only while the
        // values run from zero without gaps.
        var icons = Array.ConvertAll(Enum.GetNames<ParentsMenuIcon>(), name => Widgets.Icon(name.ToLowerInvariant()));
        var menu = new ParentsMenuView { m_Icons = icons };
        var screen = Screens.Screen(menu);
        var card = screen.Card(scrolls: true);
        var top = card.Column("Top", 4);
        screen.Add(
            new ActionViewBase { TitleText = top.Title(), BodyText = top.Note(), CloseButton = card.CloseButton() });
        top.Part("Note").Get<Label>()!.RichText = false;

        var (button, label) = card.Column("Entries", 10).Choice("Entry", icons[0]);
        var row = button.SceneObject;
        // m_Icon is looked up first, before the arrow and switches add pictures of their own.
        menu.m_RowTemplate = row.Add(new ParentsMenuRow
        {
            m_Icon = row.FindBelow<MeshGraphic>()!,
            m_Title = label,
            m_Arrow = row.Picture(Widgets.Icon("next"), 22, 22).SceneObject,
            m_SwitchOn = row.Picture(Widgets.Icon("on"), 68, 40).SceneObject,
            m_SwitchOff = row.Picture(Widgets.Icon("off"), 68, 40).SceneObject,
        });
        row.SetActive(false);
        return screen;
    }
}
