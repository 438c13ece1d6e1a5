/*
 * Turns pieces into their SKUs, gathers the recipes that these can satisfy and lets s_Order pick
 * one.
 */
using PimoPlayset.Pieces;

namespace Nomsy.Cooking;

/// <summary>Chooses among the recipes at and below its object, and remembers each choice.</summary>
public sealed class RecipeMap : Component
{
    private static readonly RecipeMappingComparer s_Order = new();

    /// <summary>
    /// Keys are compared by content and order, so the same kinds in another order are searched for
    /// separately.
    /// </summary>
    private readonly Dictionary<IReadOnlyList<string?>, RecipeMapping> m_Cache = new(
        EqualityComparer<IReadOnlyList<string?>>.Create(
            (a, b) => a!.SequenceEqual(b!),
            skus => skus.Aggregate(0, HashCode.Combine)));

    public string? GetMapping(IReadOnlyList<IPiece?> pieces) => GetMapping([.. pieces.Select(piece => piece?.SKU)]);

    public string? GetMapping(IReadOnlyList<string?> skus) => FindMapping(skus)?.CookedItem;

    public RecipeMapping? FindMapping(IReadOnlyList<string?> skus)
    {
        if (m_Cache.TryGetValue(skus, out var known))
        {
            return known;
        }

        var candidates = FindAllBelow<RecipeMapping>().FindAll(recipe => recipe.Cookable(skus));
        // The key is a copy, so a caller may change its list afterwards. A failed search is not
        // remembered and runs again next time.
        return candidates.Count == 0 ? null : m_Cache[[.. skus]] = Best(candidates);
    }

    /// <summary>The order has cycles, so the winner depends on exactly these steps.</summary>
    private static RecipeMapping Best(List<RecipeMapping> candidates)
    {
        if (candidates.Count <= 3)
        {
            return candidates.Aggregate((first, next) => s_Order.Compare(first, next) > 0 ? next : first);
        }

        for (var next = 1; next < candidates.Count; next++)
        {
            // An insertion sort whose strict test leaves equals in place. With a cyclic order,
            // another sorting method could serve a different dish.
            for (var i = next; i > 0 && s_Order.Compare(candidates[i], candidates[i - 1]) < 0; i--)
            {
                (candidates[i], candidates[i - 1]) = (candidates[i - 1], candidates[i]);
            }
        }

        return candidates[0];
    }
}
