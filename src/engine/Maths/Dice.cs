namespace Glenmo.Engine;

/// <summary>The app's only source of chance, so that a seed replays a whole run.</summary>
public static class Dice
{
    /// <summary>0 to 1, both included.</summary>
    public static float Value => World.Current.Dice.Next((1 << 24) + 1) / (float)(1 << 24);

    public static Vector2 InsideUnitCircle => Vector2.UnitX.Rotated(Range(0f, 360f)) * MathF.Sqrt(Value);

    /// <summary>Both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>The upper end is left out; an empty range gives its lower end.</summary>
    public static int Range(int min, int max) => max <= min ? min : World.Current.Dice.Next(min, max);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
