using Glenmo.Engine.UI;

namespace PimoCore.EventSystems;

/// <summary>Keeps the one event system that all canvases share.</summary>
public static class EventSystemProvider
{
    private const string ObjectName = "EventSystem";

    private static EventSystem? s_EventSystem;

    /// <summary>A copy of the built-in template if there is one, else a plain one.</summary>
    public static EventSystem EventSystem
    {
        get
        {
            if (!s_EventSystem.IsAlive())
            {
                s_EventSystem = Glenmo.Engine.Resources.Load<EventSystem>(ObjectName)?.Clone()
                    ?? new SceneObject(ObjectName).Add<EventSystem>();
                s_EventSystem.SceneObject.KeepAcrossScenes();
            }

            return s_EventSystem;
        }
    }

    /// <summary>Runs before the first scene.</summary>
    public static void Init() => _ = EventSystem;
}
