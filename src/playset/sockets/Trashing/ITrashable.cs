/*
 * Tells rubbish from the rest; null or a non-ITrashable is not rubbish.
 */
namespace PimoPlayset.Trashing;

public interface ITrashable
{
    bool IsTrashable { get; }
}

public static class TrashableUtil
{
    public static bool IsTrashable(object? item) => item is ITrashable { IsTrashable: true };
}
