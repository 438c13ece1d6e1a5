using Glenmo.Content.Creator;
using Glenmo.Content.Kit;
using PimoCore.Resources;
using PimoCore.Scenes;
using PimoPlayset.Scene;

namespace Glenmo.Content.Restaurant.Tests;

/// <summary>The real restaurant, with the creator's wardrobe at hand for the child's characters in it.</summary>
public abstract class ChildrensRestaurantTest : WorldTest
{
    protected ChildrensRestaurantTest()
    {
        var catalog = new Catalog(BuiltIn);
        Wardrobe.AddTo(catalog);
        BuiltIn.Add(nameof(ResourceMap), catalog.ToResourceMap());
        BuiltIn.Add(nameof(SceneMap), new SceneMap());
    }

    protected SceneObject? Root { get; private set; }

    /// <summary>Builds the restaurant afresh, lets the test alter it before it starts, and waits for it.</summary>
    protected void Open(Action<SceneObject>? alter = null)
    {
        Root?.DestroyNow();
        Root = RestaurantScene.Build();
        alter?.Invoke(Root);
        Root.Launch();
        StepUntil(() => Root.Get<PlaysetSceneController>()!.IsReady, seconds: 1);
        Step();
    }

    protected void Close()
    {
        Root?.DestroyNow();
        Root = null;
    }
}
