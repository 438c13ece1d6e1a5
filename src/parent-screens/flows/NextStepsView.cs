/*
 * Extends the dialog with five optional step rows, whose elements come from NextStepsViewBase. A
 * subclass overrides the step getters to supply wording; ApplyLocalization passes each text to its
 * setter, and the inherited Repaint then calls FitTexts to align and size the rows before it
 * compares button widths. Rows that the template lacks are skipped throughout.
 */
namespace PimoStore;

/// <summary>A dialog that lists up to five things for the parent to do.</summary>
public class NextStepsView : DialogView
{
    public NextStep? StepOne => Steps?.StepOne;

    public NextStep? StepTwo => Steps?.StepTwo;

    public NextStep? StepThree => Steps?.StepThree;

    public NextStep? StepFour => Steps?.StepFour;

    public NextStep? StepFive => Steps?.StepFive;

    /// <summary>
    /// Null if the component beside the view is a plain dialog one; the steps are then null too.
    /// </summary>
    private NextStepsViewBase? Steps => Get<NextStepsViewBase>();

    /// <summary>
    /// Replaces the inherited version without calling it, which is why the title and button texts
    /// appear in these lists as well.
    /// </summary>
    public override void ApplyLocalization()
    {
        string?[] texts =
        [
            GetTitleText(), GetPrimaryButtonText(), GetSecondaryButtonText(),
            GetStepOneText(), GetStepTwoText(), GetStepThreeText(), GetStepFourText(), GetStepFiveText(),
        ];
        // Paired with the texts by position, so both lists must keep the same order: the fourth
        // text, step one, goes to the fourth setter. Zip stops at the shorter list, so an entry
        // added to only one of them is silently ignored or shifts the pairs.
        Action<string>[] setters =
        [
            SetTitleText, SetPrimaryButtonText, SetSecondaryButtonText,
            SetStepOneText, SetStepTwoText, SetStepThreeText, SetStepFourText, SetStepFiveText,
        ];
        foreach (var (text, set) in texts.Zip(setters))
        {
            Apply(text, set);
        }
    }

    /// <summary>A step of one line sits in the middle of its row; a longer one starts at the top.</summary>
    protected override void FitTexts()
    {
        // The new texts must be laid out first; the line counts and preferred heights read below
        // would otherwise belong to the old wording.
        Canvas.UpdateAll();
        foreach (var step in new[] { StepOne, StepTwo, StepThree, StepFour, StepFive })
        {
            if (step is { HorizontalLayoutGroup: { } row, Textfield: { } text })
            {
                // An empty text, with no lines, is centred like a single line; two lines or more
                // align to the top.
                row.Alignment = text.TextLayout.Lines.Count < 2 ? Alignment.MiddleLeft : Alignment.UpperLeft;
                // Only the height follows the text; the width stays as it is.
                text.RectTransform.Size = text.RectTransform.Size with { Y = text.PreferredHeight };
            }
        }
    }

    public virtual string? GetStepOneText() => null;

    public virtual string? GetStepTwoText() => null;

    public virtual string? GetStepThreeText() => null;

    public virtual string? GetStepFourText() => null;

    public virtual string? GetStepFiveText() => null;

    public virtual void SetStepOneText(string text) => StepOne?.Textfield?.Text = text;

    public virtual void SetStepTwoText(string text) => StepTwo?.Textfield?.Text = text;

    public virtual void SetStepThreeText(string text) => StepThree?.Textfield?.Text = text;

    public virtual void SetStepFourText(string text) => StepFour?.Textfield?.Text = text;

    public virtual void SetStepFiveText(string text) => StepFive?.Textfield?.Text = text;
}

/// <summary>One numbered row of a <see cref="NextStepsView"/>.</summary>
public sealed record NextStep(HorizontalGroup? HorizontalLayoutGroup, Label? Textfield)
{
    /// <summary>
    /// Tests for the same pair of elements that FitTexts requires before it touches a row.
    /// </summary>
    public bool EverythingAvailable() => HorizontalLayoutGroup is not null && Textfield is not null;
}

/// <summary>The elements of a <see cref="NextStepsView"/>.</summary>
public sealed class NextStepsViewBase : DialogViewBase
{
    [Stored] public NextStep? StepOne { get; set; }

    [Stored] public NextStep? StepTwo { get; set; }

    [Stored] public NextStep? StepThree { get; set; }

    [Stored] public NextStep? StepFour { get; set; }

    [Stored] public NextStep? StepFive { get; set; }
}
