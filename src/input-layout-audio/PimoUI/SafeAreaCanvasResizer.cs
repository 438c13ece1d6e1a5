/*
 * Turns the screen's safe area from pixels into fractions of the canvas size and sets them as the
 * root's anchors, at the start and whenever ResizeRootToSafeArea is called.
 */
using Glenmo.Engine.UI;

namespace PimoUI;

/// <summary>Anchors a root rectangle to the screen's safe area when its scene starts.</summary>
public sealed class SafeAreaCanvasResizer : Component
{
    [Stored] internal RectTransform? m_RootRectTransform;

    private Canvas? m_Canvas;

    public Canvas? Canvas
    {
        get
        {
            if (Above(ref m_Canvas) is null)
            {
                Log.Error("Failed to find Canvas that was attached or attached to the parent.", this);
            }

            return m_Canvas;
        }
    }

    public void ResizeRootToSafeArea()
    {
        // On a canvas 2000 pixels high, a safe area from 100 to 1900 gives anchors 0.05 and 0.95.
        // Without a root or canvas nothing changes.
        if (m_RootRectTransform.OrNull() is { } root && Canvas is { PixelRect.Size: var pixels })
        {
            (root.AnchorMin, root.AnchorMax) = (Screen.SafeArea.Min / pixels, Screen.SafeArea.Max / pixels);
        }
    }

    protected override void OnStart() => ResizeRootToSafeArea();
}
