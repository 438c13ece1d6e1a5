namespace Glenmo.Content.Restaurant;

/// <summary>The restaurant as a content: its record and its two bundles.</summary>
public static class RestaurantContent
{
    public const string ResourceBundle = "nomsy-resources";
    public const string SceneBundle = "nomsy-scenes";

    /// <summary>It lies in the module's folder, by which the navigator knows it for the restaurant's.</summary>
    public const string MainScene = "Assets/Nomsy/Restaurant.scene";

    public static Nomsy.ContentInfo AddTo(Catalog catalog)
    {
        var record = ContentRecords.Of<Nomsy.ContentInfo>(ResourceBundle, SceneBundle, MainScene);
        catalog.AddResource("Nomsy/ContentInfo", record);
        catalog.Bundle(ResourceBundle);
        catalog.AddScene(MainScene, RestaurantScene.Build, SceneBundle);
        return record;
    }
}
