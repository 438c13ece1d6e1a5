namespace Nomsy.Cooking;

/// <summary>
/// Which of two recipes is preferred. Of equally long ones, that with the higher priority; otherwise that with the
/// lower, and then the longer. The order is not transitive, so it is no use to a library sort.
/// </summary>
public sealed class RecipeMappingComparer : IComparer<RecipeMapping>
{
    public int Compare(RecipeMapping? x, RecipeMapping? y)
    {
        if (!x.IsAlive() || !y.IsAlive())
        {
            return x.IsAlive().CompareTo(y.IsAlive());
        }

        return (x.IngredientCount - y.IngredientCount) switch
        {
            > 0 => x.Priority <= y.Priority ? -1 : 1,
            < 0 => x.Priority < y.Priority ? -1 : 1,
            _ => y.Priority.CompareTo(x.Priority),
        };
    }
}
