/*
 * Lets one animator of a group be visible and driven at a time, addressed by a string key. The
 * first use of Elements, at the latest in OnCreated, gathers the animators once and hides all but
 * one; animators added later are not picked up. Jump, Play and Stop all run through Activate,
 * which stops and hides the rest, so an unknown key hides everything.
 */
using PimoMesh.Internal;

namespace PimoEngine;

/// <summary>One animator of a <see cref="MeshSet"/>.</summary>
public sealed class MeshSetElement(string key, MeshAnimator? animator)
{
    public MeshAnimator? Animator => animator.OrNull();

    public string Key => key;

    public MeshRenderer? Renderer => Animator?.MeshRenderer;

    public void Toggle(bool visible) => Renderer?.Enabled = visible;
}

/// <summary>Shows one of the animators below it at a time. Each is known by its path of names, as in "A/B".</summary>
public sealed class MeshSet : Component
{
    private Dictionary<string, MeshSetElement>? m_Elements;

    public delegate void Block(MeshSetElement element);

    public MeshSetElement? ActiveElement { get; private set; }

    /// <summary>Of two with one key, the first wins.</summary>
    public IReadOnlyDictionary<string, MeshSetElement> Elements => m_Elements ?? Gather();

    public MeshSetElement? Find(string? key) => string.IsNullOrEmpty(key) ? null : Elements.GetValueOrDefault(key);

    public MeshAnimator? FindAnimator(string? key) => Find(key)?.Animator;

    public void Each(Block action)
    {
        foreach (var element in Elements.Values)
        {
            action(element);
        }
    }

    public void Activate(string? key, Block? activate) => Activate(Find(key), activate);

    public void Activate(string? key, Block? activate, Block? deactivate) => Activate(Find(key), activate, deactivate);

    public void Activate(MeshSetElement? element, Block? activate) => Activate(element, activate, StopAnimator);

    /// <summary>Hides every other element, then shows this one. With none, all are hidden.</summary>
    public void Activate(MeshSetElement? element, Block? activate, Block? deactivate)
    {
        foreach (var other in Elements.Values.Where(other => other != element))
        {
            // Runs while the element is still visible. A null block hides the others without
            // stopping them.
            deactivate?.Invoke(other);
            other.Toggle(false);
        }

        if (element is not null)
        {
            element.Toggle(true);
            // The callback finds the element visible already, but ActiveElement still holds the
            // former one.
            activate?.Invoke(element);
            ActiveElement = element;
        }
    }

    public void Jump(string? key, int frame) => Activate(key, element => element.Animator?.Jump(frame));

    public void Play(string? key) => Activate(key, element => element.Animator?.Play());

    public void Play(string? key, int frame) => Activate(key, element => element.Animator?.Play(frame));

    /// <summary>
    /// Goes through Activate too, so the stopped animator is the one left showing.
    /// </summary>
    public void Stop(string? key) => Activate(key, StopAnimator);

    protected override void OnCreated() => _ = Elements;

    private static void StopAnimator(MeshSetElement element) => element.Animator?.Stop();

    private Dictionary<string, MeshSetElement> Gather()
    {
        m_Elements = [];
        var animators = FindAllBelow<MeshAnimator>(includeInactive: true);
        // The first animator whose own object is active keeps showing; if there is none, the loop
        // hides them all.
        var shown = animators.Find(animator => animator.SceneObject.ActiveSelf);
        foreach (var animator in animators)
        {
            var element = new MeshSetElement(PathKey.Between(SceneObject, animator.SceneObject, '/') ?? "", animator);
            m_Elements.TryAdd(element.Key, element);
            // Applies as well to an animator whose key was already taken, though no lookup by key
            // can reach it.
            if (animator != shown)
            {
                animator.Stop();
                element.Toggle(false);
            }
        }

        return m_Elements;
    }
}
