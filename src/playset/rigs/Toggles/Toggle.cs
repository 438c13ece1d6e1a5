/*
 * Keeps one index, ActiveIndex, and switches the children on or off to match it. ToggleNext picks
 * the next index by Mode and then calls UpdateChildren; code that sets ActiveIndex itself must
 * make that call too, since the setter changes nothing on screen.
 */
namespace PimoPlayset.Toggles;

/// <summary>Shows exactly one of its children.</summary>
public sealed class Toggle : Component
{
    public enum Modes
    {
        Cycle,
        Random,
    }

    [Stored] public Modes Mode { get; internal set; }

    [Stored] public int StartingIndex { get; set; }

    public int ActiveIndex { get; set; }

    public int ChildCount => Transform.Children.Count;

    public void ToggleNext()
    {
        if (ChildCount == 0 || !Enum.IsDefined(Mode))
        {
            return;
        }

        if (Mode == Modes.Cycle)
        {
            // With three children, 2 is followed by 0; the guard above keeps the divisor from
            // being zero.
            ActiveIndex = (ActiveIndex + 1) % ChildCount;
        }
        else if (ChildCount > 1)
        {
            ActiveIndex = RandomChild(avoidRepeats: true);
        }

        UpdateChildren();
    }

    /// <summary>
    /// Rolls again while it hits the active child. With a single child a repeat is allowed, or the
    /// loop would never end.
    /// </summary>
    public int RandomChild(bool avoidRepeats)
    {
        int index;
        do
        {
            index = Dice.Range(0, ChildCount);
        }
        while (avoidRepeats && ChildCount > 1 && index == ActiveIndex);

        return index;
    }

    public void UpdateChildren()
    {
        for (var i = 0; i < ChildCount; i++)
        {
            Transform.Children[i].SetActive(i == ActiveIndex);
        }
    }

    protected override void OnStart()
    {
        ActiveIndex = Mode == Modes.Random ? RandomChild(avoidRepeats: false) : StartingIndex;
        UpdateChildren();
    }
}
