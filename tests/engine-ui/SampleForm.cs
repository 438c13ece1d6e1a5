/*
 * Builds a form in code for the interface tests and records what its controls report. Template
 * makes a root with a canvas and one column, fills the column row by row, and binds the controls'
 * events to the form's private handlers. Each handler appends a line to Heard, so a test can check
 * both what fired and in which order.
 */
namespace Glenmo.Engine.UI.Tests;

/// <summary>A form with one of every control, built as a template the way content is.</summary>
internal sealed class SampleForm : Component
{
    private static readonly Rgba s_Ink = Rgba.Hex("#3a3350");

    /// <summary>
    /// The control fields are null until Template sets them, and Send reads four of them, so a form
    /// made by Add alone would throw there.
    /// </summary>
    [Stored] internal InputField m_Name = null!;
    [Stored] internal InputField m_Password = null!;
    [Stored] internal InputField m_Notes = null!;
    [Stored] internal Toggle m_Agree = null!;
    [Stored] internal DropDown m_Fruit = null!;
    [Stored] internal ScrollView m_List = null!;
    [Stored] internal Button m_Send = null!;

    public List<string> Heard { get; } = [];

    public static SceneObject Template()
    {
        var root = SceneObject.Template("Form");
        var form = root.Add<SampleForm>();
        root.Add<Canvas>();
        root.Add<CanvasGroup>();
        root.Add<EventSystem>();
        root.Add(new Image { Color = Rgba.Hex("#fbeedd") });
        var column = new SceneObject("Column", root);
        // The seven rows take 590 units, their six gaps 72 and the padding 40: 702 of the 800
        // available. A new row has to fit in the rest.
        column.Add(new VerticalGroup { Padding = new Padding(20), Spacing = 12, ExpandsWidths = true })
            .RectTransform.Pin(Vector2.UnitY, Vector2.Zero, new Vector2(500, 800));

        form.m_Name = Field(Row(column, 56), "name");
        form.m_Password = Field(Row(column, 56), "password");
        form.m_Password.IsPassword = true;
        form.m_Notes = Field(Row(column, 110), "notes");
        form.m_Notes.Multiline = true;
        // Caption centres text vertically, which suits one line. Hint and text change together so
        // that typing starts where the hint stood.
        form.m_Notes.Label!.Alignment = form.m_Notes.Placeholder!.Alignment = Alignment.UpperLeft;
        var agree = Row(column, 56);
        // The caption itself serves as the check mark.
        form.m_Agree = agree.Add(new Toggle { Checkmark = Caption(agree, "Agreed") });
        form.m_Agree.ValueChanged.Bind(form.Agree);
        var fruit = Row(column, 56);
        form.m_Fruit = fruit.Add(new DropDown { Caption = Caption(fruit, ""), Options = ["Apple", "Pear", "Plum"] });
        form.m_List = List(Row(column, 200), form);
        form.m_Send = Row(column, 56).Add<Button>();
        Caption(form.m_Send.SceneObject, "<b>Send</b>").Alignment = Alignment.MiddleCenter;
        form.m_Send.Clicked.Bind(form.Send);
        return root;
    }

    /// <summary>
    /// Gives the widget's centre in screen coordinates, for aiming input. The widget must be on a
    /// canvas, or this throws.
    /// </summary>
    public static Vector2 Middle(Widget widget) =>
        widget.Canvas!.WorldToScreen(widget.RectTransform.WorldPointAt(new Vector2(0.5f)));

    private static SceneObject Row(SceneObject parent, float height)
    {
        var row = new SceneObject("Row", parent);
        row.Add(new LayoutElement { MinHeight = height });
        row.Add<Image>();
        return row;
    }

    private static Label Caption(SceneObject parent, string text)
    {
        var label = new SceneObject("Label", parent)
            .Add(new Label { Text = text, Color = s_Ink, Alignment = Alignment.MiddleLeft });
        label.RectTransform.Stretch(16, 16, 8, 8);
        return label;
    }

    private static InputField Field(SceneObject row, string hint)
    {
        // Hint and text are two labels over the same area, with the hint created first.
        var field = row.Add(new InputField { Placeholder = Caption(row, hint), Label = Caption(row, "") });
        field.Placeholder!.Color = s_Ink with { A = 0.4f };
        return field;
    }

    private static ScrollView List(SceneObject row, SampleForm form)
    {
        var content = new SceneObject("Content", row);
        content.Add(new VerticalGroup { ExpandsWidths = true });
        // The fitter sets the height from the items: ten of 60 need at least 600 in a row 200
        // high, so there is something to scroll.
        content.Add(new SizeFitter { FitsHeight = true })
            .RectTransform.Pin(Vector2.UnitY, Vector2.Zero, new Vector2(460));
        for (var number = 0; number < 10; number++)
        {
            var item = Row(content, 60).Add<Button>();
            // The number is handed over now, by value. A lambda capturing the loop variable would
            // report 10 for every item.
            item.Clicked.Bind(form.Pick, number);
            Caption(item.SceneObject, $"Item {number}");
        }

        row.Add<RectClip>();
        return row.Add(new ScrollView { Content = content.Get<RectTransform>() });
    }

    private void Agree(bool isOn) => Heard.Add($"agree {isOn}");

    private void Pick(int number) => Heard.Add($"pick {number}");

    private void Send() => Heard.Add($"send {m_Name.Text}|{m_Password.Text}|{m_Notes.Text}|{m_Fruit.Value}");
}
