using PimoPlayset.Pieces;
using PimoPlayset.Utils.PropertyAttributes;

namespace Nomsy.Cooking;

/// <summary>A recipe: the requirements at and below its object, and the dish they make.</summary>
public sealed class RecipeMapping : Component
{
    [Stored, Subclass(typeof(PieceSKU))] internal string m_CookedItem = "";
    [Stored] internal int m_Priority;

    public string CookedItem => m_CookedItem;

    public int Priority => m_Priority;

    public List<IIngredientRequirement> IngredientRequirements => field ??= FindAllBelow<IIngredientRequirement>();

    public int IngredientCount => IngredientRequirements.Sum(requirement => requirement.Count);

    /// <summary>Makes the dish the kind that its object is named after.</summary>
    public void SetSKUFromName() => m_CookedItem = KindNames.SKUNamed(Name);

    /// <summary>Ingredients that are left over do no harm.</summary>
    public bool Cookable(IReadOnlyList<string?> skus)
    {
        string?[] left = [.. skus];
        foreach (var requirement in IngredientRequirements)
        {
            if (!requirement.Satisfies(left))
            {
                return false;
            }

            requirement.Use(left);
        }

        return IngredientRequirements.Count > 0;
    }
}
