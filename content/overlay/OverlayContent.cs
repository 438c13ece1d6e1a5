/*
 * Builds two GUI skins in code and registers them under the resource paths that DevUI and
 * FrameRateStatsWindow define. The overlay's skin adds a console style for each of five log types,
 * all from ConsoleLine, and the frame-rate skin adjusts the label alone.
 */
using Glenmo.Engine.UI;
using Glenmo.Engine.UI.Immediate;
using PimoDebug;

namespace Glenmo.Content.Overlay;

/// <summary>The skins of the developer overlay and its frame-rate window.</summary>
public static class OverlayContent
{
    public static void AddTo(Catalog catalog)
    {
        catalog.AddResource(DevUI.SkinResource, OverlaySkin());
        catalog.AddResource(FrameRateStatsWindow.SkinResource, FrameRateSkin());
    }

    private static GuiSkin OverlaySkin()
    {
        var skin = new GuiSkin
        {
            Custom =
            [
                ConsoleLine(LogType.Error, "#ff8f87"),
                ConsoleLine(LogType.Assert, "#ffab70"),
                ConsoleLine(LogType.Warning, "#ffd866"),
                ConsoleLine(LogType.Log, "#dfe5ee"),
                ConsoleLine(LogType.Exception, "#ff8fc7"),
            ],
        };
        skin.Button.FixedHeight = 32;
        return skin;
    }

    /// <summary>
    /// The name is put together from the enum member, so LogType.Error gives "ConsoleError";
    /// renaming a member changes the style's name as well. The ink stays the same in all three
    /// states, and only the second colour differs.
    /// </summary>
    private static GuiStyle ConsoleLine(LogType type, string ink) => new()
    {
        Name = $"Console{type}",
        Normal = new(Rgba.Hex(ink)),
        Hover = new(Rgba.Hex(ink), Rgba.Hex("#ffffff12")),
        On = new(Rgba.Hex(ink), Rgba.Hex("#2f86c955")),
        CornerRadius = 3,
        Padding = new(4, 1),
        Font = FontFamily.Monospace,
        FontSize = 13,
    };

    private static GuiSkin FrameRateSkin()
    {
        // Whatever is not set here keeps the defaults of GuiSkin.
        var skin = new GuiSkin();
        skin.Label.Font = FontFamily.Monospace;
        skin.Label.FontSize = 13;
        skin.Label.WordWrap = false;
        skin.Label.TextColor = Rgba.Hex("#9be8a8");
        return skin;
    }
}
