/*
 * Checks how a RecipeMap picks a dish for a sequence of ingredients, and how kinds are looked up
 * by name. Recipe builds a dish as a child of the map, with its mapping and requirements as
 * components, and GetMapping is then asked for the result. The map remembers its answers, so it
 * matters whether a recipe is added before or after a question.
 */
using Glenmo.Content.Playset;
using Nomsy;
using Nomsy.Cooking;
using PimoPlayset.Pieces;

namespace Glenmo.Content.Restaurant.Tests;

public sealed class RecipeTests : WorldTest
{
    private readonly RecipeMap m_Map;

    /// <summary>
    /// The test framework makes a new instance for each test case, so recipes and remembered
    /// answers do not carry over.
    /// </summary>
    public RecipeTests() => m_Map = new SceneObject("Recipes").Add<RecipeMap>();

    /// <param name="recipes">Each is its number of ingredients and its priority, a digit each.</param>
    [Theory]
    [InlineData("30 25", "30")]
    [InlineData("35 20", "20")]
    [InlineData("21 24", "24")]
    [InlineData("00 10", "10")]
    [InlineData("21 25 33", "33")]
    [InlineData("33 21 25", "25")]
    [InlineData("21 25 33 19", "25")]
    public void TheWinnerFollowsFromLengthPriorityAndOrder(string recipes, string winner)
    {
        foreach (var name in recipes.Split(' '))
        {
            // "25" becomes a dish of that name with two requirements of "A" and priority 5. Order
            // counts too: 21, 25, 33 yields 33, while 33, 21, 25 yields 25.
            Recipe(name, name[1] - '0', [.. Enumerable.Range(0, name[0] - '0').Select(_ => One("A"))]);
        }

        Assert.Equal(winner, m_Map.GetMapping(["A", "A", null, "A", "B"]));
    }

    [Fact]
    public void AGroupCountsUniqueKindsButUsesUpRepeats()
    {
        var (egg, jam) = (PieceSKU.Of<Egg>(), PieceSKU.Of<Jam>());
        var group = new IngredientGroupRequirement
        {
            m_IngredientGroupList = m_Map.SceneObject.KindList("List", typeof(Egg), typeof(Jam)),
            m_Count = 2,
            m_RequiresAllUnique = true,
        };
        Recipe("Stew", 0, group, One(jam));

        // The first two lists hold the same pieces, but the jam asked for after the group has to
        // come last. Three jams fail because the group needs two kinds.
        Assert.Equal("Stew", m_Map.GetMapping([egg, egg, jam]));
        Assert.Null(m_Map.GetMapping([egg, jam, egg]));
        Assert.Null(m_Map.GetMapping([jam, jam, jam]));
    }

    [Fact]
    public void AChoiceIsRememberedForItsVerySequenceEvenIfTheCallerChangesTheList()
    {
        Recipe("First", 0, One("A"));
        string?[] asked = ["A", "B"];
        m_Map.GetMapping(asked);
        // Had the map kept the caller's array as its key, this would spoil the remembered answer.
        asked[1] = "C";
        Recipe("Better", 1, One("A"));

        // The known sequence keeps its old answer despite the higher priority of the new recipe;
        // the reversed one is new and is worked out afresh.
        Assert.Equal("First", m_Map.GetMapping(["A", "B"]));
        Assert.Equal("Better", m_Map.GetMapping(["B", "A"]));
    }

    [Fact]
    public void OnlyKindsAreFoundByName()
    {
        Assert.Equal(PieceSKU.Of<Egg>(), KindNames.SKUNamed("Egg"));
        Assert.Equal(("", ""), (KindNames.SKUNamed("Caviar"), KindNames.SKUNamed("ContentInfo")));
        Assert.Contains("Caviar", Logged);
    }

    private static SingleIngredientRequirement One(string sku) => new() { m_Ingredient = sku };

    /// <summary>
    /// The requirements are added in the order given, which is the order in which the dish wants
    /// its ingredients.
    /// </summary>
    private void Recipe(string dish, int priority, params Component[] needs)
    {
        var place = new SceneObject(dish, m_Map.SceneObject);
        place.Add(new RecipeMapping { m_CookedItem = dish, m_Priority = priority });
        Array.ForEach(needs, need => place.Add(need));
    }
}
