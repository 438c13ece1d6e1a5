namespace PimoApp.Content;

/// <summary>A set of settings that belongs to one content record.</summary>
public abstract class ContentSettings : DataAsset
{
    [Stored] internal ContentInfo? m_ContentInfo;
}

/// <summary>Settings that mirror global ones of the engine, and are swapped in while their content plays.</summary>
public abstract class EngineSettings : ContentSettings
{
    /// <summary>Copies the engine's present values into the asset.</summary>
    public abstract void Pull();

    /// <summary>Writes the asset's values into the engine.</summary>
    public abstract void Push();

    private protected static T Capture<T>() where T : EngineSettings, new()
    {
        var settings = new T { Name = $"Default{typeof(T).Name}" };
        settings.Pull();
        return settings;
    }
}

/// <summary>The shaders that a content needs in every build. Not applied at run time.</summary>
public sealed class GraphicsSettings : ContentSettings
{
    [Stored] public Shading[] AlwaysIncludedShaders { get; set; } = [];
}

/// <summary>A content's own names for the 32 layers, and its tags. Read through <see cref="LayerMask"/>.</summary>
public sealed class TagManager : ContentSettings
{
    [Stored] internal string[] layers = [.. Enumerable.Range(0, Physics.LayerCount).Select(Physics.LayerName)];
    [Stored] internal string[] tags = [];

    public string[] Layers => layers;

    public string[] Tags => tags;
}
