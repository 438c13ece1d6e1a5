using Glenmo.Engine.UI;

namespace PimoUI;

/// <summary>Finds a canvas's rectangles on the screen.</summary>
public static class CanvasExtentions
{
    /// <summary>In pixels from the screen's top left corner.</summary>
    public static Rect GetScreenRect(this Canvas canvas, RectTransform rectTransform)
    {
        return Rect.Between(FromTopLeft(Vector2.UnitY), FromTopLeft(Vector2.UnitX));

        Vector2 FromTopLeft(Vector2 corner)
        {
            var pixel = canvas.WorldToScreen(rectTransform.WorldPointAt(corner));
            return pixel with { Y = Screen.Height - pixel.Y };
        }
    }
}
