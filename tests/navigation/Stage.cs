/*
 * Builds a small world of two scenes for the navigation tests. Open registers the scene map and
 * one builder per scene, loads the red scene and returns the navigator; Build puts a Stage, a
 * camera and the layers under a new root. Each Stage writes its name and what happened to it into
 * the list it was handed, so a test that passes one list to Open can read the order of events
 * across both scenes.
 */
using PimoCore.Depth;
using PimoCore.Scenes;
using PimoNavigation;
using PimoNavigation.Depth;

namespace Glenmo.Navigation.Tests;

/// <summary>A scene with a plain background and two layers, which tells what it hears.</summary>
internal sealed class Stage : SceneController
{
    public static SceneReference Red => new("Red");

    public static SceneReference Blue => new("Blue");

    public List<string> Heard { get; set; } = [];

    public bool IsHeldBack { get; set; }

    public override bool IsReady => !IsHeldBack;

    /// <summary>Adds both scenes and starts in the red one.</summary>
    public static SceneNavigator Open(AssetTable builtIn, List<string>? heard = null)
    {
        builtIn.Add("SceneMap", new SceneMap
        {
            Values = [new("Assets/Shell/Red.scene", "Red", ""), new("Assets/Blue.scene", "Blue", "")],
        });
        // The builders run when a scene is loaded, not here. Without a list from the caller, each
        // build gets an empty one of its own.
        builtIn.AddScene("Assets/Shell/Red.scene", () => Build("Red", new Rgba(1, 0, 0), heard ?? []));
        builtIn.AddScene("Assets/Blue.scene", () => Build("Blue", new Rgba(0, 0, 1), heard ?? []));
        Scenes.LoadFirst("Assets/Shell/Red.scene");
        return SceneNavigator.Instance!;
    }

    public override void OnWillBeDestroyed() => Heard.Add($"{Name} destroyed");

    public override void OnSceneWillTransitionOut(SceneController? scene, SceneTransition? transition) =>
        Heard.Add($"{Name} will out");

    public override void OnSceneDidTransitionOut(SceneController? scene, SceneTransition? transition) =>
        Heard.Add($"{Name} did out");

    public override void OnSceneWillTransitionIn(SceneController? scene, SceneTransition? transition) =>
        Heard.Add($"{Name} will in");

    public override void OnSceneDidTransitionIn(SceneController? scene, SceneTransition? transition) =>
        Heard.Add($"{Name} did in");

    private static SceneObject Build(string name, Rgba color, List<string> heard)
    {
        var root = SceneObject.Template(name);
        root.Add(new Stage { Heard = heard });
        root.Add(new Camera { Background = color });
        var layers = new SceneObject("Layers", root).Add<Layer>();
        new SceneObject("Back", layers.Transform).Add<Layer>();
        new SceneObject("Front", layers.Transform).Add<Layer>();
        // Reset runs last, when Layers and its children Back and Front already hang under the
        // root.
        root.Add<LayerRootHelper>().Reset();
        return root;
    }
}
