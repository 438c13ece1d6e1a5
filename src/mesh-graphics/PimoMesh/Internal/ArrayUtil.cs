namespace PimoMesh.Internal;

/// <summary>Comparing and cleaning the arrays that animation assets store.</summary>
public static class ArrayUtil
{
    public static bool Equal<T>(T[]? a, T[]? b) => a == b || (a is not null && b is not null && a.SequenceEqual(b));

    /// <summary>First occurrences, in order; the very same array if nothing had to go.</summary>
    public static T[]? Unique<T>(T[]? array) => Reduce(array, _ => true);

    public static T[]? UniqueAndNotNull<T>(T[]? array) => Reduce(array, item => item.IsAlive());

    /// <summary>Nothing for a missing array, or an index outside it.</summary>
    internal static T? At<T>(this T[]? array, int index) =>
        array is not null && (uint)index < array.Length ? array[index] : default;

    private static T[]? Reduce<T>(T[]? array, Func<T, bool> keeps)
    {
        var kept = array?.Where(keeps).Distinct().ToArray();
        return kept?.Length == array?.Length ? array : kept;
    }
}
