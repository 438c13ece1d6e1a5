/*
 * Keeps tables of the animators below its object and shows one of them by switching their scene
 * objects on and off. The tables are built lazily: reading a member list goes through Checked,
 * which generates them while the state is Unknown, and Invalidate only sets that state again.
 * Jump, Play, Stop and Solo all end in Apply, which hides the others, shows the chosen one and
 * records it. Generate ends with Solo, so a rebuild also changes what is shown.
 */
using PimoMesh.Internal;

namespace PimoMesh;

public enum MeshAnimatorMultiplexerEditMode
{
    Animator,
    Everything,
}

public enum MeshAnimatorMultiplexerState
{
    /// <summary>
    /// The default value, so a new component builds its tables on the first read that needs them.
    /// </summary>
    Unknown,
    Generate,
    Ready,
}

/// <summary>Shows one of the animators below it at a time. Each is known by its path of names, as in "A.B".</summary>
public sealed class MeshAnimatorMultiplexer : Component
{
    [Stored] internal MeshAnimator? m_Animator;
    [Stored] internal MeshAnimatorMultiplexerEditMode m_EditMode;
    [Stored] internal int m_LayerMask = ~0;

    private MeshAnimator[] m_Animators = [];
    private Dictionary<string, MeshAnimator> m_AnimatorsByKey = [];
    private string[] m_Keys = [];
    private Dictionary<MeshAnimator, string> m_KeysByAnimator = [];

    public delegate void Block(MeshAnimator animator);

    public MeshAnimatorMultiplexerState State { get; set; }

    public MeshAnimator[] Animators => Checked.m_Animators;

    public IReadOnlyDictionary<string, MeshAnimator> AnimatorsByKey => Checked.m_AnimatorsByKey;

    public string[] Keys => Checked.m_Keys;

    public IReadOnlyDictionary<MeshAnimator, string> KeysByAnimator => Checked.m_KeysByAnimator;

    /// <summary>The selected member. Setting it switches nothing.</summary>
    public MeshAnimator? Animator
    {
        // A selection that is destroyed or no longer a member reads as null and is forgotten. The
        // read may itself generate the tables.
        get => m_Animator = Contains(m_Animator) ? m_Animator : null;
        set => m_Animator = value;
    }

    /// <summary>Showing everything is an authoring aid, and never applies in play.</summary>
    public MeshAnimatorMultiplexerEditMode EditMode
    {
        get => World.IsPlaying ? MeshAnimatorMultiplexerEditMode.Animator : m_EditMode;
        set => m_EditMode = value;
    }

    /// <summary>The render layers that may hold members.</summary>
    public int LayerMask
    {
        get => m_LayerMask;
        set
        {
            if (m_LayerMask != value)
            {
                m_LayerMask = value;
                Invalidate();
            }
        }
    }

    private MeshAnimatorMultiplexer Checked
    {
        get
        {
            Check();
            return this;
        }
    }

    public void Check()
    {
        if (State == MeshAnimatorMultiplexerState.Unknown)
        {
            Generate();
        }
    }

    public void Invalidate() => State = MeshAnimatorMultiplexerState.Unknown;

    public bool Contains(MeshAnimator? animator) => GetKey(animator) is not null;

    public bool Contains(string? key) => GetAnimator(key) is not null;

    /// <summary>
    /// A null key is looked up as the empty string, which Generate never stores, so it finds
    /// nothing.
    /// </summary>
    public MeshAnimator? GetAnimator(string? key) => AnimatorsByKey.GetValueOrDefault(key ?? "").OrNull();

    public string? GetKey(MeshAnimator? animator) =>
        animator.IsAlive() ? KeysByAnimator.GetValueOrDefault(animator) : null;

    public void Jump(MeshAnimator? animator) => Switch(animator, chosen => chosen.Jump());

    public void Jump(MeshAnimator? animator, int frame) => Switch(animator, chosen => chosen.Jump(frame));

    public void Play(MeshAnimator? animator) => Switch(animator, chosen => chosen.Play());

    public void Play(MeshAnimator? animator, int frame) => Switch(animator, chosen => chosen.Play(frame));

    public void Stop(MeshAnimator? animator) => Switch(animator, chosen => chosen.Stop());

    public void Stop(MeshAnimator? animator, int frame) => Switch(animator, chosen => chosen.Stop(frame));

    public void Solo(MeshAnimator? animator) => Apply(animator, null, null);

    /// <summary>Hides every other member, then shows this one. A stranger counts as none.</summary>
    public void Apply(MeshAnimator? animator, Block? activate, Block? deactivate)
    {
        var chosen = Contains(animator) ? animator : null;
        foreach (var member in Animators)
        {
            if (member != chosen && member.IsAlive())
            {
                deactivate?.Invoke(member);
                Toggle(member, false);
            }
        }

        if (chosen is not null)
        {
            // The chosen object is switched on before its block runs, and the new selection is
            // recorded only after the block returns.
            Toggle(chosen, true);
            activate?.Invoke(chosen);
        }

        Animator = chosen;
    }

    /// <summary>
    /// In the Everything mode a request to hide still leaves the object active.
    /// </summary>
    public void Toggle(MeshAnimator animator, bool enabled) =>
        animator.SceneObject.SetActive(enabled || EditMode == MeshAnimatorMultiplexerEditMode.Everything);

    /// <summary>Gathers the members anew. Of two with one key, the first wins.</summary>
    public void Generate()
    {
        State = MeshAnimatorMultiplexerState.Generate;
        (m_AnimatorsByKey, m_KeysByAnimator) = ([], []);
        foreach (var animator in FindAllBelow<MeshAnimator>(includeInactive: true))
        {
            // An animator with a null, empty or taken key enters neither table, so the two stay
            // one-to-one. If two lie at "A.B", the second is not a member, and Apply leaves it as
            // it is.
            if (m_LayerMask.Contains(animator) && GenerateKey(animator) is { Length: > 0 } key
                && m_AnimatorsByKey.TryAdd(key, animator))
            {
                m_KeysByAnimator.Add(animator, key);
            }
        }

        (m_Animators, m_Keys) = ([.. m_AnimatorsByKey.Values], [.. m_AnimatorsByKey.Keys]);
        State = MeshAnimatorMultiplexerState.Ready;
        // The state has left Unknown by now, so the reads inside Solo use these tables instead of
        // generating again.
        Solo(Animator);
    }

    public string? GenerateKey(MeshAnimator animator) => PathKey.Between(SceneObject, animator.SceneObject, '.');

    protected override void OnCreated() => Solo(Animator);

    /// <summary>
    /// Unlike Solo, this also stops each of the other members, after hiding it.
    /// </summary>
    private void Switch(MeshAnimator? animator, Block activate) => Apply(animator, activate, other =>
    {
        Toggle(other, false);
        other.Stop();
    });
}
