using Glenmo.Engine.UI.Immediate;

namespace PimoDebug;

public partial class DevUI
{
    public delegate void DrawPage(DevUIPage page);

    /// <summary>Runs after the window is closed off, to draw drop-down lists over it.</summary>
    public delegate void PostDrawPage(DevUIPage page);

    public delegate void DebugOnGUI();

    public enum DevUIState
    {
        Hidden,

        /// <summary>The corner shows a button for a moment.</summary>
        Button,
        Visible,
        Minimized,
    }

    public enum WindowLocation
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    /// <summary>One entry of the overlay's drop-down. It lasts as long as its context object, or has a group.</summary>
    public sealed class DevUIPage
    {
        public Vector2 Scroller;

        public DevUIPage(
            string pageName, EngineObject? context, DrawPage? onPageDraw, PostDrawPage? onPostPageDraw = null) =>
            (Name, ContextObject, OnPageDraw, OnPostPageDraw) = (pageName, context, onPageDraw, onPostPageDraw);

        public DevUIPage(
            string pageName,
            List<SceneObject>? contextGroup,
            DrawPage? onPageDraw,
            PostDrawPage? onPostPageDraw = null) =>
            (Name, ContextGroup, OnPageDraw, OnPostPageDraw) = (pageName, contextGroup, onPageDraw, onPostPageDraw);

        public EngineObject? ContextObject { get; set; }

        public List<SceneObject>? ContextGroup { get; set; }

        public GuiContent MenuContent { get; } = new();

        public string Name
        {
            get => MenuContent.Text;
            set => MenuContent.Text = value;
        }

        public DrawPage? OnPageDraw { get; set; }

        public PostDrawPage? OnPostPageDraw { get; set; }

        /// <summary>Where the page's scroll view was last painted, in the units of the whole screen.</summary>
        public Rect LastRect { get; set; }

        public bool IsInvalid => OnPageDraw is null || (!ContextObject.IsAlive() && ContextGroup is null);
    }

    /// <summary>Something that draws beside the overlay while a tester has switched it on.</summary>
    public sealed class DebugOnGUIClient(string name, EngineObject? context, DebugOnGUI? onDebugGUI)
    {
        public event Action<DebugOnGUIClient>? OnEnabledDidChange;

        public GuiContent ToggleContent { get; } = new(name);

        public string Name
        {
            get => ToggleContent.Text;
            set => ToggleContent.Text = value;
        }

        public DebugOnGUI? OnDebugGUI { get; set; } = onDebugGUI;

        public EngineObject? ContextObject { get; set; } = context;

        public bool IsEnabled
        {
            get;
            set
            {
                if (field != value)
                {
                    field = value;
                    OnEnabledDidChange?.Invoke(this);
                }
            }
        }
    }

    /// <summary>The build's manifest, in the order in which the "CloudBuild" page lists it.</summary>
    public sealed class CloudBuildManifestJson
    {
        public string? scmCommitId;
        public string? scmBranch;
        public string? buildNumber;
        public string? buildStartTime;
        public string? projectId;
        public string? bundleId;
        public string? engineVersion;
        public string? xcodeVersion;
        public string? cloudBuildTargetName;
    }
}
