/*
 * Draws one page of the developer UI, registered when the component starts and from then on driven
 * by the draw callback. Each draw goes through four foldable sections, whose open states are kept
 * in properties so that they last from one draw to the next. Buttons act at once, within the draw,
 * and the state they change is read again at the next one. The typed date reaches the creator
 * through a static property of the outfit filter, and the copied characters live in a provider
 * component on the same scene object.
 */
using PimoPlix.Creator;
using PimoPlix.Creator.Moments;
using PimoPlix.Creator.Outfits;
using PimoPlix.Rigs;
using PimoPlix.Storage;
using PimoUtils;

namespace PimoPlix.Utils;

/// <summary>
/// The page that makes the creator believe in another date and forget its sessions and moments, writes the characters
/// on screen to the log, and puts copies of the stored characters in their place.
/// </summary>
public sealed class PlixCharacterManagerDevUI : Component
{
    /// <summary>
    /// Holds the raw text, valid or not. The date is parsed from it again at each draw of the
    /// dates, so half-typed input is kept as it stands.
    /// </summary>
    public string DateEntryText { get; set; } = "";

    public bool IsShowingLiveSection { get; set; }

    public bool IsShowingStoredSection { get; set; }

    /// <summary>Made on first use; it stands in for the stored characters only once asked to.</summary>
    public DevPlixStorageProvider StoredCharacters =>
        Own(ref field) ?? SceneObject.Add(new DevPlixStorageProvider { RegisterOnAwake = false });

    public bool IsShowingDatesSection { get; set; }

    public bool IsShowingMomentsSection { get; set; }

    /// <summary>
    /// Built on first use and then kept. The with expression copies the skin's label, so the
    /// smaller font does not spread to other users of the skin.
    /// </summary>
    private GuiStyle InfoStyle => field ??= Gui.Skin.Label with { FontSize = Gui.Skin.Label.FontSize - 4 };

    private GuiStyle LabelStyle => field ??= Gui.Skin.Label with { FixedWidth = 150 };

    private GuiStyle SubtitleStyle =>
        field ??= Gui.Skin.Label with { FontSize = 14, TextColor = new(0.8f, 0.5f, 0.75f) };

    public void OnDrawDevUIPage(DevUI.DevUIPage page)
    {
        // Section takes the present open state and returns the next one. Without storing the
        // result, a click on the heading would be lost by the next draw.
        IsShowingDatesSection = Widgets.Section(IsShowingDatesSection, "Dates", DrawDates);
        IsShowingMomentsSection = Widgets.Section(IsShowingMomentsSection, "Moments", DrawMoments);
        IsShowingLiveSection = Widgets.Section(IsShowingLiveSection, "Live Characters", DrawLiveCharacters);
        IsShowingStoredSection = Widgets.Section(IsShowingStoredSection, "Stored Characters", DrawStoredCharacters);
    }

    protected override void OnStart() => DevUI.AddPage("Characters", this, OnDrawDevUIPage, availableInRelease: true);

    private void DrawDates()
    {
        GuiLayout.Label("Release Date", SubtitleStyle);
        var isDate = DateTimeUtil.TryParse(DateEntryText, out var date);
        // Assigned on each draw, also when the parsing failed, so the filter follows the text
        // without an apply button. The property is static and keeps its last value after the page
        // is closed.
        ReleaseAfterOutfitFilter.TestingCurrentDateTime = date;
        using (GuiLayout.Row())
        {
            DrawDate("Creator Will Use", date, none: "Current date/time");
        }

        using (GuiLayout.Row())
        {
            GuiLayout.Label("Override Date", LabelStyle);
            var tint = Gui.Tint;
            // The tint tells three cases apart: empty text keeps the usual tint, a date that
            // parses turns yellow, and other text turns red. The result comes from the text before
            // this draw's edit, so a new letter is judged at the next draw.
            Gui.Tint = DateEntryText == "" ? tint : isDate ? new Rgba(1, 1, 0) : new Rgba(1, 0, 0);
            DateEntryText = GuiLayout.TextField(DateEntryText);
            // Put back at once, or the button beside the field and what is drawn later would take
            // the field's colour.
            Gui.Tint = tint;
            if (GuiLayout.Button("X", size: new(Width: 25)))
            {
                DateEntryText = "";
            }
        }

        GuiLayout.Label("Last Opened Creator", SubtitleStyle);
        using (GuiLayout.Row())
        {
            // Read anew on each draw, so the effect of the Clear button shows at the next one.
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
        // DateTime.MinValue counts as no date here, and the caller chooses the words for it.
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

    private void DrawLiveCharacters()
    {
        GuiLayout.Label("Writes a character on screen to the log as it is now, as it would be stored.", InfoStyle);
        var characters = World.FindAll<PlixCharacter>();
        if (characters.Count == 0)
        {
            GuiLayout.Label("No character on screen");
        }

        foreach (var character in characters)
        {
            using (GuiLayout.Row())
            {
                GuiLayout.Label(character.SceneObject.Name, LabelStyle);
                if (GuiLayout.Button("Log", size: new(Width: 120)))
                {
                    character.SerializeDefault();
                }

                if (GuiLayout.Button("Log Without Empty Slots", size: new(Width: 260)))
                {
                    character.SerializeExcludeEmpty();
                }
            }
        }
    }

    private void DrawStoredCharacters()
    {
        // Reading the property adds the provider if there is none yet. RegisterOnAwake is false
        // there, so merely drawing this section leaves the stored characters in use.
        var copies = StoredCharacters;
        GuiLayout.Label(
            "Copies every slot, and plays with the copies in place of the stored characters until told to stop. "
                + "What the creator saves meanwhile goes to the copies only.",
            InfoStyle);
        GuiLayout.Label(copies.IsRegistered ? "In use: the copies" : "In use: the stored characters", SubtitleStyle);
        using (GuiLayout.Row())
        {
            if (GuiLayout.Button("Copy All Slots", size: new(Width: 260)))
            {
                copies.GetAllFromCreator();
            }

            // Tied to IsRegistered, since there is nothing to hand back while the stored
            // characters are in use.
            if (Widgets.Button("Use Stored Characters", copies.IsRegistered, size: new(Width: 260)))
            {
                copies.Deregister();
            }
        }

        // The list position is the slot number, so empty slots stay in the list as null. With the
        // texts "{}" and null, the rows read "Slot 0", "2 characters of JSON" and "Slot 1",
        // "empty".
        for (var index = 0; index < copies.CharacterDefinitions.Count; index++)
        {
            var text = copies.CharacterDefinitions[index];
            using (GuiLayout.Row())
            {
                GuiLayout.Label($"Slot {index}", LabelStyle);
                GuiLayout.Label(text is null ? "empty" : $"{text.Length} characters of JSON");
                // The null test comes first, so an empty slot gets no button and Log.Info is never
                // handed null.
                if (text is not null && GuiLayout.Button("Log", size: new(Width: 120)))
                {
                    Log.Info(text, this);
                }
            }
        }
    }
}
