namespace PimoMesh;

/// <summary>
/// Hands out animators in random order. The last of a cycle sits out the next, so none comes twice in a row.
/// </summary>
public sealed class MeshAnimatorPool : Component
{
    [Stored] internal List<MeshAnimator>? m_AllAnimators;

    private List<MeshAnimator>? m_UnusedAnimators;

    public List<MeshAnimator> AllAnimators
    {
        get => m_AllAnimators ??= [];
        set => (m_AllAnimators, m_UnusedAnimators) = (value, null);
    }

    /// <summary>What is left of the cycle; a new one when that is nothing.</summary>
    public List<MeshAnimator> UnusedAnimators
    {
        get => m_UnusedAnimators is [_, ..] ? m_UnusedAnimators : m_UnusedAnimators = [.. AllAnimators];
        set => m_UnusedAnimators = value;
    }

    /// <summary>Reading it uses the animator up.</summary>
    public MeshAnimator? NextAnimator
    {
        get
        {
            if (AllAnimators.Count == 0)
            {
                return null;
            }

            var next = Dice.Pick(UnusedAnimators);
            if (UnusedAnimators.Count == 1)
            {
                UnusedAnimators = [.. AllAnimators];
            }

            UnusedAnimators.Remove(next);
            return next;
        }
    }
}
