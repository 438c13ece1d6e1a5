/*
 * Keeps a permutation of 0 to Count - 1 and a position that walks through it. Advance and Next
 * both step through Increment, which reshuffles at the end of a pass. Resize changes the count in
 * the middle of a pass, and the JSON methods save and restore order and position, with Validate
 * repairing what was read.
 */
namespace PimoUtils;

/// <summary>
/// A shuffle bag: every index once in random order, pass after pass, and never the same twice in a row.
/// </summary>
public sealed class RandomArrayIndex
{
    public RandomArrayIndex(int count)
    {
        Indices = [.. Enumerable.Range(0, Math.Max(count, 0))];
        Shuffle();
    }

    public event Action<RandomArrayIndex>? DidShuffle;

    /// <summary>Whether added indices wait for the next pass, come later in this one, or either by chance.</summary>
    public enum ResizeExtrasMode
    {
        Used = 1,
        Unused = 2,
        Random = 3,
    }

    /// <summary>The position in <see cref="Indices"/>.</summary>
    public int CurrentIndex { get; set; }

    public List<int> Indices { get; set; }

    public int Count => Indices.Count;

    /// <summary>
    /// Throws on an empty bag, and so do Advance, Next, Increment and the conversion to int, which
    /// all read it.
    /// </summary>
    public int Current => Indices[CurrentIndex];

    /// <summary>The current index; reading it moves on.</summary>
    public int Advance
    {
        get
        {
            // Read before the step, because Increment may reshuffle the list.
            var current = Current;
            Increment();
            return current;
        }
    }

    /// <summary>Reading it moves on first.</summary>
    public int Next
    {
        // On a new bag this passes over the first place, which Advance would return.
        get
        {
            Increment();
            return Current;
        }
    }

    public static implicit operator int(RandomArrayIndex bag) => bag.Current;

    public static RandomArrayIndex FromJson(string? jsonString) => FromJson(FieldJson.Read<Json>(jsonString));

    public static RandomArrayIndex FromJson(Json json)
    {
        var bag = new RandomArrayIndex(0);
        if (json.indices is not null)
        {
            (bag.Indices, bag.CurrentIndex) = ([.. json.indices], json.current);
            bag.Validate();
        }

        return bag;
    }

    public Json ToJson() => new() { current = CurrentIndex, indices = [.. Indices] };

    public string ToJsonString(bool prettyPrint = false) => FieldJson.Write(ToJson(), prettyPrint);

    public void Increment()
    {
        var last = Current;
        if (++CurrentIndex < Count)
        {
            return;
        }

        CurrentIndex = 0;
        Shuffle();
        // The new pass may open with the index that closed the old one. Swapping it to the end
        // prevents the repeat: after 2, the order 2, 0, 1 becomes 1, 0, 2. A bag of one can only
        // repeat.
        if (Current == last)
        {
            Swap(0, Count - 1);
        }
    }

    public void Shuffle()
    {
        for (var i = 0; i < Count; i++)
        {
            Swap(i, Dice.Range(0, Count));
        }

        DidShuffle?.Invoke(this);
    }

    public void Resize(int newCount, ResizeExtrasMode extrasHandling)
    {
        newCount = Math.Max(newCount, 0);
        if (newCount < Count)
        {
            // Counted before the removal shifts the places. With 3, 0, 4, 1, 2 at position 2 and a
            // new count of 3, only 0 is kept before it, so the position becomes 1 in 0, 1, 2. If
            // nothing is kept from the position on, it returns to 0 without a shuffle.
            var keptBefore = Indices.Take(CurrentIndex).Count(index => index < newCount);
            Indices.RemoveAll(index => index >= newCount);
            CurrentIndex = keptBefore < newCount ? keptBefore : 0;
        }
        else if (newCount > Count)
        {
            Grow(newCount, extrasHandling);
        }
    }

    /// <summary>Repairs the indices into a permutation, and the position into one of its places.</summary>
    public void Validate()
    {
        // There are as many missing indices as bad places, so the queue cannot run dry: 2, 2, 7, 0
        // lacks 1 and 3 and becomes 2, 1, 3, 0.
        var missing = new Queue<int>(Enumerable.Range(0, Count).Except(Indices));
        HashSet<int> seen = [];
        for (var i = 0; i < Count; i++)
        {
            if (Indices[i] < 0 || Indices[i] >= Count || !seen.Add(Indices[i]))
            {
                Indices[i] = missing.Dequeue();
            }
        }

        CurrentIndex = Math.Min(Math.Max(CurrentIndex, 0), Count - 1);
    }

    private void Grow(int newCount, ResizeExtrasMode mode)
    {
        // The share of the pass already used, taken at the middle of the current place: position 1
        // of 4 gives 3/8. It is fixed before the list grows, so each added index has the same
        // odds.
        var usedShare = Count == 0 ? 0.5f : (2 * CurrentIndex + 1f) / (2 * Count);
        if (Count == 0)
        {
            Indices.Add(0);
            CurrentIndex = 0;
        }

        while (Count < newCount)
        {
            if (mode == ResizeExtrasMode.Used || (mode == ResizeExtrasMode.Random && Dice.Value <= usedShare))
            {
                // Count is the next unused index. The insertion pushes the current place one to
                // the right, and the position follows so that Current stays the same.
                Indices.Insert(0, Count);
                CurrentIndex++;
            }
            else
            {
                Indices.Insert(Dice.Range(CurrentIndex + 1, Count), Count);
            }
        }
    }

    private void Swap(int i, int j) => (Indices[i], Indices[j]) = (Indices[j], Indices[i]);

    /// <summary>The stored form.</summary>
    public struct Json
    {
        public int current;
        public int[]? indices;
    }
}
