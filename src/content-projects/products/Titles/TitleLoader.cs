/*
 * Loads the mesh animation for the current language and shows it on an animator at or below this
 * object. Enabling and locale changes both go through LoadTitle, which keeps one load running
 * under a fixed routine name. IsComplete decides whether a load does any work.
 */
using PimoLocalization;
using PimoMesh;
using PimoUtils;

namespace Drelkin;

/// <summary>Shows the title animation of the current language.</summary>
public sealed class TitleLoader : Component
{
    private const string CoLoad = "Load";

    [Stored] internal LocalizedMeshAnimation? m_LocalizedMeshAnimation;
    [Stored] internal Material? m_Material;

    /// <summary>The last attempt has ended, with an animation or without.</summary>
    public bool IsComplete { get; private set; }

    private CoroutineHelper Routines => field ??= new CoroutineHelper(this);

    public void OnLocaleDidChange(Locale previous, Locale current) => RefreshTitle();

    protected override void OnEnabled()
    {
        Locale.OnLocaleDidChange -= OnLocaleDidChange;
        Locale.OnLocaleDidChange += OnLocaleDidChange;
        LoadTitle();
    }

    protected override void OnDisabled() => Locale.OnLocaleDidChange -= OnLocaleDidChange;

    private void RefreshTitle()
    {
        // Without this reset LoadAsync would leave at once and the old language would stay.
        IsComplete = false;
        LoadTitle();
    }

    private void LoadTitle()
    {
        // Stops an earlier load, so that a late result cannot replace the newer one.
        Routines.StopCoroutine(CoLoad);
        Routines.StartCoroutine(CoLoad, LoadAsync());
    }

    private IEnumerator LoadAsync()
    {
        if (IsComplete || m_LocalizedMeshAnimation is null)
        {
            yield break;
        }

        var request = m_LocalizedMeshAnimation.LoadAsync();
        yield return request;
        if (request.asset is { } animation)
        {
            // Inactive animators are searched too, so a hidden one is reused rather than a second
            // being added.
            var holder = (FindBelow<MeshAnimator>(includeInactive: true) ?? SceneObject.Add<MeshAnimator>())
                .SceneObject;
            holder.SetActive(true);
            holder.GetOrAdd<MeshAnimationSource>().Animation = animation;
            // Only renderers without a material receive this one.
            holder.FindAllBelow<MeshRenderer>().ForEach(renderer => renderer.SharedMaterial ??= m_Material);
        }

        IsComplete = true;
    }
}
