using Glenmo.Engine.UI;

namespace PimoDebug;

/// <summary>An almost unseen image under the overlay, which keeps taps from the canvases beneath it.</summary>
internal sealed class InputBlocker(SceneObject host)
{
    private Image? m_Image;

    /// <param name="pixels">From the top left; null to block nothing.</param>
    public void Cover(Rect? pixels)
    {
        if (pixels is not { } area)
        {
            m_Image.OrNull()?.SceneObject.Parent?.SetActive(false);
            return;
        }

        var image = m_Image = m_Image.OrNull() ?? Create();
        image.SceneObject.Parent?.SetActive(true);
        image.RectTransform.Stretch(area.X, Screen.Width - area.XMax, area.Y, Screen.Height - area.YMax);
    }

    private Image Create()
    {
        var canvas = new SceneObject("Canvas", host);
        canvas.Add(new Canvas { Mode = CanvasMode.Overlay, SortingOrder = short.MaxValue });
        canvas.GetOrAdd<GraphicRaycaster>();
        canvas.Add(new CanvasScaler { Rule = ScaleRule.ConstantPixels });
        return new SceneObject("UI Blocker", canvas).Add(new Image { Color = Rgba.White with { A = 0.05f } });
    }
}
