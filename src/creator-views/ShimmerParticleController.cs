/*
 * Keeps a pool of sparkles and shows them at the children of m_PositionParent, either one by one
 * after random delays or as a burst. Init fills the pool and the spots, and SpawnParticle pairs
 * the next free particle with the next spot. A particle comes back through its OnParticleHidden
 * event, which PoolParticle handles. Disabling runs Cleanup, after which Init has to run again.
 */
using PimoUtils;

namespace PimoPlix.Creator.Views;

/// <summary>Pops sparkles up now and then, visiting its spots in shuffled order.</summary>
public sealed class ShimmerParticleController : Component
{
    [Stored] internal SceneObject m_ParticleParent = null!;
    [Stored] internal SceneObject m_PositionParent = null!;
    [Stored] internal List<ShimmerParticle> m_ParticleTemplates = [];
    [Stored] internal int m_NumberOfParticles;
    [Stored] internal Vector2 m_DelayBetweenParticles;
    [Stored] internal bool m_PlayOnAwake = true;

    private readonly Queue<ShimmerParticle> m_ParticlePool = [];
    private SceneObject[] m_StoredPositions = [];
    private RandomArrayIndex? m_StoredPositionIndices;
    private Routine? m_ParticleRoutine;
    private float m_CurrentDelay;
    private float m_Tracker;
    private bool m_IsInitialized;

    public bool IsPlaying { get; private set; }

    public static int WrapIndex(int index, int count) => WheelView.WrapIndex(index, count);

    public void Init()
    {
        if (m_IsInitialized)
        {
            return;
        }

        m_IsInitialized = true;
        // Makes twice the set number, six for 3, and needs at least one template to clone.
        for (var i = 0; i < 2 * m_NumberOfParticles; i++)
        {
            var particle = m_ParticleTemplates[WrapIndex(i, m_ParticleTemplates.Count)].Clone(m_ParticleParent);
            particle.Init();
            // Subscribed before the hide below, whose event is what puts the new particle in the
            // pool.
            particle.OnParticleHidden += PoolParticle;
            particle.HideParticle();
        }

        // The union keeps a second Init from listing the same spot twice.
        m_StoredPositions = [.. m_StoredPositions.Union(m_PositionParent.Children)];
        m_StoredPositionIndices = new RandomArrayIndex(m_StoredPositions.Length);
        SetDelay();
    }

    public void StartParticles() => IsPlaying = true;

    public void StopParticles() => IsPlaying = false;

    public void SetDelay() => m_CurrentDelay = Dice.Range(m_DelayBetweenParticles.X, m_DelayBetweenParticles.Y);

    public void SpawnParticle()
    {
        // Spots are checked before the dequeue, so no particle leaves the pool without a place to
        // go. With the pool empty nothing is shown.
        if (m_StoredPositionIndices is { Count: > 0 } bag && m_ParticlePool.TryDequeue(out var particle))
        {
            particle.ShowParticle(m_StoredPositions[bag.Advance]);
        }
    }

    /// <summary>
    /// Ignored while an earlier burst runs. The size is capped at the number of spots: 8 asked for
    /// with 5 spots gives 5 turns and 4 waits.
    /// </summary>
    public void Burst(int burstSize, float timeBetweenParticles)
    {
        if (m_ParticleRoutine is not { IsRunning: true })
        {
            m_ParticleRoutine = StartRoutine(SpawnInTurn());
        }

        IEnumerator SpawnInTurn()
        {
            // Over with its last sparkle, so that another burst may follow in the same step.
            for (var left = Math.Min(burstSize, m_StoredPositions.Length); left > 0; left--)
            {
                SpawnParticle();
                if (left > 1)
                {
                    yield return Wait.Seconds(timeBetweenParticles);
                }
            }
        }
    }

    public void Cleanup()
    {
        (m_IsInitialized, m_ParticleRoutine, IsPlaying) = (false, null, false);
        foreach (var particle in m_ParticlePool)
        {
            particle.OnParticleHidden -= PoolParticle;
        }
    }

    protected override void OnEnabled()
    {
        if (m_PlayOnAwake)
        {
            Init();
            StartParticles();
        }
    }

    protected override void OnDisabled() => Cleanup();

    protected override void OnUpdate()
    {
        if (m_IsInitialized && IsPlaying && (m_Tracker += Clock.DeltaTime) > m_CurrentDelay)
        {
            SetDelay();
            SpawnParticle();
            m_Tracker = 0;
        }
    }

    private void PoolParticle(ShimmerParticle particle)
    {
        // Hiding a particle twice raises its event twice, and a double entry would let it be
        // pulled from one spot to another while on show.
        if (!m_ParticlePool.Contains(particle))
        {
            m_ParticlePool.Enqueue(particle);
        }
    }
}
