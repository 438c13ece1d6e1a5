/*
 * Throws bursts of pooled drops and keeps them grouped by the layer whose depth they share.
 * CreateBurst makes Density splats, each taken from the pool, launched and filed under its layer.
 * OnUpdate then moves and shrinks them, and Remove returns the vanished ones to the pool. A layer
 * is in m_Layers, has a list in SplatsByLayer and is subscribed to for just as long as it has
 * splats.
 */
using PimoCore.Depth;
using PimoPlayset.Core;
using PimoPlayset.Effects.Rain;
using PimoUtils;

namespace PimoPlayset.Eating;

/// <summary>
/// Bursts of coloured drops that fly out from a point, fall and shrink away. Speeds are in units a step.
/// </summary>
public sealed class FoodSplatDriver : Component
{
    /// <summary>
    /// Shrinking by a share only nears zero, so a splat counts as gone below this scale.
    /// </summary>
    private const float VanishingScale = 0.01f;

    [Stored] internal float m_Directionality;
    [Stored] internal float m_ImpactDeviation;
    [Stored] internal float m_AngleDeviation;
    [Stored] internal float m_Decay;
    /// <summary>
    /// Remove takes entries out of this list and the splat lists while OnUpdate walks them, which
    /// would make a plain List throw.
    /// </summary>
    private readonly SafeList<Layer> m_Layers = [];

    /// <summary>Splats in a burst, each with its own sector of the circle.</summary>
    [Stored] public int Density { get; internal set; }

    [Stored] public float Impact { get; internal set; }

    [Stored] public float Gravity { get; internal set; }

    /// <summary>For how many steps a splat keeps its size.</summary>
    [Stored] public int Hold { get; internal set; }

    public RaindropPool? Pool => Below(ref field, includeInactive: true);

    public Dictionary<Layer, SafeList<Raindrop>> SplatsByLayer { get; } = [];

    public static bool DetectDecay(Raindrop splat) => splat.Scale < VanishingScale;

    public void CreateBurst(IEater? eater, IEdible? edible)
    {
        for (var i = 0; i < Density; i++)
        {
            CreateSplat(eater, edible, i);
        }
    }

    public void CreateBurst(Layer layer, Vector2 center, Vector2 direction, Rgba colour)
    {
        for (var i = 0; i < Density; i++)
        {
            CreateSplat(layer, i, center, direction, colour);
        }
    }

    public void CreateSplat(IEater? eater, IEdible? edible, int index)
    {
        // Without food, or an eater with a splat layer, no splat is made.
        if (edible is not null && eater?.SplatLayer.OrNull() is { } layer)
        {
            // Points from the food to the mouth, so a positive directionality carries splats
            // onward. Food without a moveable gives zero, and the burst has no lean.
            var direction = eater.Position - (MoveableUtil.GetMoveable(edible)?.Position ?? eater.Position);
            // Colours repeat round the burst: with three, index 4 takes colour 1. Food with none
            // splats white.
            var colour = edible.EdibleColors is { Length: > 0 } colours ? colours[index % colours.Length] : Rgba.White;
            CreateSplat(layer, index, eater.Position, direction, colour);
        }
    }

    public void CreateSplat(Layer layer, int index, Vector2 center, Vector2 direction, Rgba colour)
    {
        // With a Density of 4, index 1 flies at 90 degrees; a jitter term of 0.5 turns it to 135.
        var angle = (m_AngleDeviation * Jitter() + index) * 360 / Density;
        var speed = Impact * (1 + m_ImpactDeviation * Jitter());
        // An empty pool drops this splat without disturbing the rest.
        if (Pool?.Depool() is not { } splat)
        {
            return;
        }

        splat.Transform.Position = layer.Transform.Position.WithXY(center);
        splat.Moveable.Velocity = Vector2.UnitX.Rotated(angle) * speed + m_Directionality * direction;
        splat.Colorer!.Color = colour;
        // Add is true for a layer not yet in the list, so each is subscribed to once.
        if (m_Layers.Add(layer))
        {
            SplatsByLayer[layer] = [];
            layer.OnDepthDidChange += OnDepthDidChange;
        }

        SplatsByLayer[layer].Add(splat);
        Fly(splat);
    }

    protected override void OnUpdate()
    {
        foreach (var layer in m_Layers)
        {
            foreach (var splat in SplatsByLayer[layer])
            {
                Fly(splat);
                // With a decay of 0.1, a splat of scale 1 vanishes 44 steps after its hold ends.
                splat.Scale *= splat.FrameCount > Hold ? 1 - m_Decay : 1;
                if (DetectDecay(splat))
                {
                    Remove(layer, splat);
                }
            }
        }
    }

    private static float Jitter() => Dice.Value * MathUtil.RandomSign();

    private void Fly(Raindrop splat) => splat.UpdateRaindrop(new Vector2(0, -Gravity));

    private void Remove(Layer layer, Raindrop splat)
    {
        SplatsByLayer[layer].Remove(splat);
        // The last splat takes its layer's list and subscription with it; OnDepthDidChange relies
        // on finding a list for any layer it hears from.
        if (SplatsByLayer[layer].Count == 0)
        {
            SplatsByLayer.Remove(layer);
            m_Layers.Remove(layer);
            layer.OnDepthDidChange -= OnDepthDidChange;
        }

        splat.Repool();
    }

    private void OnDepthDidChange(Layer layer)
    {
        foreach (var splat in SplatsByLayer[layer])
        {
            splat.Transform.Position = splat.Transform.Position with { Z = layer.Transform.Position.Z };
        }
    }
}
