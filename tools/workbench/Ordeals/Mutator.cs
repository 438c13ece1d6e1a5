/*
 * Damages a copy of the input in one of two ways, picked by the given Random, so the same seed and
 * the same inputs in the same order give the same damage. Three times in four Mutate tries to
 * parse the bytes as JSON and changes one value in the tree; otherwise, or when there is no value
 * below the root, it cuts, inserts or overwrites raw bytes.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Glenmo.Workbench;

/// <summary>Damages bytes. JSON mostly stays well formed, so that the damage gets past the parser.</summary>
internal sealed class Mutator(Random chance)
{
    private static readonly string[] s_Oddities =
    [
        "null", "true", "0", "-1", "2147483647", "1e99", "[]", "[null]", "{}", "\"\"", "\"{0}{\"", "\"../../x\"",
        "\"NaN\"", "\"file:///dev/zero\"", "\"\\u0000\"", "\"a.b.c\"", $"\"{new string('9', 5000)}\"",
    ];

    public byte[] Mutate(byte[] sound) =>
        chance.Next(4) > 0 && ValuesIn(sound) is { Count: > 1 } values ? MutateJson(values) : MutateBytes(sound);

    /// <summary>
    /// Lists the root first, then what lies below it, without nulls: {"a":[1,null]} gives the
    /// object, the array and the 1. Bytes that do not parse give an empty list, which sends Mutate
    /// to the raw bytes.
    /// </summary>
    private static List<JsonNode> ValuesIn(byte[] bytes)
    {
        try
        {
            return [.. Walk(JsonNode.Parse(bytes))];
        }
        catch (JsonException)
        {
            return [];
        }

        static IEnumerable<JsonNode> Walk(JsonNode? node) => node switch
        {
            JsonObject entries => entries.SelectMany(entry => Walk(entry.Value)).Prepend(node),
            JsonArray items => items.SelectMany(Walk).Prepend(node),
            _ => node is null ? [] : [node],
        };
    }

    private byte[] MutateJson(List<JsonNode> values)
    {
        // Starts at 1 to spare the root, which has no parent to be removed from and is what gets
        // written out at the end.
        var victim = values[chance.Next(1, values.Count)];
        // The victim is among its own relatives. If it is drawn, the swap below would change
        // nothing, so the switch falls to an oddity instead.
        var relatives = values.FindAll(other => other.GetValueKind() == victim.GetValueKind());
        var relative = relatives[chance.Next(relatives.Count)];
        switch (chance.Next(5))
        {
            case 0:
                _ = (victim.Parent as JsonArray)?.Remove(victim)
                    ?? victim.Parent!.AsObject().Remove(victim.GetPropertyName());
                break;
            case 1 or 2 when relative != victim:
                // Cloned, since a node that already has a parent cannot be put in a second place.
                victim.ReplaceWith(relative.DeepClone());
                break;
            default:
                victim.ReplaceWith(JsonNode.Parse(s_Oddities[chance.Next(s_Oddities.Length)]));
                break;
        }

        return Encoding.UTF8.GetBytes(values[0].ToJsonString());
    }

    private byte[] MutateBytes(byte[] sound)
    {
        // A format keeps its headers and tables at its ends, so those get half of the damage.
        var reach = chance.Next(chance.Next(2) == 0 ? sound.Length : Math.Min(sound.Length, 256));
        var from = chance.Next(2) == 0 ? reach : Math.Max(sound.Length - 1 - reach, 0);
        var to = Math.Min(from + chance.Next(1, 9), sound.Length);
        var noise = new byte[to - from];
        chance.NextBytes(noise);
        // One time in eight the rest is cut off, one time up to 8 bytes are taken out, and one
        // time 100,000 brackets go in, to nest deeper than a parser may bear. The other five
        // overwrite in place and keep the length.
        return chance.Next(8) switch
        {
            0 => sound[..from],
            1 => [.. sound[..from], .. sound[to..]],
            2 => [.. sound[..from], .. Enumerable.Repeat((byte)'[', 100_000), .. sound[from..]],
            _ => [.. sound[..from], .. noise, .. sound[to..]],
        };
    }
}
