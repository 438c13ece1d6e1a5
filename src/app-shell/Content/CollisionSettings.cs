namespace PimoApp.Content;

/// <summary>Physics settings with a matrix of the layers that collide. In a new matrix nothing does.</summary>
public abstract class CollisionSettings : EngineSettings
{
    [Stored] internal DataAsset? m_DefaultMaterial;
    [Stored] internal bool m_QueriesHitTriggers;

    // A pair is kept once: as the higher layer's bit in the lower layer's word.
    [Stored] internal int[] m_LayerCollisionMatrix = new int[Physics.LayerCount];

    private static IEnumerable<(int, int)> LayerPairs =>
        Enumerable.Range(0, Physics.LayerCount).SelectMany(high => Enumerable.Range(0, high + 1), (h, l) => (l, h));

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        ref var word = ref m_LayerCollisionMatrix[Math.Min(layer1, layer2)];
        var bit = 1 << Math.Max(layer1, layer2);
        word = ignore ? word & ~bit : word | bit;
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (m_LayerCollisionMatrix[Math.Min(layer1, layer2)] & (1 << Math.Max(layer1, layer2))) == 0;

    private protected void PullCollisions(PhysicsSettings engine)
    {
        m_QueriesHitTriggers = engine.QueriesHitTriggers;
        foreach (var (low, high) in LayerPairs)
        {
            IgnoreLayerCollision(low, high, engine.IgnoresCollision(low, high));
        }
    }

    private protected void PushCollisions(PhysicsSettings engine)
    {
        engine.QueriesHitTriggers = m_QueriesHitTriggers;
        foreach (var (low, high) in LayerPairs)
        {
            engine.IgnoreCollision(low, high, GetIgnoreLayerCollision(low, high));
        }
    }
}
