using Nomsy.Cooking;

namespace Glenmo.Content.Restaurant;

/// <summary>A dish and what goes into it.</summary>
/// <param name="Needs">For each ingredient, the kinds that will do.</param>
internal sealed record Recipe(Type Result, Type[][] Needs)
{
    public Recipe From<TKind>() where TKind : PieceSKU => And<TKind>();

    public Recipe FromAny(Type[] kinds) => AndAny(kinds);

    public Recipe And<TKind>() where TKind : PieceSKU => AndAny([typeof(TKind)]);

    public Recipe AndAny(Type[] kinds) => this with { Needs = [.. Needs, kinds] };

    /// <summary>Another kind that will do for the ingredient just named.</summary>
    public Recipe Or<TKind>() where TKind : PieceSKU => OrAny([typeof(TKind)]);

    public Recipe OrAny(Type[] kinds) => this with { Needs = [.. Needs[..^1], [.. Needs[^1].Union(kinds)]] };

    /// <summary>Of the recipes that fit, the map chooses the longest, and then the first.</summary>
    public static RecipeMap Map(SceneObject parent, IEnumerable<Recipe> recipes)
    {
        var map = parent.Child("Recipes");
        foreach (var recipe in recipes)
        {
            var place = map.Child(recipe.Result.Name);
            place.Add<RecipeMapping>().SetSKUFromName();
            place.With([.. recipe.Needs.Select(kinds => Requirement(place, kinds))]);
        }

        return map.Add<RecipeMap>();
    }

    private static Component Requirement(SceneObject place, Type[] kinds) => kinds is [var only]
        ? new SingleIngredientRequirement { m_Ingredient = PieceSKU.Of(only) }
        : new IngredientGroupRequirement { m_IngredientGroupList = place.KindList("Any Of", kinds) };
}
