using PimoLocalization;

namespace Glenmo.Content.Parents;

/// <summary>A button and the label on it.</summary>
public readonly record struct Labelled(Button Button, Label Label);

/// <summary>What goes on a card. Each call adds one thing below, or beside, those before it.</summary>
public static class Widgets
{
    /// <summary>The room above and below the words of a link that a finger may press too.</summary>
    public const int LinkMargin = 8;

    private const int CornerSize = 56;

    /// <summary>As wide as it may be, with its contents centred.</summary>
    public static SceneObject Column(
        this SceneObject parent, string name, float spacing = Look.Gap, Padding padding = default) =>
        parent.Child(name).With(
            new VerticalGroup { Spacing = spacing, Padding = padding, Alignment = Alignment.UpperCenter },
            new LayoutElement { FlexibleWidth = 1 });

    public static SceneObject Row(
        this SceneObject parent, string name, float spacing = Look.Gap, Padding padding = default) =>
        parent.Child(name).With(
            new HorizontalGroup { Spacing = spacing, Padding = padding, Alignment = Alignment.MiddleCenter });

    /// <summary>An empty place of a fixed size in a row or column.</summary>
    public static SceneObject Box(this SceneObject parent, string name, float width, float height) =>
        parent.Child(name).With(new LayoutElement
        {
            MinWidth = width,
            PreferredWidth = width,
            MinHeight = height,
            PreferredHeight = height,
            FlexibleWidth = 0,
            FlexibleHeight = 0,
        });

    public static void Space(this SceneObject parent, float height) => parent.Box("Space", 0, height);

    /// <summary>Covers its parent, outside any row or column.</summary>
    public static SceneObject Filling(this SceneObject parent, string name) =>
        parent.Child(name).Add(new LayoutElement { IgnoreLayout = true }).RectTransform.Stretch().SceneObject;

    /// <summary>Hangs on an anchor of its parent, outside any row or column.</summary>
    public static SceneObject Pinned(this SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size) =>
        parent.Child(name).Add(new LayoutElement { IgnoreLayout = true }).RectTransform
            .Pin(anchor, at, size).SceneObject;

    /// <summary>Keeps clear of the card's corner buttons.</summary>
    public static Label Title(this SceneObject parent) => parent.Row("Heading", padding: new Padding(36, 36, 0, 0))
        .Text("Title", Look.TitleSize, Palette.Ink, FontStyle.Bold);

    public static Label Body(this SceneObject parent, string name = "Body") =>
        parent.Text(name, Look.BodySize, Palette.Ink);

    /// <summary>Small print.</summary>
    public static Label Note(this SceneObject parent, string name = "Note") =>
        parent.Text(name, Look.NoteSize, Look.Quiet);

    public static Label Text(this SceneObject parent, string name, int size, Rgba color, FontStyle style = default) =>
        parent.Child(name).Add(new Label
        {
            FontSize = size,
            FontStyle = style,
            Color = color,
            Alignment = Alignment.MiddleCenter,
            RaycastTarget = false,
        });

    /// <summary>Has a label fill itself from the string tables, for words that no view supplies.</summary>
    public static Label Says(this Label label, string key, string english)
    {
        label.Text = english;
        label.SceneObject.Add(new LocalizedTextComponent
        {
            LocalizedStringDefinition = new LocalizedStringDefinition { Key = key, DefaultValue = english },
            m_UseHighlightColor = true,
            m_HighlightColor = Look.Link,
        });
        return label;
    }

    public static MeshGraphic Picture(this SceneObject parent, Mesh mesh, float width, float height) =>
        parent.Box(mesh.Name, width, height).Add(new MeshGraphic { Mesh = mesh, RaycastTarget = false });

    /// <summary>A part of content/art/parents/icons.svg.</summary>
    public static Mesh Icon(string name) => Art.Load("parents/icons")[name].Flat;

    /// <summary>The teal capsule of the main action; one to a screen.</summary>
    public static Labelled Capsule(this SceneObject parent, string name) =>
        parent.Capsule(name, Look.Accent, Rgba.White);

    public static Labelled QuietCapsule(this SceneObject parent, string name) =>
        parent.Capsule(name, Look.Sand, Palette.Ink);

    /// <summary>A few words that can be pressed.</summary>
    public static Labelled Link(this SceneObject parent, string name, int size = 22)
    {
        var link = parent.Row(name, padding: new Padding(12, 12, LinkMargin, LinkMargin))
            .With(new Image { Color = Rgba.Clear });
        var label = link.Text("Label", size, Look.Link, FontStyle.Bold);
        var button = new Button { TargetGraphic = label, PressedTint = Rgba.Black, FocusedTint = Rgba.Black };
        return new(link.Add(button), label);
    }

    /// <summary>A white bar as wide as the card, for one of several choices. More may be added to its row.</summary>
    /// <param name="icon">Shown before the words.</param>
    public static Labelled Choice(this SceneObject parent, string name, Mesh? icon = null)
    {
        var bar = parent.Row(name, 16, new Padding(icon is null ? 24 : 12, 20, 8, 8)).Bordered().SceneObject
            .With(new LayoutElement { MinHeight = Look.ControlHeight, FlexibleWidth = 1 });
        if (icon is not null)
        {
            bar.Picture(icon, 46, 46);
        }

        var label = bar.Body("Label").Leading();
        return new(bar.Add(new Button { TargetGraphic = bar.Part("Inside").Get<Graphic>() }), label);
    }

    public static Button CloseButton(this SceneObject card) => card.Corner("Close", 1);

    public static Button BackButton(this SceneObject card) => card.Corner("Back", 0);

    /// <summary>Makes a label start at the left and take the rest of its row.</summary>
    public static Label Leading(this Label label)
    {
        label.Alignment = Alignment.MiddleLeft;
        label.SceneObject.Add(new LayoutElement { PreferredWidth = 0, FlexibleWidth = 1 });
        return label;
    }

    /// <summary>Gives an object a white, rounded face. Returns its rim, whose colour may show a state.</summary>
    public static Graphic Bordered(this SceneObject place)
    {
        const int Rim = 3;
        place.Filling("Inside").Add(new RectangleGraphic { Radius = 18 - Rim })
            .RectTransform.Stretch(Rim, Rim, Rim, Rim);
        return place.Add(new RectangleGraphic { Radius = 18, Color = Look.Sand });
    }

    // The width is the inner row's, since dialogs use the button's own padding to make their buttons equal.
    private static Labelled Capsule(this SceneObject parent, string name, Rgba face, Rgba ink)
    {
        var capsule = parent.Row(name).With(
            new CapsuleGraphic { Color = face }, new LayoutElement { MinHeight = Look.ControlHeight });
        var label = capsule.Row("Caption", padding: new Padding(36, 36, 8, 8))
            .With(new LayoutElement { MinWidth = 340 })
            .Text("Label", Look.BodySize, ink, FontStyle.Bold);
        return new(capsule.Add<Button>(), label);
    }

    private static Button Corner(this SceneObject card, string name, int side) => card
        .Pinned(name, new Vector2(side, 1), new Vector2(20 - 40 * side, -20), new Vector2(CornerSize))
        .With(new MeshGraphic { Mesh = Icon(name.ToLowerInvariant()) })
        .Add<Button>();
}
