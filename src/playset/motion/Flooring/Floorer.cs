/*
 * Tries to land an item that has no floor yet, and plays one sound when it lands and another when
 * it is found to have left. FlooredItems remembers what landed here, so the departure sound plays
 * once, on the first call that finds the item without a floor and fails to land it again.
 */
using PimoPlayset.Audio;
using PimoPlayset.Utils.PropertyAttributes;

namespace PimoPlayset.Flooring;

/// <summary>Lands loose things on one floor, with a sound.</summary>
public sealed class Floorer : Component
{
    [Stored] internal SceneObject? m_AttachAudio;
    [Stored] internal SceneObject? m_DetachAudio;
    [Stored, Implements(typeof(Component), typeof(IFloor))] internal Component? m_Floor;

    public HashSet<IFloorable> FlooredItems { get; } = [];

    public IFloor? GetFloor(IFloorable? item) => m_Floor.OrNull() as IFloor;

    /// <summary>To be called each step, after the item moved.</summary>
    public void ApplyFloorer(IFloorable? item)
    {
        // An item already on a floor, this one or another, is left alone.
        if (item is null || FloorableUtil.IsFloored(item))
        {
            return;
        }

        item.Floorable?.ApplyFloor(GetFloor(item));
        if (FloorableUtil.IsFloored(item))
        {
            FlooredItems.Add(item);
            AudioUtil.PlayAudio(m_AttachAudio);
        }
        else if (FlooredItems.Remove(item))
        {
            AudioUtil.PlayAudio(m_DetachAudio);
        }
    }
}
