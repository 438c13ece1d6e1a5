namespace Glenmo.Engine.UI;

/// <summary>Fades or switches off everything on and below its object.</summary>
public sealed class CanvasGroup : Component
{
    [Stored] public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When off, its controls do nothing, though they still keep touches from what lies beneath.</summary>
    [Stored] public bool Interactable { get; set; } = true;

    /// <summary>When off, touches pass through.</summary>
    [Stored] public bool BlocksRaycasts { get; set; } = true;

    internal static bool AllowsInput(SceneObject? place) =>
        place is null
        || (place.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInput(place.Parent));
}

/// <summary>Cuts everything below its object, pictures and touches alike, to its rectangle.</summary>
public sealed class RectClip : Widget;

/// <summary>Lets a canvas inside another take touches. An outermost canvas always does.</summary>
public sealed class GraphicRaycaster : Component;
