/*
 * Fills slot 0 through the creator, then works the overlay's characters page while a character is
 * on screen. Switching between stored characters and copies is checked twice, by the page's text
 * and by the provider that PlixCharacterStorage holds.
 */
using PimoPlix.Rigs;
using PimoPlix.Storage;

namespace Glenmo.Journeys;

/// <summary>
/// On the characters' page a tester writes a character on screen to the log, plays with copies of the stored
/// characters, and goes back to the stored ones.
/// </summary>
public sealed class CharacterCopies : Journey
{
    public override void Play(Child tester)
    {
        tester.EnterRestaurant();
        tester.OpenCreator(slot: 0);
        tester.LeaveCreator();
        tester.OpenCreator(slot: 0);
        tester.WaitFor<PlixCharacter>();

        tester.OpenOverlay("Characters");
        tester.Click("Full");
        tester.Click("Show Live Characters");
        tester.Picture("the characters on screen");
        // Emptied first, so that a record found below comes from this click on Log.
        tester.Tablet.Log.Clear();
        tester.Click("Log");
        tester.Expect(
            tester.Tablet.Log.Lines.Any(line => line.Contains("\"parts\"")), "the character's record in the log");

        tester.Click("Live Characters", "Show Stored Characters");
        tester.Read("In use: the stored characters");
        tester.Click("Copy All Slots");
        tester.Read("In use: the copies");
        tester.Read("Slot 4");
        var copies = World.Find<DevPlixStorageProvider>()!;
        // The pattern also fixes the length: five slots, 0 to 4, with only the one visited in the
        // creator filled.
        tester.Expect(copies.CharacterDefinitions is [not null, null, null, null, null], "slot 0 copied, no other");
        tester.Expect(PlixCharacterStorage.StorageProvider == copies, "the copies to stand in");
        tester.Picture("copies in use");

        // The provider is static, so the stored characters are put back before the creator is
        // left.
        tester.Click("Use Stored Characters");
        tester.Read("In use: the stored characters");
        tester.Expect(PlixCharacterStorage.StorageProvider is LocalPlixStorageProvider, "the stored characters again");
        tester.Click("Close");
        tester.LeaveCreator();
    }
}
