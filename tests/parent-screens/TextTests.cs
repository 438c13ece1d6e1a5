/*
 * Checks how the parent screens' texts are filled, marked up, sized and underlined, and how
 * dialogs and title screens put them on their labels and buttons. Tests that depend on the
 * language set the shared Locale.Current before they paint, because the wording, the font and the
 * treatment of bold follow from it. Sizing tests build labels with the helper at the end, change a
 * text and then step the world, since the fitting components do their work during steps. The
 * expected sizes come from plain arithmetic on the label's width and the number of letters.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Parents;
using PimoLocalization;
using SandaloneStore;
using StandaloneStore;

namespace Glenmo.ParentScreens.Tests;

// Without fonts every character is half an em wide.
public sealed class TextTests : ScreensTest
{
    /// <summary>
    /// In Japanese the body loses its bold tags but keeps the colour, while the title takes the
    /// fallback font and stays bold through its style. After the change to Italian, a repaint has
    /// to bring back both the tags and the rounded font, so nothing from the first painting may
    /// stick.
    /// </summary>
    [Fact]
    public void AScriptOfTheFallbackFontKeepsItsHighlightAndWeightInThatFontUntilTheLanguageChanges()
    {
        var highlighted = $"<color=#{Look.Link.ToHex()}>try again</color>";
        var view = Screens.Dialog(new ErrorGenericView()).Get<ActionView>()!;
        Locale.Current = new Locale("ja-JP", [new Language("ja"), new Language("en")]);
        Show(view);
        Assert.EndsWith($" {highlighted}!", view.BodyText!.Text);
        Assert.Equal(
            (ZeroGlyphFont.Instance!.Family, FontStyle.Bold), (view.TitleText!.Font, view.TitleText.FontStyle));

        Locale.Current = new Locale("it-IT", [new Language("it"), new Language("fr")]);
        view.Repaint();
        Assert.EndsWith($"<b>{highlighted}</b>!", view.BodyText.Text);
        Assert.Equal((FontFamily.Rounded, FontStyle.Bold), (view.TitleText.Font, view.TitleText.FontStyle));
    }

    /// <summary>
    /// Colour goes inside each pair of bold tags, which keep their own letter case. Where the
    /// script has no bold the tags go and the colour stays. A pair that spans a line break gets no
    /// colour in either kind of script, yet its tags are still dropped for Russian.
    /// </summary>
    [Theory]
    [InlineData("en", "<b>go</b> <B>on</B>", "<b><color=#FF0000FF>go</color></b> <B><color=#FF0000FF>on</color></B>")]
    [InlineData("ja", "<b>go</b> <B>on</B>", "<color=#FF0000FF>go</color> <color=#FF0000FF>on</color>")]
    [InlineData("ru", "<b>go\non</b>", "go\non")]
    [InlineData("en", "<b>go\non</b>", "<b>go\non</b>")]
    public void BoldIsColouredWithinALineAndDroppedForScriptsWithoutIt(string language, string text, string marked)
    {
        Locale.Current = new Locale(language, [new Language(language)]);
        var red = new Rgba(1, 0, 0, 1);
        Assert.Equal(marked, TextUtil.ReplaceBoldInString(text, red, true));
        // The six-digit tag is replaced whole by the eight-digit form, alpha included.
        Assert.Equal("<color=#FF0000FF>", TextUtil.ReplaceColorInString("<color=#12ab34>", red));
    }

    [Fact]
    public void ADialogsButtonsAreEquallyWideAndFireOnceHoweverOftenItIsRepainted()
    {
        var view = new ActionView { PrimaryAction = Hear("primary") };
        Screens.Dialog(view, parts: DialogParts.Usual | DialogParts.Secondary);
        // A long text on one button alone would make the widths differ if each button followed its
        // own words.
        view.SetPrimaryButtonText(new string('x', 30));
        // This paints the dialog once more after it was shown; a handler added with each painting
        // would make the single tap below be heard twice.
        Show(view).Repaint();
        Step();
        Tap(view.PrimaryButton);

        Assert.Equal(["primary"], Heard);
        Assert.Equal(view.PrimaryButton!.RectTransform.Size.X, view.SecondaryButton!.RectTransform.Size.X, 1f);
        Assert.False(view.BackButton!.SceneObject.IsActive);
    }

    [Fact]
    public void ADialogWithABackActionWiresItsBackButtonIgnoresTapsWhileBusyAndKeepsATextItIsNotGiven()
    {
        var view = new UntoldDialog { BackAction = Hear("back"), PrimaryAction = Hear("primary") };
        Screens.Dialog(view);
        // Written before the dialog is shown, so that painting has the chance to overwrite it.
        view.BodyText!.Text = "As the template has it.";
        Show(view);
        // The tap on the primary button falls in the busy spell and must leave no trace, not even
        // a delayed one: the list of what was heard holds the later "back" alone.
        view.IsBusy = true;
        Tap(view.PrimaryButton);
        view.IsBusy = false;
        Tap(view.BackButton);

        Assert.Equal(["back"], Heard);
        Assert.Equal("As the template has it.", view.BodyText.Text);
    }

    [Fact]
    public void AFitterGivesAllItsLabelsTheSizeThatTheFullestNeeds()
    {
        // Ten letters are 5 em wide, so a width of 100 allows size 20; the two-letter label could
        // be far larger but has to follow.
        Label[] labels = [Label("ab"), Label("abcdefghij")];
        var fitter = labels[0].SceneObject.Add<TextSizeFitter>();
        fitter.Add(labels);
        Step(3);
        Assert.Equal([20, 20], labels.Select(label => label.FontSize));

        // Eight letters are 4 em, which gives 100 / 4 = 25. The fitter has to notice the new text
        // by itself and let both labels grow again.
        labels[1].Text = "abcdefgh";
        Step(3);
        Assert.Equal([25, 25], labels.Select(label => label.FontSize));
    }

    // The second label may take sizes from 14 to 30 alone; the fit gives it the range of the whole group.
    [Theory]
    [InlineData(1, 1, 40)]
    [InlineData(1, 20, 10)]
    public void AFitterSearchesTheRangeOfAllItsLabelsTogether(int letters, int othersLetters, int size)
    {
        Label[] labels = [Label(new string('x', letters)), Label(new string('x', othersLetters))];
        (labels[1].MinSize, labels[1].MaxSize) = (14, 30);
        // With one letter each, the width would allow far more than 40, so the range stops the
        // search, above the second label's own 30. With twenty letters the fit is 100 / 10 = 10,
        // below that label's own 14.
        labels[0].SceneObject.Add<TextSizeFitter>().Add(labels);
        Step(3);
        Assert.Equal([size, size], labels.Select(label => label.FontSize));
    }

    // A label 100 wide, each letter half an em: 8 letters fit at 25, 20 only at 10.
    [Theory]
    [InlineData(60, 2, true, 60, false)]
    [InlineData(60, 8, true, 25, false)]
    [InlineData(60, 20, true, 24, true)]
    [InlineData(60, 20, false, 24, false)]
    [InlineData(20, 20, true, 20, false)]
    public void AChangedTextShrinksToOneLineOrElseWraps(
        int largest, int letters, bool mayWrap, int size, bool wraps)
    {
        var label = Label("");
        // The size is set before the fitter joins and the text changes after a step, so this is
        // the size that shrinking starts from. Two letters fit at 60 and stay there. Twenty would
        // need 10 but stop at 24, and then wrap if that is allowed or else run over. A label that
        // starts at 20 is below that stop already and keeps both its size and its single line.
        label.FontSize = largest;
        label.SceneObject.Add(new SingleLineBestFit { MultilineOverflow = mayWrap });
        Step();
        label.Text = new string('x', letters);
        Step(4);
        Assert.Equal((size, wraps), (label.FontSize, label.Wrap));
    }

    [Fact]
    public void AFitTakesTwentyOneSizesAStepAgainstTheWidthOfTheFirstLabelEverMeasured()
    {
        var (narrow, wide) = (Label(""), Label(""));
        wide.RectTransform.Size = new Vector2(200, 60);
        narrow.SceneObject.Add<SingleLineBestFit>();
        wide.SceneObject.Add<SingleLineBestFit>();
        Step();
        // The search goes down from 60: the first step rejects the 21 sizes from 60 to 40 and
        // leaves 39, and the second ends at the floor of 24, where the third finds nothing more to
        // do.
        narrow.Text = new string('x', 20);
        List<int> sizes = [];
        for (var step = 0; step < 3; step++)
        {
            Step();
            sizes.Add(narrow.FontSize);
        }

        // At its own width of 200 this label could hold eight letters at size 50. It ends at 25
        // because it is measured against the narrow label's 100, so the order in which the two are
        // set up matters.
        wide.Text = new string('x', 8);
        Step(2);
        Assert.Equal([39, 24, 24], sizes);
        Assert.Equal(25, wide.FontSize);
    }

    [Fact]
    public void AnUnderlineLiesUnderTheLastLine()
    {
        // At size 20 a letter is 10 wide, so the last line, "ab", takes 20. Aligned right in a box
        // that reaches from -50 to 50, it runs from 30 to 50, and the longer first line must not
        // widen the underline.
        var label = Label("abcd\nab");
        (label.FontSize, label.Alignment) = (20, Alignment.UpperRight);
        label.SceneObject.Add<TextUnderline>();
        Step();
        var line = label.FindBelow<Image>()!.RectTransform.RectIn(label.SceneObject);
        Assert.Equal((30, 50), (line.X, line.XMax));
    }

    [Fact]
    public void ALocalizedTextFillsARichLabelBesideItWhoseSizeNeedNotBeWhole()
    {
        Locale.Current = new Locale("en", [new Language("en")]);
        // Four letters at 25.5 make 4 × 12.75 = 51; a size cut down to 25 would give 50.
        var label = new SceneObject("Canvas").With(new Canvas()).Child("Hint")
            .Add(new RichLabel { PointSize = 25.5f, Wrap = false });
        label.SceneObject.Add(new LocalizedTextComponent
        {
            LocalizedStringDefinition = new() { Key = "Untold.Hint", DefaultValue = "<b>abcd</b>" },
            m_UseHighlightColor = true,
            m_HighlightColor = new Rgba(1, 0, 0, 1),
        });
        Step();

        Assert.Equal("<b><color=#FF0000FF>abcd</color></b>", label.Text);
        Assert.Equal(25.5f, label.Style.Size);
        Assert.Equal(51, label.PreferredWidth);
    }

    [Fact]
    public void ATextGivenToALocalizedLabelThatFillsItselfIsShownUntilTheNextRepaintWithAWarning()
    {
        Locale.Current = new Locale("en", [new Language("en")]);
        var label = Label("");
        var text = label.SceneObject.Add(new LocalizedTextComponent
        {
            LocalizedStringDefinition = new() { Key = "Untold.Hint", DefaultValue = "From the tables" },
        });
        text.Text = "From code";
        Assert.Equal("From code", label.Text);
        Assert.Contains(Logged, line => line.Contains("not set to manual, the text will likely be overriden. (Label)"));

        // Calling the listener by hand stands for a repaint of the surrounding view, which fetches
        // the localized string again and so discards the text set from code.
        text.Get<ViewListener>()!.OnViewRepaint(new View());
        Assert.Equal("From the tables", label.Text);
    }

    [Theory]
    [InlineData("en", false, "Play", "For Parents")]
    [InlineData("en", true, "Get Started", "For Parents")]
    [InlineData("fr", true, "Commencer", "Espace parents")]
    [InlineData("it", true, "Get Started", "For Parents")]
    public void OnlyAFirstRunTitleSaysWhatItsContinueButtonDoes(
        string language, bool firstRun, string continueText, string forParentsText)
    {
        // As the app adds them at launch.
        var strings = Resources.Load<LocalizedStringReference>(StandaloneStrings.TitlePath);
        LocalizationUtil.AddLocalizedStringReference(strings);
        Locale.Current = new Locale(language, [new Language(language)]);
        var canvas = new SceneObject("Canvas").With(new Canvas());
        var elements = canvas.Child("Title").Add<TitleViewBase>();
        // The starting texts tell a label that was left alone from one that was filled: "Play"
        // survives on an ordinary title, whereas "Parents" is replaced on both kinds. Italian ends
        // up with the English words.
        elements.ContinueButtonText = canvas.Child("Continue").Add(new Label { Text = "Play" });
        elements.ForParentsButtonText = canvas.Child("ForParents").Add(new Label { Text = "Parents" });
        var view = firstRun ? elements.SceneObject.Add<FirstRunTitleView>() : elements.SceneObject.Add<TitleView>();

        view.Repaint();

        Assert.Equal((continueText, forParentsText), (view.ContinueButtonText!.Text, view.ForParentsButtonText!.Text));
    }

    /// <summary>
    /// Gives each label a canvas of its own and a box of 100 by 60. Wrapping is switched on just
    /// for texts with a line break, so a one-line text that is too wide has to shrink instead of
    /// breaking.
    /// </summary>
    private static Label Label(string text)
    {
        var label = new SceneObject("Canvas").With(new Canvas()).Child("Label")
            .Add(new Label { Text = text, FontSize = 60, Wrap = text.Contains('\n') });
        label.RectTransform.Size = new Vector2(100, 60);
        return label;
    }

    private sealed class UntoldDialog : ActionView
    {
        public override string GetBodyText() => "";
    }
}
