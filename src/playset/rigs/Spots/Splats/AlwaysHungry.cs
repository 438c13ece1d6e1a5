/*
 * Keeps its eater registered as a point in the map above it while enabled, and asks the map to
 * update that point when the moveable above reports a move. Eating comes back through OnDidEat,
 * which only plays a sound and a bounce. Map, moveable and bounce may each be absent.
 */
using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Eating;
using PimoPlayset.Effects.Scaling;

namespace PimoPlayset.Spots.Splats;

/// <summary>Keeps the eater on its object open to food, for those that have no rig to open them.</summary>
public sealed class AlwaysHungry : Component, IEatObserver
{
    [Stored] internal SceneObject? m_Audio;
    [Stored] internal BounceOnTouch? m_Bounce;

    public IEater Eater => Own(ref field)!;
    public EaterMap? EaterMap => Above(ref field);
    public Moveable? Moveable => Above(ref field);

    public void OnDidEat(IEater eater, IEdible edible)
    {
        AudioUtil.PlayAudio(m_Audio);
        m_Bounce?.Bounce();
    }

    protected override void OnEnabled()
    {
        EaterMap?.AddPoint(Eater);
        Moveable?.OnDidMove += OnDidMove;
    }

    protected override void OnDisabled()
    {
        EaterMap?.RemovePoint(Eater);
        Moveable?.OnDidMove -= OnDidMove;
    }

    private void OnDidMove(Moveable moveable, Vector2 delta) => EaterMap?.UpdatePoint(Eater);
}
