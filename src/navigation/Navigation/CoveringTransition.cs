using PimoCore.Resources;

namespace PimoNavigation;

/// <summary>
/// A transition that hides the screen. Between the scenes the incoming one takes over from the outgoing one, so that
/// the screen stays covered while loading.
/// </summary>
public abstract class CoveringTransition : SceneTransition
{
    /// <summary>A hitch must not swallow the animation.</summary>
    internal static float TimeStep => MathF.Min(Clock.DeltaTime, 0.1f);

    public override void OnSceneDidTransitionOut(SceneController? sceneController, SceneTransition? transition)
    {
        if (Direction == Directions.In)
        {
            SceneObject.SetActive(true);
        }

        sceneController.OrNull()?.Content.SetActive(false);
    }

    public override void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        if (Direction == Directions.Out)
        {
            SceneObject.SetActive(false);
        }

        sceneController.OrNull()?.Content.SetActive(true);
    }

    /// <summary>The copy is inactive, so that it shows nothing before it knows its direction.</summary>
    private protected static T? CreateFromTemplate<T>(string guid) where T : CoveringTransition
    {
        var template = ResourceReferenceLoader.Load<SceneObject>(new ResourceReference { Guid = guid }).asset;
        var transition = (template as SceneObject)?.Get<T>()?.Clone();
        transition?.SceneObject.SetActive(false);
        return transition;
    }
}
