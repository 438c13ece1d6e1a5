using PimoPlayset.Pieces;
using PimoPlayset.Utils.PropertyAttributes;

namespace Nomsy.Cooking;

/// <summary>One line of a recipe. In a list of kinds, null is an entry that is absent or used up.</summary>
public interface IIngredientRequirement
{
    int Count { get; }

    bool Satisfies(string?[] skus);

    /// <summary>Clears the entries that it takes.</summary>
    void Use(string?[] skus);
}

/// <summary>One piece of one kind.</summary>
public sealed class SingleIngredientRequirement : Component, IIngredientRequirement
{
    [Stored, Subclass(typeof(PieceSKU))] internal string m_Ingredient = "";

    public int Count => 1;

    public void SetIngredient(string name) => m_Ingredient = KindNames.SKUNamed(name);

    public bool Satisfies(string?[] skus) => Array.IndexOf(skus, m_Ingredient) >= 0;

    public void Use(string?[] skus)
    {
        if (Array.IndexOf(skus, m_Ingredient) is >= 0 and var index)
        {
            skus[index] = null;
        }
    }
}

/// <summary>So many pieces of any kinds on a list.</summary>
public sealed class IngredientGroupRequirement : Component, IIngredientRequirement
{
    [Stored] internal PieceSKUList m_IngredientGroupList = null!;
    [Stored] internal int m_Count = 1;
    [Stored] internal bool m_RequiresAllUnique;

    public int Count => m_Count;

    /// <summary>Whether asking for unique kinds makes no difference.</summary>
    public static bool IsFieldDisabled(IngredientGroupRequirement requirement) => requirement.m_Count == 1;

    public bool Satisfies(string?[] skus)
    {
        var taken = 0;
        for (var i = 0; i < skus.Length && taken < m_Count; i++)
        {
            var isRepeat = m_RequiresAllUnique && Array.IndexOf(skus, skus[i]) < i;
            taken += m_IngredientGroupList.Contains(skus[i]) && !isRepeat ? 1 : 0;
        }

        return taken >= m_Count;
    }

    /// <summary>Takes the first that are on the list, unique or not.</summary>
    public void Use(string?[] skus)
    {
        for (int i = 0, taken = 0; i < skus.Length && taken < m_Count; i++)
        {
            if (m_IngredientGroupList.Contains(skus[i]))
            {
                skus[i] = null;
                taken++;
            }
        }
    }
}
