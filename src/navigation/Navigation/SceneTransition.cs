namespace PimoNavigation;

/// <summary>Covers the scene that leaves or uncovers the one that arrives. It lives for one navigation.</summary>
public abstract class SceneTransition : Component, ISceneTransitionObserver
{
    private const int DefaultCameraDepth = 100;
    private const float DefaultDuration = 0.5f;
    private const int DefaultLayer = 1;

    public enum Directions
    {
        In,
        Out,
    }

    /// <summary>The order of any camera it makes.</summary>
    [Stored] public int CameraDepth { get; set; } = DefaultCameraDepth;

    [Stored] public float Duration { get; set; } = DefaultDuration;

    /// <summary>The render layer it draws on.</summary>
    [Stored] public int Layer { get; set; } = DefaultLayer;

    /// <summary>Set by the navigator.</summary>
    public Directions Direction { get; set; }

    /// <summary>An inactive copy of a built-in template.</summary>
    public static SceneTransition Create(string resourcePath)
    {
        var template = Resources.Load<SceneTransition>(resourcePath)
            ?? throw new ArgumentException($"There is no transition at \"{resourcePath}\".", nameof(resourcePath));
        var transition = template.Clone();
        transition.Name = template.Name;
        transition.SceneObject.SetActive(false);
        return transition;
    }

    public virtual void Reset() => (CameraDepth, Duration, Layer) = (DefaultCameraDepth, DefaultDuration, DefaultLayer);

    /// <summary>The visible part; the navigator runs it and waits for its end.</summary>
    public virtual IEnumerator Run()
    {
        yield return null;
    }

    public virtual void OnSceneWillTransitionOut(SceneController? sceneController, SceneTransition? transition) { }

    public virtual void OnSceneDidTransitionOut(SceneController? sceneController, SceneTransition? transition) { }

    public virtual void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition) { }

    public virtual void OnSceneDidTransitionIn(SceneController? sceneController, SceneTransition? transition) =>
        SceneObject.Destroy();
}
