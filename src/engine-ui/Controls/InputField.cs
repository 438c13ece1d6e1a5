/*
 * Edits a text by keys, mouse and finger, and draws it with caret and selection in a label. Text
 * holds the value; the text editor keeps caret and selection and is handed the value and settings
 * anew through the Editor property. Keystrokes go from OnKey to the editor and back into Text,
 * whose setter refreshes the label through Show and then raises ValueChanged. Activate and
 * Deactivate begin and end editing, with IsFocused guarding both against running twice. Paint,
 * hooked to the label in OnEnabled, scrolls to the caret before it draws.
 */
using System.Diagnostics.CodeAnalysis;

namespace Glenmo.Engine.UI;

/// <summary>
/// A field to type into. It shows its text in a label, which it scrolls and cuts to that label's rectangle.
/// </summary>
public sealed class InputField : Control, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 2;

    private readonly TextEditor m_Editor = new();
    [Stored] private string m_Text = "";
    /// <summary>
    /// In the layout's space, where y grows downward. Paint subtracts it and IndexAt adds it, so
    /// the two must change together.
    /// </summary>
    private Vector2 m_Scroll;
    private float m_LastTouched;
    private int m_ComposedLength;
    private ScrollView? m_Scrolled;

    [Stored] public Label? Label { get; set; }

    /// <summary>Shown only while the field is empty.</summary>
    [Stored] public Label? Placeholder { get; set; }

    [Stored] public bool Multiline { get; set; }

    /// <summary>A password shows as <see cref="MaskCharacter"/> and cannot be copied.</summary>
    [Stored] public bool IsPassword { get; set => Change(ref field, value); }

    [Stored] public char MaskCharacter { get; set => Change(ref field, value); } = '\u25CF';

    /// <summary>0 for none.</summary>
    [Stored] public int CharacterLimit { get; set; }

    /// <summary>Null for the colour of the text.</summary>
    [Stored] public Rgba? CaretColor { get; set; }

    [Stored] public Rgba SelectionColor { get; set; } = new(0.55f, 0.75f, 1, 0.6f);

    [Stored] public Signal<string> ValueChanged { get; } = new();

    /// <summary>
    /// For Return in a one-line field (at the end of that step), Escape, lost focus and deactivation.
    /// </summary>
    [Stored] public Signal<string> EditEnded { get; } = new();

    [AllowNull]
    public string Text
    {
        get => m_Text;
        set
        {
            if (Change(ref m_Text, value ?? ""))
            {
                ValueChanged.Invoke(m_Text);
            }
        }
    }

    /// <summary>Whether it takes typed text.</summary>
    public bool IsFocused { get; private set; }

    internal override bool HoldsKeys => IsFocused;

    private TextEditor Editor
    {
        get
        {
            (m_Editor.Text, m_Editor.Multiline, m_Editor.Limit) = (m_Text, Multiline, CharacterLimit);
            m_Editor.Mask = IsPassword ? MaskCharacter : null;
            return m_Editor;
        }
    }

    /// <summary>Takes the focus and starts editing, with the caret at the end.</summary>
    public void Activate()
    {
        if (!IsFocused && IsInteractable)
        {
            Select();
            IsFocused = Device.Current.WantsTextInput = true;
            MoveCaretToEnd();
        }
    }

    public void Deactivate()
    {
        if (IsFocused)
        {
            // Cleared before Show and EditEnded: Show then leaves the composition out, and a
            // listener that calls Deactivate again does not raise the event twice.
            IsFocused = Device.Current.WantsTextInput = false;
            Editor.MoveTo(m_Text.Length);
            Show();
            EditEnded.Invoke(m_Text);
        }
    }

    public void MoveCaretToEnd()
    {
        Editor.MoveTo(m_Text.Length);
        m_LastTouched = Clock.UnscaledTime;
    }

    // A finger may be about to scroll, so only the mouse starts editing on the way down.
    public override void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.IsMouse)
        {
            PutCaret(pointer);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // A click still arrives after a drag when the field itself is the dragged object, so
        // WasDragged has to be checked here.
        if (!pointer.IsMouse && !pointer.WasDragged)
        {
            PutCaret(pointer);
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // The field is the nearest drag handler, so a scroll view above it hears nothing of a drag
        // unless the field passes it on.
        m_Scrolled = pointer.IsMouse ? null : FindAbove<ScrollView>();
        m_Scrolled?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (m_Scrolled is not null)
        {
            m_Scrolled.OnDrag(pointer);
        }
        else if (IsFocused)
        {
            Editor.MoveTo(IndexAt(pointer), select: true);
        }
    }

    public void OnEndDrag(PointerEvent pointer) => m_Scrolled?.OnEndDrag(pointer);

    internal override void OnTabbedTo()
    {
        Activate();
        if (!Multiline)
        {
            Editor.SelectAll();
        }
    }

    internal override void OnFocusLost() => Deactivate();

    internal override void OnKey(Keystroke stroke)
    {
        if (!IsFocused || Label is null)
        {
            return;
        }

        m_LastTouched = Clock.UnscaledTime;
        if (Editor.Apply(stroke, Label.TextLayout))
        {
            // Read from m_Editor, because Editor would first write the old m_Text over the edit.
            Text = m_Editor.Text;
        }
        else if (stroke.Key is Key.Return or Key.Escape)
        {
            StartRoutine(DeactivateAfterStep());
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Label?.Painter = Paint;
        Show();
    }

    protected override void OnUpdate()
    {
        if (IsFocused && !IsInteractable)
        {
            Deactivate();
        }
        else if (IsFocused && (Input.Composition != "" || m_ComposedLength > 0))
        {
            // m_ComposedLength is still above 0 in the step where the composition empties, so one
            // last Show takes it out of the label.
            Show();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Deactivate();
    }

    // A form looks in its late update for Return on a field that is still focused.
    private IEnumerator DeactivateAfterStep()
    {
        yield return Wait.EndOfFrame;
        Deactivate();
    }

    /// <summary>
    /// Stores the value before Show reads it, and calls Show even when the value is equal. The
    /// result tells whether it differed.
    /// </summary>
    private bool Change<T>(ref T setting, T value)
    {
        var isNew = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        Show();
        return isNew;
    }

    private void Show()
    {
        var composition = IsFocused ? Input.Composition : "";
        m_ComposedLength = composition.Length;
        if (Label is not null)
        {
            (Label.RichText, Label.Wrap, Label.Text) = (false, Multiline, Editor.Shown(composition));
        }

        Placeholder?.Enabled = m_Text == "" && composition == "";
    }

    private void PutCaret(PointerEvent pointer)
    {
        var index = IndexAt(pointer);
        // Activate puts the caret at the end when editing starts, so it must run before the switch
        // places the caret.
        Activate();
        m_LastTouched = Clock.UnscaledTime;
        switch (pointer.PressCount)
        {
            case 1:
                Editor.MoveTo(index);
                break;
            case 2:
                Editor.SelectWordAt(index);
                break;
            default:
                Editor.SelectAll();
                break;
        }
    }

    private int IndexAt(PointerEvent pointer)
    {
        if (Label is null)
        {
            return 0;
        }

        var (point, area) = (pointer.PositionIn(Label.SceneObject), Label.RectTransform.Rect);
        // Turns a y that grows upward into one counted from the top. With an area that starts at x
        // -50 and has a YMax of 20, the point (-40, 5) and a scroll of (30, 0) give (10 + 30, 20 -
        // 5) = (40, 15).
        return Label.TextLayout.IndexAt(new Vector2(point.X - area.X, area.YMax - point.Y) + m_Scroll);
    }

    /// <summary>Scrolls just far enough to show the caret, and never so far that room is wasted.</summary>
    private void ScrollTo(Rect caret, TextLayout layout, Vector2 box)
    {
        var (first, last) = (layout.Lines[0], layout.Lines[^1]);
        var least = Vector2.Min(new Vector2(first.Left, first.Top), Vector2.Zero);
        var end = new Vector2(MathF.Max(first.Left + first.Width, caret.X) + CaretWidth, last.Top + last.Height);
        // Goes far enough to fit the caret's far edge, then back if its near edge would be cut.
        // With a box 100 wide, no scroll yet and a caret from 300 to 302, x becomes max(0, 202)
        // and then min(202, 300) = 202.
        var wanted = Vector2.Min(Vector2.Max(m_Scroll, caret.Max - box), caret.Min);
        // Without focus the text goes back to its start. The upper limit never falls below least,
        // so a text shorter than the box does not scroll.
        m_Scroll = Vector2.Clamp(IsFocused ? wanted : least, least, Vector2.Max(end - box, least));
        m_Scroll *= Multiline ? Vector2.UnitY : Vector2.UnitX;
    }

    private void Paint(DrawList list, Rgba tint)
    {
        var (layout, area) = (Label!.TextLayout, Label.RectTransform.Rect);
        var (ink, caretIndex) = (Label.Color * tint, m_Editor.Caret + m_ComposedLength);
        var caret = layout.CaretAt(caretIndex) with { Width = CaretWidth };
        ScrollTo(caret, layout, area.Size);

        // Accents and the caret reach a little beyond the box.
        var margin = new Vector2(CaretWidth, Multiline ? 0 : caret.Height);
        var scissor = list.ClipTo(Rect.Between(area.Min - margin, area.Max + margin), Label.Transform.LocalToWorld);
        var matrix = Matrix4x4.CreateTranslation(-m_Scroll.WithZ(0)) * Painting.FromTopLeft(area)
            * Label.Transform.LocalToWorld;
        layout.Highlight(list, matrix, m_Editor.SelectionStart, m_Editor.SelectionEnd, SelectionColor * tint);
        layout.Highlight(list, matrix, m_Editor.Caret, caretIndex, ink, share: 0.06f);
        layout.Draw(list, matrix, ink);
        // Lit for 0.53 s, then dark for 0.53 s, counted from the last touch: after 1.2 s the
        // remainder is 0.14, so it is lit.
        var isLit = (Clock.UnscaledTime - m_LastTouched) % (2 * BlinkSeconds) < BlinkSeconds;
        if (IsFocused && isLit && !m_Editor.HasSelection)
        {
            list.Fill(caret with { X = caret.X - CaretWidth / 2 }, matrix, CaretColor * tint ?? ink);
        }

        list.Scissor = scissor;
    }
}
