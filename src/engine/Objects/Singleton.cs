namespace Glenmo.Engine;

/// <summary>The two ways in which a static <c>Instance</c> finds its component.</summary>
public static class Singleton
{
    /// <summary>For a scene's manager: the held one, else the first in the loaded scenes, else null.</summary>
    public static T? Find<T>(ref T? held) where T : class => held = held.OrNull() ?? World.Find<T>();

    /// <summary>
    /// For an app-wide service: made on first use on an object of its own. Null when there is none and the app is
    /// quitting or not playing.
    /// </summary>
    public static T? FindOrCreate<T>(ref T? held, string name) where T : Component, new()
    {
        if (Find(ref held) is null && World.IsPlaying && !World.Current.IsQuitting)
        {
            // Held before its first hook runs, so that the hook can ask for the instance.
            var host = new SceneObject(name, active: false);
            host.KeepAcrossScenes();
            held = host.Add<T>();
            host.SetActive(true);
        }

        return held;
    }
}
