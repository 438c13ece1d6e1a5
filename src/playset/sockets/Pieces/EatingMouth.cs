/*
 * Joins the eater map above it on Activate and leaves it on Deactivate. Eat passes the food to the
 * observers first and then dispatches a reaction message to the rig, if there is a dispatcher.
 */
using PimoCore.Depth;
using PimoPlayset.Eating;
using PimoPlayset.Rigs.Behaviours;

namespace PimoPlayset.Pieces;

/// <summary>A mouth. While open it is in the eater map; when fed it tells its observers and then its rig.</summary>
public sealed class EatingMouth : Component, IEater
{
    [Stored] internal Component? m_MessageDispatcher;

    public IRigBehaviourMessageDispatcher? MessageDispatcher
    {
        get => m_MessageDispatcher.OrNull() as IRigBehaviourMessageDispatcher;
        // Kept as a Component; a dispatcher that isn't one is stored as null.
        set => m_MessageDispatcher = value as Component;
    }

    [Stored] public Layer? SplatLayer { get; set; }

    public Layer? MouthLayer => Own(ref field);

    public EaterMap? EaterMap => Above(ref field);

    /// <summary>
    /// Searched for once, on first use; observers added above later are not picked up.
    /// </summary>
    public List<IEatObserver> EatObservers => field ??= SceneObject.FindAllAbove<IEatObserver>();

    public Vector2 Position => Transform.Position.XY;

    public void Activate() => EaterMap?.AddPoint(this);

    public void Deactivate() => EaterMap?.RemovePoint(this);

    public void Eat(IEdible edible)
    {
        EatObservers.ForEach(observer => observer.OnDidEat(this, edible));
        MessageDispatcher?.DispatchMessage(new TriggerEatReactionMessage(edible));
    }
}
