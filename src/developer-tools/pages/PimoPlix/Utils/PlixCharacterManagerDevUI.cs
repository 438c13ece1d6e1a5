using PimoPlix.Creator;
using PimoPlix.Creator.Moments;
using PimoPlix.Creator.Outfits;
using PimoUtils;

namespace PimoPlix.Utils;

/// <summary>The page that makes the creator believe in another date, and forget its sessions and moments.</summary>
public sealed class PlixCharacterManagerDevUI : Component
{
    public string DateEntryText { get; set; } = "";

    public bool IsShowingDatesSection { get; set; }

    public bool IsShowingMomentsSection { get; set; }

    private GuiStyle InfoStyle => field ??= Gui.Skin.Label with { FontSize = Gui.Skin.Label.FontSize - 4 };

    private GuiStyle LabelStyle => field ??= Gui.Skin.Label with { FixedWidth = 150 };

    private GuiStyle SubtitleStyle =>
        field ??= Gui.Skin.Label with { FontSize = 14, TextColor = new(0.8f, 0.5f, 0.75f) };

    public void OnDrawDevUIPage(DevUI.DevUIPage page)
    {
        IsShowingDatesSection = Widgets.Section(IsShowingDatesSection, "Dates", DrawDates);
        IsShowingMomentsSection = Widgets.Section(IsShowingMomentsSection, "Moments", DrawMoments);
    }

    protected override void OnStart() => DevUI.AddPage("Characters", this, OnDrawDevUIPage, availableInRelease: true);

    private void DrawDates()
    {
        GuiLayout.Label("Release Date", SubtitleStyle);
        var isDate = DateTimeUtil.TryParse(DateEntryText, out var date);
        ReleaseAfterOutfitFilter.TestingCurrentDateTime = date;
        using (GuiLayout.Row())
        {
            DrawDate("Creator Will Use", date, none: "Current date/time");
        }

        using (GuiLayout.Row())
        {
            GuiLayout.Label("Override Date", LabelStyle);
            var tint = Gui.Tint;
            Gui.Tint = DateEntryText == "" ? tint : isDate ? new Rgba(1, 1, 0) : new Rgba(1, 0, 0);
            DateEntryText = GuiLayout.TextField(DateEntryText);
            Gui.Tint = tint;
            if (GuiLayout.Button("X", size: new(Width: 25)))
            {
                DateEntryText = "";
            }
        }

        GuiLayout.Label("Last Opened Creator", SubtitleStyle);
        using (GuiLayout.Row())
        {
            DrawDate("Saved value", CharacterCreatorUtil.GetLastSessionDateTime(), none: "n/a");
            if (GuiLayout.Button("Clear", size: new(Width: 60)))
            {
                CharacterCreatorUtil.ClearLastSessionDateTime();
            }
        }
    }

    private void DrawDate(string label, DateTime date, string none)
    {
        GuiLayout.Label(label, LabelStyle);
        GuiLayout.Label(date == DateTime.MinValue ? none : DateTimeUtil.ToString(date));
    }

    private void DrawMoments()
    {
        GuiLayout.Label(
            "The Character Creator keeps copies of the characters and when they were saved to determine when to send "
                + "(and not send) new Moments.",
            InfoStyle);
        GuiLayout.Label(
            "Clearing this history will ensure a Moment is created the next time each character leaves the Creator.",
            InfoStyle);
        if (GuiLayout.Button("Clear Creator Moment History", Widgets.BigButton))
        {
            CreatorMomentsController.ClearHistory();
        }
    }
}
