/*
 * Makes the input fields, drop-down and tick box that forms put on a card. The text fields all go
 * through Field, which builds a bordered box with a placeholder and a text line and sets the
 * colours for the normal, focused and error states; each public method then adjusts what differs.
 * Navigation ties finished fields together, so it is called after them.
 */
namespace Glenmo.Content.Parents;

/// <summary>The fields of a form. Put them on a card, then call <see cref="Navigation"/>.</summary>
public static class Forms
{
    private const int Inset = 22;
    /// <summary>
    /// Leaves 66 - 2 * 17 = 32 points of height for a line of size 26.
    /// </summary>
    private const int TextInset = 17;

    /// <summary>
    /// When the name is not required, the input's default validation is switched off.
    /// </summary>
    public static FormInput NameField(this SceneObject card, bool required = true) =>
        card.Field("Name", new FormInput { m_UseDefaultInputValidation = required });

    public static FormEmailInput EmailField(
        this SceneObject card, string name = "Email", FormEmailInput.PlaceHolderText hint = default) =>
        card.Field(name, new FormEmailInput { m_PlaceHolderTextTranslation = hint });

    public static FormPasswordInput PasswordField(this SceneObject card, string name = "Password")
    {
        const int ButtonWidth = 150;
        // The wider right inset ends the text and the placeholder before the button that lies over
        // the field.
        var input = card.Field(name, new FormPasswordInput(), right: ButtonWidth);
        input.InputField.IsPassword = true;
        (input.m_ShowPasswordButton, var label) = input.SceneObject.Link("Show", Look.NoteSize);
        // The button is 140 wide and 10 from the edge, so it takes up exactly the 150 kept free
        // above.
        input.m_ShowPasswordButton.RectTransform
            .Pin(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(ButtonWidth - 10, Look.ControlHeight));
        input.m_ShowPasswordButton.Get<LayoutGroup>()!.Alignment = Alignment.MiddleRight;
        (input.m_ShowPasswordButtonText, label.Wrap) = (label, false);
        return input;
    }

    /// <summary>Several lines, and more as they are typed: its card should scroll.</summary>
    public static FormTextAreaInput NotesField(this SceneObject card, bool required = true)
    {
        // Enter must not jump to the next field here, because it starts a new line in the text.
        var input = card.Field("Notes", new FormTextAreaInput
        {
            m_RequiresInputForValidation = required,
            m_GrowWithTextVertical = true,
            NavigateToNextItemOnEnter = false,
        });
        // Replaces the limit of 254 that Field sets.
        var field = input.InputField;
        (field.Multiline, field.CharacterLimit) = (true, 5000);
        // Field centres its lines vertically, which suits a single line; several lines have to
        // start at the top.
        field.Label!.Alignment = field.Placeholder!.Alignment = Alignment.UpperLeft;
        // This is the element that Frame made. The input sits on the same object, so Get finds it,
        // and the minimum height rises from 66 to 130.
        input.m_LayoutElement = input.Get<LayoutElement>()!;
        input.m_LayoutElement.MinHeight = 130;
        return input;
    }

    public static DropDownFormItem DropDownField(this SceneObject card, string name)
    {
        var box = card.Frame(name).SceneObject;
        box.Pinned("Arrow", new Vector2(1, 0.5f), new Vector2(-Inset, 0), new Vector2(22))
            .Add(new MeshGraphic { Mesh = Widgets.Icon("down") });
        // The caption stops 60 before the right edge. The arrow takes 22 + 22 = 44 of that, which
        // leaves 16 between them.
        var list = box.Add(new DropDown { Caption = box.Line("Caption", Palette.Ink, 60), HighlightColor = Look.Sand });
        return box.Add(new DropDownFormItem { Item = list });
    }

    /// <summary>A box to tick, with words beside it. It starts empty: only the parent ticks it.</summary>
    public static (Toggle Toggle, Label Label) Tick(this SceneObject card, string name)
    {
        // The toggle goes on the row and not on the box, so the words beside it can be clicked
        // too; the clear image gives the row a surface for that.
        var row = card.Row(name, 16).With(new Image { Color = Rgba.Clear }, new LayoutElement { FlexibleWidth = 1 });
        var box = row.Box("Box", 46, 46).Bordered();
        var tick = box.SceneObject.Pinned("Tick", new Vector2(0.5f), Vector2.Zero, new Vector2(26))
            .Add(new MeshGraphic { Mesh = Widgets.Icon("tick") });
        var toggle = row.Add(new Toggle { Checkmark = tick, TargetGraphic = box });
        return (toggle, row.Note("Label").Leading());
    }

    /// <summary>Enter leads through the items in this order; a keyboard on the screen slides the card up.</summary>
    public static FormInputNavigation Navigation(this SceneObject card, params AbstractFormItem[] items)
    {
        // The navigation measures down from the container's origin, so that has to be the top of the screen.
        var frame = card.Root.Find("Frame")!.Get<RectTransform>()!;
        frame.Pivot = new Vector2(0.5f, 1);
        // Sits on the card but moves the frame. Whatever lies on the screen outside the frame,
        // such as the host beside a form, does not move along.
        return card.Add(new FormInputNavigation
        {
            m_ShiftContentContainer = frame,
            m_FormNavigationItems = [.. items.Select(item => new FormInputNavigation.FormFocusItem(item))],
        });
    }

    /// <summary>
    /// Returns the border's graphic, which Field tints; callers that need the box take its
    /// SceneObject.
    /// </summary>
    private static Graphic Frame(this SceneObject card, string name) =>
        card.Child(name).With(new LayoutElement { MinHeight = Look.ControlHeight, FlexibleWidth = 1 }).Bordered();

    private static Label Line(this SceneObject box, string name, Rgba color, float right)
    {
        var label = box.Text(name, Look.BodySize, color);
        label.Alignment = Alignment.MiddleLeft;
        label.RectTransform.Stretch(Inset, right, TextInset, TextInset);
        return label;
    }

    /// <summary>
    /// Each kind of text field passes its own input object and gets it back, wired up. A larger
    /// right inset makes room for something at the end of the line.
    /// </summary>
    private static T Field<T>(this SceneObject card, string name, T input, float right = Inset)
        where T : AbstractFormInput
    {
        var rim = card.Frame(name);
        var box = rim.SceneObject;
        // A long hint, as a translation may be, shrinks from 26 down to 16 to fit the line.
        var hint = box.Line("Placeholder", Palette.Purple.Light, right);
        (hint.BestFit, hint.MinSize, hint.MaxSize) = (true, 16, Look.BodySize);
        input.Item = box.Add(new InputField
        {
            Placeholder = hint,
            Label = box.Line("Text", Palette.Ink, right),
            CharacterLimit = 254,
        });
        // The normal colours are read back from the border and the hint, so a field that loses its
        // focus or error returns to exactly the look it was drawn with.
        input.m_TintGraphics = [rim];
        (input.m_CaretColor, input.m_SelectionColor) = (Look.Accent, Palette.Teal.Light);
        (input.m_InputFieldDefaultColor, input.m_InputFieldErrorColor) = (Palette.Ink, Look.Error);
        (input.m_PlaceholderDefaultColor, input.m_PlaceholderErrorColor) = (hint.Color, Palette.Red.Base);
        (input.m_TintGraphicsDefaultColor, input.m_TintGraphicsErrorColor) = (rim.Color, Palette.Red.Base);
        input.m_TintGraphicsFocusColor = Palette.Teal.Base;
        // Added to the box last, when its field and colours are set.
        return box.Add(input);
    }
}
