/*
 * Appears when a scene has gone out and hides when the next is about to come in, showing a
 * percentage if a progress function and a label exist. Create makes an inactive copy from the
 * app's template, and ShowAcrossNextScene ties such a copy to a navigator's events until it
 * destroys itself.
 */
using Glenmo.Engine.UI;
using PimoCore.Resources;
using PimoMesh;
using PimoNavigation;

namespace PimoApp;

/// <summary>Turns while something loads, and can count the percent.</summary>
public sealed class LoadingSpinner : LoadingIndicator
{
    public const string TemplateGuid = "b83dfc0a5ad994b9d9f343a791779993";

    /// <summary>
    /// No real percentage, so that even a first 0 differs from it and is written.
    /// </summary>
    private int m_ShownPercent = -1;

    /// <summary>Gives the progress in whole percent.</summary>
    public Func<int>? UpdateProgressImpl { get; set; }

    [Stored] public float SkipIfProgressIsBeyond { get; set; } = 0.66f;

    public MeshAnimator? Animator => Below(ref field);

    public TextLabel? ProgressText => Below(ref field);

    public bool IsProgressTextEnabled
    {
        get => ProgressText is { Enabled: true };
        // Does nothing without a label, and the getter then gives false.
        set => ProgressText?.Enabled = value;
    }

    /// <summary>An inactive copy of the app's spinner; null if there is none.</summary>
    public static LoadingSpinner? Create()
    {
        var request = ResourceReferenceLoader.Load<SceneObject>(new ResourceReference { Guid = TemplateGuid });
        if (request.asset is not SceneObject template)
        {
            Log.Error($"{request.error}", DebugContext.PimoApp);
            return null;
        }

        var copy = template.Clone();
        copy.Name = template.Name;
        // Stays inactive until a scene transition or the caller shows it.
        copy.SetActive(false);
        return copy.Get<LoadingSpinner>();
    }

    /// <summary>Shows once the screen is next covered; goes when the scene after the next starts to come in.</summary>
    public void ShowAcrossNextScene(SceneNavigator scenes)
    {
        // Going from A to B to C, the spinner shows when A is out, survives B's arrival and is
        // destroyed when C is about to come in.
        scenes.OnSceneDidTransitionOut += Show;
        scenes.OnSceneDidTransitionIn += AllowShutdown;

        void Show(SceneController? controller, SceneTransition? transition)
        {
            scenes.OnSceneDidTransitionOut -= Show;
            // The spinner may have been destroyed by now, while the navigator still held this
            // handler.
            this.OrNull()?.SceneObject.SetActive(true);
        }

        void AllowShutdown(SceneController? controller, SceneTransition? transition)
        {
            scenes.OnSceneDidTransitionIn -= AllowShutdown;
            // Subscribed only now, because earlier the arrival of the next scene itself would have
            // destroyed the spinner.
            scenes.OnSceneWillTransitionIn += Shutdown;
        }

        void Shutdown(SceneController? controller, SceneTransition? transition)
        {
            scenes.OnSceneWillTransitionIn -= Shutdown;
            this.OrNull()?.SceneObject.Destroy();
        }
    }

    public override void OnSceneDidTransitionOut(SceneController? sceneController, SceneTransition? transition)
    {
        base.OnSceneDidTransitionOut(sceneController, transition);
        // Must come before the check below, which finds the animator inactive while its parent is.
        SceneObject.SetActive(true);
        if (Animator is { SceneObject.IsActive: true } animator)
        {
            animator.Play();
        }
    }

    public override void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        base.OnSceneWillTransitionIn(sceneController, transition);
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // The progress function is not called without a label, and the text is rewritten only when
        // the number changes.
        if (ProgressText is { } text && UpdateProgressImpl?.Invoke() is { } percent && percent != m_ShownPercent)
        {
            m_ShownPercent = percent;
            text.Text = $"{percent}%";
        }
    }
}
