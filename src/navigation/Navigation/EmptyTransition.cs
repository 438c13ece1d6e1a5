namespace PimoNavigation;

/// <summary>Swaps the scenes between two pictures and draws nothing.</summary>
public sealed class EmptyTransition : SceneTransition
{
    public SceneController? PreviousSceneController { get; set; }

    public static EmptyTransition Create() => new SceneObject(nameof(EmptyTransition)).Add<EmptyTransition>();

    public override void OnSceneDidTransitionOut(SceneController? sceneController, SceneTransition? transition)
    {
        if (Direction == Directions.In)
        {
            SceneObject.SetActive(true);
            PreviousSceneController = sceneController.OrNull() ?? PreviousSceneController;
        }
    }

    public override void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        if (Direction == Directions.In)
        {
            sceneController.OrNull()?.Content.SetActive(true);
            PreviousSceneController.OrNull()?.Content.SetActive(false);
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }
}
