namespace Glenmo.Testing;

/// <summary>A bubble and the dish in it as they are drawn, step by step, while the bubble opens.</summary>
public static class BubbleOpening
{
    /// <summary>How high a thing is drawn, over the parts that count; nothing while nothing is drawn.</summary>
    public static float DrawnHeight(SceneObject thing, Func<Drawable, bool> counts)
    {
        var parts = thing.FindAllBelow<Drawable>().Where(part => part.IsActiveAndEnabled && counts(part)).ToList();
        return parts.Count == 0
            ? 0
            : parts.Select(part => part.Bounds).Aggregate((all, next) => all.Including(next)).Size.Y;
    }

    /// <summary>
    /// The steps at which the bubble stands nearly as big as it settles at around a dish still far smaller than its
    /// own, or around none: each said as how much of each there is.
    /// </summary>
    public static IEnumerable<string> Dots(
        IReadOnlyList<(float Bubble, float Dish)> steps, (float Bubble, float Dish) settled) => steps.Index()
        .Where(each => each.Item.Bubble >= 0.9f * settled.Bubble && each.Item.Dish < 0.7f * settled.Dish)
        .Select(each => $"step {each.Index}: {each.Item.Dish / settled.Dish:0.00} of the dish in "
            + $"{each.Item.Bubble / settled.Bubble:0.00} of the bubble");
}
