/*
 * Shows and hides the camera and background behind the parent screens, and passes the back key and
 * pauses on through two actions. CreateInstance clones the root from its resource and keeps it
 * across scenes. Appear can be called for screen after screen: it switches the camera on and sets
 * the graphic, but brings the background in only if that was off. Disappear undoes this, with the
 * camera last so that the background's exit can still be seen.
 */
namespace PimoStore;

/// <summary>The canvas that all parent screens lie on.</summary>
public interface IRootViewController
{
    Action<bool>? OnApplicationPauseAction { get; set; }

    Action? OnBackButtonPressedAction { get; set; }

    SceneObject SceneObject { get; }

    SceneObject? CanvasRoot { get; }

    IEnumerator Appear(bool animated, bool showBackground);

    IEnumerator Disappear(bool animated);
}

/// <summary>Switches the parent screens' camera and background, and reports the back key and pauses.</summary>
public sealed class RootViewController : Component, IRootViewController
{
    public const string ResourcePath = "PimoStore/RootViewController";

    private bool m_WasEditing;

    [Stored] public SceneObject? CanvasRoot { get; set; }

    /// <summary>
    /// Looks among inactive objects too, because Disappear switches the camera's object off.
    /// </summary>
    public Camera? Camera => Below(ref field, includeInactive: true);

    public Action<bool>? OnApplicationPauseAction { get; set; }

    public Action? OnBackButtonPressedAction { get; set; }

    private BackgroundView? Background => Below(ref field, includeInactive: true);

    public static RootViewController CreateInstance()
    {
        var root = Resources.Load<RootViewController>(ResourcePath)?.Clone()
            ?? throw new InvalidOperationException($"Could not load {ResourcePath}");
        root.Name = "PimoStore - RootViewController";
        root.SceneObject.KeepAcrossScenes();
        return root;
    }

    public IEnumerator Appear(bool animated, bool showBackground)
    {
        Camera?.SceneObject.SetActive(true);
        if (Background is not { } background)
        {
            yield break;
        }

        if (showBackground)
        {
            background.ShowBackgroundGraphic();
        }
        else
        {
            background.HideBackgroundGraphic();
        }

        if (!background.SceneObject.ActiveSelf)
        {
            background.SceneObject.SetActive(true);
            // Puts the newly activated background into its hidden state without animation, so that
            // Appear starts from there.
            yield return background.Disappear(animated: false);
            yield return background.Appear(animated);
        }
    }

    public IEnumerator Disappear(bool animated)
    {
        if (Background is { SceneObject.ActiveSelf: true } background)
        {
            yield return background.Disappear(animated);
            background.HideBackgroundGraphic();
            background.SceneObject.SetActive(false);
        }

        Camera?.SceneObject.SetActive(false);
    }

    // As on a tablet, the first press of the back key only ends the typing; it does not throw the form away.
    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.Escape) && !m_WasEditing)
        {
            OnBackButtonPressedAction?.Invoke();
        }

        // Stored after the key test, so that the test sees the state of the frame before: Escape
        // may already have ended the typing or closed the list by the time this runs. With the
        // camera off it is false, and the key is passed on.
        m_WasEditing = Camera is { IsActiveAndEnabled: true }
            && EventSystem.Current?.Focused is InputField { IsFocused: true } or DropDown { IsOpen: true };
    }

    protected override void OnAppPaused(bool paused) => OnApplicationPauseAction?.Invoke(paused);
}
