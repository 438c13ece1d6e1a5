/*
 * Runs two preview processors on character definitions built by hand and reads back what they
 * changed in place. The property processor works on its own, while the part processor also needs a
 * character creator with a table of rigs, so its test builds one and hangs the processor below it.
 * The rows of each test include a null resource, which is written as a value and not passed over.
 */
using PimoPlix;
using PimoPlix.Content;
using PimoPlix.Creator;
using PimoPlix.Creator.Processors;
using PimoPlix.Identifiers;
using static PimoPlix.PlixCharacterDefinition;

namespace Glenmo.Creator.Tests;

/// <summary>What every icon of a step is given before it is built: one property, or one part in one slot.</summary>
public sealed class PreviewProcessorTests : WorldTest
{
    [Theory]
    [InlineData("blue", "blue")]
    [InlineData(null, null)]
    public void EveryIconGetsTheSameValueOfOneCharacterProperty(string? voice, string? value)
    {
        var processor = new SceneObject("Voices").Add(new CharacterPropertyPreviewProcessor
        {
            CharacterProperty = new CharacterPropertyIdentifierInfo { m_Identifier = "voice" },
            NewPlixResource = voice is null ? null : new PartInfo { m_Identifier = voice },
        });
        // One definition has no dictionary, so the processor must create it; the other has a voice
        // to overwrite and a skin that must survive.
        var (fresh, voiced) = (new PlixCharacterDefinition { Properties = null },
            new PlixCharacterDefinition { Properties = new() { ["voice"] = "red", ["skin"] = "dark" } });

        processor.ProcessFinalPreviewDefinition(fresh);
        processor.ProcessFinalPreviewDefinition(voiced);

        // With a null resource the entry is still there, holding null, so "voice" is set to
        // nothing and not merely left out.
        Assert.Equal([new("voice", value)], fresh.Properties!);
        Assert.Equal((value, "dark"), (voiced.Properties!["voice"], voiced.Properties["skin"]));
    }

    [Theory]
    [InlineData("hat", true, "cap", "tall/hat: cap")]
    [InlineData("hat", false, "cap", "tall/hat: cap")]
    [InlineData("crown", true, "cap", "tall/hat: old, tall/crown: cap")]
    [InlineData("crown", false, "cap", "tall/hat: old")]
    [InlineData("hat", false, null, "tall/hat: (none)")]
    public void EveryIconGetsTheSamePartInOneSlotWhichIsAddedOnlyWhenAsked(
        string slot, bool isAdded, string? part, string slots)
    {
        // The identifier matches the one root part of the definition below, whose slots the
        // processor is to change.
        var rig = new PartInfo { m_Identifier = "tall" };
        var creator = new SceneObject("Creator").Add(new CharacterCreatorController
        {
            m_ResourceEquivalenceInfo = new ResourceEquivalenceInfo { m_Rigs = [new(rig)] },
        });
        // It is given no controller, only a place below the creator's object, and must find the
        // controller from there.
        var processor = new SceneObject("Hats", creator.SceneObject).Add(new FixedPartPreviewProcessor
        {
            SlotInfo = new SlotIdentifierInfo { m_Identifier = slot },
            PartInfo = part is null ? null : new PartInfo { m_Identifier = part, Name = part },
            AddSlotIfMissing = isAdded,
        });
        // The slot starts out filled with "old", so a slot left alone can be told from one that
        // was swapped or emptied.
        var hat = new PlixSlotDefinition { Identifier = "hat", Part = new PlixPartDefinition { Identifier = "old" } };
        var definition =
            new PlixCharacterDefinition { Parts = [new PlixPartDefinition { Identifier = "tall", Slots = [hat] }] };

        processor.ProcessFinalPreviewDefinition(definition);

        Assert.Same(creator, processor.CharacterCreator);
        // Asking for "crown" on a rig that has only "hat" appends a slot after it when adding is
        // on, and leaves "tall/hat: old" as it was when it is off.
        Assert.Equal(slots, string.Join(", ", definition.Parts[0].Slots!.Select(held =>
            $"tall/{held.Identifier}: {held.Part?.Identifier ?? "(none)"}")));
        // An emptied slot still holds a part object, one without an identifier, because the note
        // is read from it. Where the only slot still holds "old", nothing is left to check.
        Assert.All(
            definition.Parts[0].Slots!.Where(held => held.Part?.Identifier != "old"),
            held => Assert.Equal($"Swapped by preview processor: {part ?? "(none)"}", held.Part!.Note));
    }
}
