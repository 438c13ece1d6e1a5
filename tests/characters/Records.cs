/*
 * Builds character records as nested calls, so that a test's code has the same shape as the tree
 * it describes.
 */
namespace Glenmo.Characters.Tests;

/// <summary>Shorthand for character records.</summary>
internal static class Records
{
    public static PlixCharacterDefinition Character(params PlixPartDefinition[] parts) => new() { Parts = [.. parts] };

    public static PlixPartDefinition Part(string? id, params PlixSlotDefinition[] slots) =>
        new() { Identifier = id, Slots = [.. slots] };

    /// <summary>
    /// Without a part the slot's Part stays null and a given colour is ignored. Without a colour
    /// the part's Properties stay null, not empty.
    /// </summary>
    public static PlixSlotDefinition Slot(string? id, string? part = null, string? color = null) => new()
    {
        Identifier = id,
        Part = part is null ? null : new() { Identifier = part, Properties = color is null ? null : Colored(color) },
    };

    public static Dictionary<string, string?> Colored(string color) => new() { ["color"] = color };
}
