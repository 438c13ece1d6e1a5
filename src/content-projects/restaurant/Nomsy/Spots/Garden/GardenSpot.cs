using PimoPlayset.Effects.Rain;

namespace Nomsy.Spots.Garden;

/// <summary>A plot whose sprout catches raindrops, grows by each, and starts again once its crop is picked.</summary>
public sealed class GardenSpot : Component
{
    [Stored] internal GardenRainLayer m_RainLayer = null!;
    [Stored] internal float m_HitRadius;

    /// <summary>The height of the soil above the spot's own position.</summary>
    [Stored] internal float m_CollisionYOffset;

    private readonly List<Raindrop> m_Caught = [];

    public GardenRainLayer RainLayer => m_RainLayer;
    public Sprout Sprout => Below(ref field)!;
    public SproutCropBearer Bearer => Below(ref field)!;

    public void UpdateSpot()
    {
        CatchRain();
        Sprout.UpdateSprout();
        Bearer.UpdateBearer();
        if (!Bearer.IsEmpty)
        {
            Sprout.GrowthTarget = 0;
        }
        else if (Sprout.GrowthTarget == 0)
        {
            Sprout.ResetGrowthTarget();
        }
    }

    public bool HitTest(Vector2 point) => Vector2.Distance(Sprout.Position, point) < m_HitRadius;

    /// <summary>Not for the spot's own rain layer, whose drops it has counted already.</summary>
    public void OnRainImpact(Vector2 point)
    {
        if (HitTest(point) && Bearer.IsEmpty)
        {
            Sprout.Shake();
            Sprout.Grow();
            Bearer.OnDidGrow(Sprout.GrowthTarget);
        }
    }

    private void CatchRain()
    {
        foreach (var drop in m_RainLayer.Drops)
        {
            if (HitTest(drop.Moveable.Position))
            {
                m_Caught.Insert(0, drop);
            }
        }

        foreach (var drop in m_Caught)
        {
            OnRainImpact(drop.Moveable.Position);
            drop.Moveable.Position = drop.Moveable.Position with { Y = Transform.Position.Y + m_CollisionYOffset };
            m_RainLayer.Impact(drop);
        }

        m_Caught.Clear();
    }
}
