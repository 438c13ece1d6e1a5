using Transition = PimoStore.AnimatedViewBase.TransitionType;

namespace Glenmo.Content.Parents;

/// <summary>Whole screens: the root of a template, the card on it, and the usual dialog.</summary>
public static class Screens
{
    private const int HostHeight = 176;
    private const int Edge = 28;

    /// <summary>The root of a screen's template. It fills the canvas.</summary>
    public static SceneObject Screen(View view, Transition transition = Transition.Slide)
    {
        var root = SceneObject.Template(view.GetType().Name).With(
            new CanvasGroup(),
            new AnimatedViewBase { TransitionInType = transition, TransitionOutType = Transition.Fade },
            view);
        root.Add<RectTransform>().Stretch();
        return root;
    }

    /// <summary>A cream card in the middle: a column that is as high as what is put into it.</summary>
    /// <param name="host">A character who looks over its top; see <see cref="Host"/>.</param>
    /// <param name="scrolls">For a card that may outgrow the screen.</param>
    public static SceneObject Card(
        this SceneObject screen, Mesh? host = null, int width = Look.CardWidth, bool scrolls = false)
    {
        var frame = screen.Filling("Frame");
        var margins = new Padding(0, 0, host is null ? Edge : HostHeight, Edge);
        var page = frame.Child("Page").With(
            new VerticalGroup { Padding = margins, ExpandsWidths = true },
            new SizeFitter { FitsHeight = true });
        var area = page.Get<RectTransform>()!.Pin(new Vector2(0.5f), Vector2.Zero, new Vector2(width, 0));
        if (scrolls)
        {
            frame.Add(new ScrollView { Content = area, Edge = ScrollEdge.Clamped });
        }

        var card = page.Column("Card", Look.Gap, new Padding(Look.Margin, Look.Margin, 44, Look.Margin))
            .With(new LayoutElement { MinWidth = width, PreferredWidth = width });
        if (host is not null)
        {
            var size = host.Bounds.Size.XY / Art.Point;
            card.Pinned("Host", new Vector2(0.5f, 1), new Vector2(0, size.Y - 104), size)
                .Add(new MeshGraphic { Mesh = host, RaycastTarget = false });
        }

        card.Filling("Shadow").With(new RectangleGraphic { Radius = 40, Color = Palette.Ink with { A = 0.16f } })
            .Get<RectTransform>()!.Stretch(top: 10, bottom: -10);
        card.Filling("Face").Add(new RectangleGraphic { Radius = 40, Color = Palette.Cream });
        return card;
    }

    /// <param name="mouth">One of the cast's mouth shapes: smile, laugh, surprise and so on.</param>
    public static Mesh Host(string character, string mouth = "smile")
    {
        return WithMouth(Art.Load($"characters/{character}").Without("tail")).Flat;

        Drawing WithMouth(Drawing part) => part with
        {
            IsHidden = part.Name.StartsWith("mouth-") ? part.Name != $"mouth-{mouth}" : part.IsHidden,
            Children = [.. part.Children.Select(WithMouth)],
        };
    }

    /// <summary>An action view with the parts asked for. The view supplies the texts, its flow the actions.</summary>
    public static SceneObject Dialog(
        ActionView view,
        Mesh? host = null,
        DialogParts parts = DialogParts.Usual,
        Action<SceneObject>? belowBody = null,
        int width = Look.CardWidth)
    {
        var screen = Screen(view);
        var elements = screen.Add(new ActionViewBase { BodyTextHighlightColor = Look.Link });
        if (parts.HasFlag(DialogParts.Close) || parts.HasFlag(DialogParts.Ok))
        {
            elements.OverlayCloseButton = screen.Filling("Overlay").With(new Image { Color = Rgba.Clear })
                .Add(new Button { IsTabStop = false });
        }

        var card = screen.Card(host, width);
        if (parts.HasFlag(DialogParts.Title))
        {
            elements.TitleText = card.Title();
            elements.BodyText = card.Body();
        }
        else
        {
            elements.BodyText = card.Title();
            (elements.BodyText.FontStyle, elements.BodyText.FontSize) = (FontStyle.Normal, 32);
        }

        belowBody?.Invoke(card);
        card.Space(4);
        if (parts.HasFlag(DialogParts.Primary))
        {
            (elements.PrimaryButton, elements.PrimaryButtonText) = card.Capsule("Primary");
        }

        if (parts.HasFlag(DialogParts.Secondary))
        {
            (elements.SecondaryButton, elements.SecondaryButtonText) = card.QuietCapsule("Secondary");
        }

        elements.BackButton = parts.HasFlag(DialogParts.Back) ? card.BackButton() : null;
        elements.CloseButton = parts.HasFlag(DialogParts.Close) ? card.CloseButton() : null;
        if (parts.HasFlag(DialogParts.Ok))
        {
            (elements.CloseButton, var label) = card.Capsule("Close");
            label.Says("Dialog.Ok.Text", "OK");
        }

        return screen;
    }

    /// <summary>A ring of running dots on a small card, with the view's title under it if it has one.</summary>
    public static SceneObject Activity(ActivityIndicatorView view)
    {
        Rgba[] colors = [Palette.Red.Base, Palette.Orange, Palette.Yellow.Base, Palette.Green.Base, Palette.Teal.Base,
            Palette.Blue.Base, Palette.Purple.Base, Palette.Pink];
        var screen = Screen(view, Transition.Fade);
        var card = screen.Card(width: view.GetType() == typeof(ActivityIndicatorView) ? 236 : 440);
        var ring = card.Box("Dots", 140, 140);
        ring.Add(new ActivityIndicator
        {
            m_InactiveColor = Look.Sand,
            m_ActivateColors = [.. colors],
            m_Dots = [.. colors.Select((_, index) => Dot(MathF.SinCos(MathF.Tau * index / colors.Length)))],
        });
        screen.Add(new ActivityIndicatorViewBase { TitleText = card.Body() });
        return screen;

        Graphic Dot((float Sin, float Cos) way) => ring
            .Pinned("Dot", new Vector2(0.5f), 55 * new Vector2(way.Sin, way.Cos), new Vector2(30))
            .Add(new EllipseGraphic { Color = Look.Sand });
    }
}

/// <summary>What a dialog has besides its body.</summary>
[Flags]
public enum DialogParts
{
    Title = 1,
    Primary = 2,
    Secondary = 4,

    /// <summary>An arrow in the corner; the view hides it when it has no back action.</summary>
    Back = 8,

    /// <summary>A cross in the corner.</summary>
    Close = 16,

    /// <summary>A capsule that closes it, instead of the cross.</summary>
    Ok = 32,
    Usual = Title | Primary | Back | Close,
}
