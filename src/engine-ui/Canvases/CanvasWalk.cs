/*
 * Recurses through a canvas's objects to rebuild stale graphics, draw them or find what a touch
 * hits. Rebuild and Draw take a parent first and its children in order; Hit goes the opposite way,
 * so it finds what was drawn last. A hidden object takes its whole subtree out of all three.
 */
namespace Glenmo.Engine.UI;

/// <summary>
/// The three trips through a canvas's tree. Parents lie under their children, and earlier under later.
/// </summary>
internal static class CanvasWalk
{
    public static void Rebuild(SceneObject place)
    {
        if (IsHidden(place))
        {
            return;
        }

        if (place.Get<Graphic>() is { Enabled: true } graphic)
        {
            graphic.RebuildIfStale();
        }

        for (var i = 0; i < place.Children.Count; i++)
        {
            Rebuild(place.Children[i]);
        }
    }

    public static void Draw(SceneObject place, DrawList list, float alpha)
    {
        // Groups multiply on the way down: 0.5 inside 0.5 draws at 0.25.
        alpha *= place.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
        if (alpha <= 0 || IsHidden(place))
        {
            return;
        }

        if (place.Get<Graphic>() is { Enabled: true } graphic)
        {
            graphic.Draw(list, graphic.Tint with { A = graphic.Tint.A * alpha });
        }

        // Set after the object's own graphic is drawn, so its clip cuts only what is below. The
        // scissor kept here is put back at the end, for the siblings.
        var scissor = place.Get<RectClip>() is { Enabled: true } clip
            ? list.ClipTo(clip.RectTransform.Rect, place.LocalToWorld)
            : list.Scissor;
        for (var i = 0; i < place.Children.Count; i++)
        {
            Draw(place.Children[i], list, alpha);
        }

        list.Scissor = scissor;
    }

    /// <summary>The topmost object that takes touches at a point of the world.</summary>
    public static SceneObject? Hit(SceneObject place, Vector3 point)
    {
        if (IsHidden(place) || place.Get<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }
            || (place.Get<Canvas>() is { IsRoot: false } && place.Get<GraphicRaycaster>() is not { Enabled: true }))
        {
            return null;
        }

        var isInside = place.Get<RectTransform>()?.Contains(point) == true;
        // Children may stick out of their parent and still be hit, unless an enabled clip cuts
        // them off.
        if (isInside || place.Get<RectClip>() is not { Enabled: true })
        {
            for (var i = place.Children.Count - 1; i >= 0; i--)
            {
                if (Hit(place.Children[i], point) is { } hit)
                {
                    return hit;
                }
            }
        }

        // A scroll view counts even without a graphic, so touches between its contents land on it.
        var isSolid = place.Get<Graphic>() is { Enabled: true, RaycastTarget: true }
            || place.Get<ScrollView>() is { Enabled: true };
        return isInside && isSolid ? place : null;
    }

    private static bool IsHidden(SceneObject place) => !place.IsActive || place.Get<Canvas>() is { Enabled: false };
}
