/*
 * Checks a parent's age from a year of birth typed digit by digit. Add changes m_Values and calls
 * Review, which recalculates year, age and status, repaints, and then passes at once or shakes the
 * form and fails. Until four digits are in, the status stays Unknown and nothing follows. Fail
 * clears the digits, which runs Review again on an empty list. The keys take the colour of the
 * next free slot a frame later.
 */
using PimoUI;

namespace PimoStore;

public enum AgeVerificationStatus
{
    /// <summary>
    /// The default: the year isn't complete, or the age limits make no valid range.
    /// </summary>
    Unknown,
    Pass,
    Fail,
}

/// <summary>Asks for a year of birth on a keypad. What is typed is neither stored nor sent.</summary>
public sealed class AgeVerificationParentalLockView : ParentalLockView
{
    /// <summary>
    /// Lies just below the digits, so that Add can check both with one range, -1 to 9.
    /// </summary>
    public const int Backspace = -1;

    private const int Digits = 4;
    /// <summary>
    /// The move back to rest comes on top, so a shake is six moves of 0.05 seconds, about 0.3 in
    /// all.
    /// </summary>
    private const int Swings = 5;
    private const float SwingWidth = 10;
    private const float SwingSeconds = 0.05f;

    /// <summary>By digit.</summary>
    [Stored] internal Button[] m_KeypadButtons = [];
    /// <summary>
    /// By position in the year: the first digit typed goes to index 0.
    /// </summary>
    [Stored] internal Label[] m_YearTexts = [];
    [Stored] internal Rgba m_UnhighlightedColor = Rgba.Black;

    private readonly List<int> m_Values = [];
    /// <summary>
    /// The slots' own colours, taken in OnCreated before Repaint paints over them. Repaint reads
    /// them by slot index, so it needs OnCreated to have run.
    /// </summary>
    private Rgba[] m_HighlightedColors = [];

    [Stored] public SceneObject? ShakeContainer { get; set; }

    [Stored] public Button? BackspaceButton { get; set; }

    [Stored] public Button? CancelButton { get; set; }

    [Stored] public Label? InstructionText { get; set; }

    [Stored] public Label? PrivacyText { get; set; }

    [Stored] public Label? TitleText { get; set; }

    public Button? KeypadButton0 => KeypadButtonAt(0);

    public Button? KeypadButton1 => KeypadButtonAt(1);

    public Button? KeypadButton2 => KeypadButtonAt(2);

    public Button? KeypadButton3 => KeypadButtonAt(3);

    public Button? KeypadButton4 => KeypadButtonAt(4);

    public Button? KeypadButton5 => KeypadButtonAt(5);

    public Button? KeypadButton6 => KeypadButtonAt(6);

    public Button? KeypadButton7 => KeypadButtonAt(7);

    public Button? KeypadButton8 => KeypadButtonAt(8);

    public Button? KeypadButton9 => KeypadButtonAt(9);

    public Label? YearText0 => YearTextAt(0);

    public Label? YearText1 => YearTextAt(1);

    public Label? YearText2 => YearTextAt(2);

    public Label? YearText3 => YearTextAt(3);

    public IReadOnlyList<int> Values => m_Values;

    public int Age { get; private set; } = -1;

    public int Year { get; private set; } = -1;

    public AgeVerificationStatus Status { get; private set; }

    public int MinAge => StorePrefs.Instance.StoreParentalLockPrefs.MinAge;

    public int MaxAge => StorePrefs.Instance.StoreParentalLockPrefs.MaxAge;

    /// <summary>
    /// While this is false no year passes or fails, and the status stays Unknown. Equal limits are
    /// valid and admit a single age.
    /// </summary>
    private bool IsRangeValid => MinAge >= 0 && MaxAge >= MinAge;

    /// <summary>
    /// Null for an index outside the array, negative ones included.
    /// </summary>
    public Button? KeypadButtonAt(int index) => m_KeypadButtons.ElementAtOrDefault(index);

    public Label? YearTextAt(int index) => m_YearTexts.ElementAtOrDefault(index);

    /// <summary>
    /// Gives -1 for a slot that isn't filled yet.
    /// </summary>
    public int ValueAt(int index) => index >= 0 && index < m_Values.Count ? m_Values[index] : -1;

    /// <summary>Types a digit or <see cref="Backspace"/>.</summary>
    public void Add(int value)
    {
        // Shake turns the group off, so keys pressed during it are dropped. Without a group
        // nothing is held back.
        if (Group is { Interactable: false })
        {
            return;
        }

        if (value is < Backspace or > 9)
        {
            Log.Error($"Invalid value: {value}", StoreContext.Store);
        }
        else if (value == Backspace && m_Values.Count > 0)
        {
            // A backspace with nothing typed and a fifth digit match neither this branch nor the
            // next, and are ignored without an error.
            m_Values.RemoveAt(m_Values.Count - 1);
            Review();
        }
        else if (value != Backspace && m_Values.Count < Digits)
        {
            m_Values.Add(value);
            Review();
        }

        // Reached even by a key that changed nothing.
        if (SceneObject.IsActive)
        {
            StartRoutine(DelayUpdateKeypadPressedColorRoutine());
        }
    }

    public override void Repaint()
    {
        base.Repaint();
        foreach (var (index, slot) in m_YearTexts.Index())
        {
            // With 1 and 9 typed, slots 0 and 1 show them in the unhighlighted colour, while slots
            // 2 and 3 show a dot in their own.
            var isFilled = index < m_Values.Count;
            slot.Text = isFilled ? $"{m_Values[index]}" : "·";
            slot.Color = isFilled ? m_UnhighlightedColor : m_HighlightedColors[index];
        }

        TitleText?.Text = LocalizationUtil.GetString("AgeVerificationParentalLockView.Title.Text", "Parents");
        InstructionText?.Text = LocalizationUtil.GetString(
            "AgeVerificationParentalLockView.Instructions.Text", "Please enter your year of birth.");
        PrivacyText?.Text = LocalizationUtil.GetString(
            "AgeVerificationParentalLockView.Privacy.Text",
            "This information is not stored and is only used for age verification.");
    }

    public override void Clear()
    {
        base.Clear();
        m_Values.Clear();
        ResetAllKeypadButtons();
        // The list is empty by now, so the status returns to Unknown. Clear can therefore neither
        // pass nor fail, and Fail can call it without going round in circles.
        Review();
    }

    public override void Fail()
    {
        base.Fail();
        Clear();
    }

    protected override void OnCreated() => m_HighlightedColors = Array.ConvertAll(m_YearTexts, slot => slot.Color);

    protected override void OnEnabled() => StartRoutine(DelayUpdateKeypadPressedColorRoutine());

    protected override void OnStart()
    {
        CancelButton?.Clicked.Add(Cancel);
        if (!IsRangeValid)
        {
            Log.Error("Invalid MinAge or MaxAge", StoreContext.Store);
        }

        Repaint();
    }

    /// <summary>Off and on again drops a pressed look.</summary>
    private static void ResetKeypadButton(Button button)
    {
        button.Enabled = false;
        button.Enabled = true;
    }

    private void ResetAllKeypadButtons() => Array.ForEach(m_KeypadButtons, ResetKeypadButton);

    private void Review()
    {
        Recalculate();
        // Comes before the outcome, so that the fourth digit is on screen while the form shakes.
        Repaint();
        if (Status == AgeVerificationStatus.Pass)
        {
            Pass();
        }
        else if (Status == AgeVerificationStatus.Fail)
        {
            StartRoutine(Shake(Fail));
        }
    }

    private void Recalculate()
    {
        (Year, Age, Status) = (-1, -1, AgeVerificationStatus.Unknown);
        if (m_Values.Count == Digits && IsRangeValid)
        {
            // 1, 9, 8, 5 becomes 19, 198, then 1985. Aggregate without a seed throws on an empty
            // list, which the count check above rules out.
            Year = m_Values.Aggregate((year, digit) => year * 10 + digit);
            // Only the year is known, so this is the age reached in the current year: 1985 gives
            // 35 throughout 2020. A year still to come gives a negative age, which fails because
            // MinAge is at least 0.
            Age = Clock.Now.Year - Year;
            Status = Age >= MinAge && Age <= MaxAge ? AgeVerificationStatus.Pass : AgeVerificationStatus.Fail;
        }
    }

    private IEnumerator DelayUpdateKeypadPressedColorRoutine()
    {
        yield return null;
        UpdateKeypadPressedColor();
    }

    /// <summary>The keys wear the colour of the slot that the next digit will fill.</summary>
    private void UpdateKeypadPressedColor()
    {
        // Once the slots are full there is no next one, and the keys keep their colour.
        if (YearTextAt(m_Values.Count) is { } next)
        {
            Array.ForEach(m_KeypadButtons, key => key.Get<EllipseGraphic>()?.Color = next.Color);
        }
    }

    private IEnumerator Shake(Action callback)
    {
        // Remembered so that a group that was already off isn't turned on at the end.
        var wasInteractable = Group?.Interactable ?? true;
        Group?.Interactable = false;
        var rest = ShakeContainer?.LocalPosition.X ?? 0;
        for (var swing = 0; swing < Swings; swing++)
        {
            // Even swings go to rest - 10 and odd ones to rest + 10. The fifth ends at rest - 10,
            // hence the extra move after the loop.
            yield return SmoothMoveHorizontal(rest + (swing % 2 == 0 ? -SwingWidth : SwingWidth), SwingSeconds);
        }

        yield return SmoothMoveHorizontal(rest, SwingSeconds);
        // Runs before the keys are let in again, so the next digit starts an empty year.
        callback();
        Group?.Interactable = wasInteractable;
    }

    private IEnumerator SmoothMoveHorizontal(float xTarget, float duration)
    {
        // Read as soon as the method is called, since it isn't an iterator itself. Shake calls it
        // only after the former move has ended, so each move starts where the last one stopped.
        var start = ShakeContainer?.LocalPosition ?? default;
        return StoreEaseUtils.Tween(
            duration, t => ShakeContainer?.LocalPosition = start with { X = Maths.SmoothStep(start.X, xTarget, t) });
    }
}
