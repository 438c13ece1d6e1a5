/*
 * Builds the parental gate, where a year of birth is typed on a keypad of its own. Build makes the
 * card, the year's slots with a backspace key, and the ten digit keys, and hands them to the view.
 * Every key, backspace included, calls the view's Add, so the view alone keeps track of what has
 * been typed.
 */
namespace Glenmo.Content.Parents;

/// <summary>Four slots for a year over two rows of round keys.</summary>
internal static class GateScreen
{
    /// <summary>
    /// Slots and keys share this size so that they line up. Four slots and the backspace make five
    /// boxes, like each row of keys: 5 * 92 + 4 * 16 = 524, which fits the 660 card less its two
    /// margins of 48, or 564.
    /// </summary>
    private const int KeySize = 92;
    private const int Spacing = 16;

    public static SceneObject Build()
    {
        var gate = new AgeVerificationParentalLockView { m_UnhighlightedColor = Palette.Ink };
        var screen = Screens.Screen(gate);
        var card = screen.Card(width: 660);
        // Card makes "Frame", so this lookup has to follow it.
        gate.ShakeContainer = screen.Find("Frame");
        gate.TitleText = card.Title();
        gate.InstructionText = card.Body();

        var year = card.Row("Year", Spacing, new Padding(0, 0, 4, 8));
        Rgba[] colors = [Palette.Teal.Shade, Palette.Blue.Shade, Palette.Purple.Base, Palette.Green.Shade];
        // One slot per colour: the number of colours sets the number of digits.
        gate.m_YearTexts =
            [.. colors.Select(color => Digit(year.Box("Slot", KeySize, KeySize).Bordered().SceneObject, color))];
        // The clear image gives the whole box a surface, while the arrow is what shows the
        // button's state.
        var backspace = year.Box("Backspace", KeySize, KeySize).With(new Image { Color = Rgba.Clear });
        var arrow = backspace.Pinned("Arrow", new Vector2(0.5f), Vector2.Zero, new Vector2(68))
            .Add(new MeshGraphic { Mesh = Widgets.Icon("backspace") });
        gate.BackspaceButton = backspace.Add(new Button { TargetGraphic = arrow });
        gate.BackspaceButton.Clicked.Bind(gate.Add, AgeVerificationParentalLockView.Backspace);

        // Indexed by digit and not by position: "0" is the last key on the screen but sits at
        // index 0, since '0' - '0' is 0.
        gate.m_KeypadButtons = new Button[10];
        var keys = card.Column("Keys", Spacing, new Padding(0, 0, 0, 8));
        // Chunks of five give the rows 12345 and 67890.
        foreach (var digits in "1234567890".Chunk(5))
        {
            var row = keys.Row("Row", Spacing);
            foreach (var digit in digits)
            {
                var key = row.Box($"Key{digit}", KeySize, KeySize).With(new EllipseGraphic { Color = colors[0] });
                Digit(key, Rgba.White).Text = $"{digit}";
                (gate.m_KeypadButtons[digit - '0'] = key.Add<Button>()).Clicked.Bind(gate.Add, digit - '0');
            }
        }

        gate.PrivacyText = card.Note();
        gate.CancelButton = card.CloseButton();
        return screen;
    }

    /// <summary>
    /// Makes a label that fills its box. A slot's label gets no text here; a key's is set by the
    /// caller.
    /// </summary>
    private static Label Digit(SceneObject place, Rgba color)
    {
        var label = place.Text("Digit", 46, color, FontStyle.Bold);
        label.RectTransform.Stretch();
        return label;
    }
}
