using Glenmo.Engine.UI;
using PimoApp.Project;
using PimoLocalization;
using PimoUI;
using static Glenmo.Content.Shell.Stage;

namespace Glenmo.Content.Shell;

/// <summary>A surprised penguin behind a card that has the message and two buttons on it.</summary>
internal static class ErrorScene
{
    public static SceneObject Build(LocalizedStringReference strings)
    {
        var controller = new NavigateToErrorSceneController
        {
            m_LocalizedStringReference = strings,
            m_TextHighlightColor = Palette.Teal.Shade,
        };
        var scene = Scene("Error", Palette.Teal.Base, controller).WithTablecloth();
        scene.Figure("plonk", At(0, 385), 1.1f).Breathing().Mouth("surprise");
        scene.Put("shell/card", At(0, 470));
        scene.Put("pieces/trash/trash-banana", At(250, 302));

        // Seen through the scene's camera, the words and buttons go with the rest when a transition covers the view.
        var canvas = scene.Child("Canvas").With(
            new Canvas { Mode = CanvasMode.Camera, Camera = scene.FindBelow<Camera>() },
            new CanvasScaler { Rule = ScaleRule.MatchWidthOrHeight },
            new GraphicRaycaster());
        controller.m_ErrorText = Place(canvas, "Message", new Vector2(0, -10), new Vector2(640, 160)).Add(new Label
        {
            BestFit = true,
            MinSize = 28,
            MaxSize = 46,
            FontStyle = FontStyle.Bold,
            Alignment = Alignment.MiddleCenter,
            Color = Palette.Ink,
            Wrap = true,
            RichText = true,
        });
        // A row, so that the button left alone stands in the middle.
        var buttons = Place(canvas, "Buttons", new Vector2(0, -175), new Vector2(304, 124)).With(new HorizontalGroup
        {
            Spacing = 56,
            Alignment = Alignment.MiddleCenter,
            SetsWidths = false,
            SetsHeights = false,
        });
        controller.m_CloseButton = RoundButton(buttons, "Close");
        controller.m_RetryButton = RoundButton(buttons, "Retry");
        return scene;
    }

    private static SceneObject Place(SceneObject canvas, string name, Vector2 at, Vector2 size) =>
        canvas.Child(name).Add<RectTransform>().Pin(new Vector2(0.5f), at, size).SceneObject;

    private static Button RoundButton(SceneObject row, string name) =>
        Place(row, name, default, new Vector2(124))
            .With(new MeshGraphic { Mesh = Art.Load($"shell/{name.ToLowerInvariant()}").Flat })
            .Add<Button>();
}
