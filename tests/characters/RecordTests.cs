/*
 * Checks the character record as plain data, without a scene: its JSON text, lenient reading, deep
 * copies, edits to slots, mounting, and the scores for how far a part is from a wanted look. The
 * trees are written with the shorthand from Records and changed through
 * PlixCharacterDefinitionUtil. Several of those calls edit the record in place, so the later
 * assertions in a test depend on the earlier calls.
 */
using static PimoPlix.PlixCharacterDefinitionUtil;

namespace Glenmo.Characters.Tests;

public sealed class RecordTests : WorldTest
{
    [Fact]
    public void TheFileFormatStaysAsItIs()
    {
        const string Text = """
            {"version":1,"parts":[{"partId":"rig","note":null,"properties":[],"slots":[
            {"slotId":"hat","note":null,"part":{"partId":"cap","note":null,"properties":[
            {"name":"color","value":"röd"}],"slots":[]}},{"slotId":"hair","note":null,"part":null}]}],
            "properties":[{"name":"voice","value":null}]}
            """;
        // The version is set to 7 but the text expects 1, so writing uses the format's own version
        // and not the record's. Lists that are null here, such as the cap's slots, are written as
        // empty arrays.
        var record = Character(Part("rig", Slot("hat", "cap", "röd"), Slot("hair")));
        (record.Version, record.Properties!["voice"]) = (7, null);

        Assert.Equal(Text.ReplaceLineEndings(""), record.ToJson());
        Assert.Equal(record.ToJson(), FromJson(Text).ToJson());
    }

    [Fact]
    public void ReadingForgivesContentThatItDoesNotKnow()
    {
        // A foreign version is reported in the log and reading goes on, with the 7 kept in the
        // record.
        ExpectError("Invalid version in PlixCharacterDefinition: 7.  Expected: 1");
        var record = FromJson("""
            {"version":7,"pets":2,"parts":[{"partId":"rig"}],
             "properties":[{"name":"","value":"x"},{"name":"color","value":"red"},{"name":"color","value":"blue"}]}
            """);

        Assert.Equal(7, record.Version);
        Assert.Empty(Assert.Single(record.Parts!).Slots!);
        // Of two properties with the same name the later one wins, so color ends as blue.
        Assert.Equal(Colored("blue"), record.Properties);
    }

    [Fact]
    public void ACopySharesNothingAndFillsEmptySlotsWithNamelessParts()
    {
        var original = Character(Part("rig", Slot("hat", "cap", "red"), Slot("hair")));
        var before = original.ToJson();
        var copy = new PlixCharacterDefinition(original);

        FindPart(copy, "cap")!.Properties!["color"] = "blue";
        copy.Properties!["voice"] = "tiny";
        // Slots are matched by identifier: hat gets the crown, shoes is appended, and hair, which
        // the update does not mention, ends with a part whose identifier is null.
        UpdateDefinition(copy.Parts![0], [Slot("hat", "crown"), Slot("shoes", "boots")]);

        Assert.Equal(before, original.ToJson());
        Assert.Equal(["crown", null, "boots"], copy.Parts[0].Slots!.Select(slot => slot.Part!.Identifier));
    }

    [Fact]
    public void AMountWrapsTheRigAndComesOffAgain()
    {
        var rig = Part("rig", Slot("hat", "cap"));
        var record = Character(rig);

        MountPart(record, "rig", "chair", "seat", Colored("red"));
        Assert.Equal("chair", GetMountPartId(record, rig));
        // Mounting moves the very same rig object into the seat slot, so references held from
        // before stay valid.
        Assert.Same(rig, FindSlot(record, "seat")!.Part);
        Assert.NotNull(FindPart(record, "cap"));
        // A different colour on the mount adds 1 and a different mount adds 10, so chair in blue
        // scores 1 and sledge in red scores 10.
        Assert.Equal(
            [0, 1, 10, 20],
            new[] { ("chair", "red"), ("chair", "blue"), ("sledge", "red"), ("", "red") }
                .Select(wanted => CompareMountParts(record.Parts![0], "rig", wanted.Item1, Colored(wanted.Item2))));

        UnmountPart(record, "rig");
        MountPart(record, "rig", "", "seat");
        Assert.Same(rig, Assert.Single(record.Parts!));
        Assert.Null(GetMountPartId(record, rig));
    }

    /// <summary>
    /// The hat slot holds a red cap. Another part costs 10 and another colour 1, so a blue crown
    /// scores 11. A colour left null is not compared, and wanting nothing in a slot the rig lacks
    /// costs nothing.
    /// </summary>
    [Theory]
    [InlineData("hat", "cap", "red", 0)]
    [InlineData("hat", "cap", null, 0)]
    [InlineData("hat", "cap", "blue", 1)]
    [InlineData("hat", "crown", "blue", 11)]
    [InlineData("hat", null, null, 10)]
    [InlineData("hair", null, null, 0)]
    [InlineData("hair", "", null, 10)]
    public void AnotherPartWeighsTenTimesAnotherColour(string slot, string? part, string? color, int score) =>
        Assert.Equal(score, CompareSlottedParts(Part("rig", Slot("hat", "cap", "red")), [Slot(slot, part, color)]));
}
