/*
 * Measures from screen pictures whether a form's card and the character beside it darken by the
 * same share when a dialog opens. Open, Fill and SubmitButton turn the names of a flow and a fault
 * into a form, its input and the button that brings up the dialog. Picture is taken before and
 * after, and Dimming compares the two at points that the dialog leaves free. Both pictures must
 * have the same size, because points chosen in the first are read at the same place in the second.
 */
using Glenmo.Content.Kit;
using Glenmo.Desktop;
using PimoLocalization;
using StandaloneStore;
using static PimoStore.AccountContactUsForm;

namespace Glenmo.ParentScreens.Tests;

/// <summary>
/// A dialog over a form shades the whole form: the character who stands beside the card darkens as the card does,
/// and only the dialog's own character stays bright.
/// </summary>
public sealed class ShadeTests() : ScreensTest(Offscreen.Equip)
{
    /// <summary>Every dialog that opens over a form, and some again in the longer languages and other shapes.</summary>
    public static TheoryData<string, string, string, int, int> Dialogs => new()
    {
        { "create", "missing email", "en-US", 1280, 800 },
        { "create", "invalid email", "en-US", 1280, 800 },
        { "create", "missing password", "en-US", 1280, 800 },
        { "create", "policy", "en-US", 1280, 800 },
        { "create", "not set up", "en-US", 1280, 800 },
        { "create", "documents", "en-US", 1280, 800 },
        { "sign in", "missing email", "en-US", 1280, 800 },
        { "sign in", "invalid email", "en-US", 1280, 800 },
        { "sign in", "missing password", "en-US", 1280, 800 },
        { "sign in", "not set up", "en-US", 1280, 800 },
        { "forgot", "missing email", "en-US", 1280, 800 },
        { "forgot", "invalid email", "en-US", 1280, 800 },
        { "forgot", "not set up", "en-US", 1280, 800 },
        { "contact", "missing email", "en-US", 1280, 800 },
        { "contact", "missing question", "en-US", 1280, 800 },
        { "contact", "missing description", "en-US", 1280, 800 },
        { "contact", "not set up", "en-US", 1280, 800 },
        { "delete", "missing email", "en-US", 1280, 800 },
        { "delete", "invalid email", "en-US", 1280, 800 },
        { "delete", "not set up", "en-US", 1280, 800 },
        { "create", "missing email", "de-DE", 1024, 768 },
        { "sign in", "not set up", "de-DE", 1024, 768 },
        { "contact", "missing description", "de-DE", 1024, 768 },
        { "create", "policy", "ja-JP", 2560, 1080 },
        { "sign in", "missing password", "ja-JP", 2560, 1080 },
        { "contact", "not set up", "ja-JP", 2560, 1080 },
        { "sign in", "missing email", "ru-RU", 1024, 768 },
        { "create", "policy", "ru-RU", 1024, 768 },
        { "delete", "not set up", "ja-JP", 2560, 1080 },
        { "forgot", "invalid email", "de-DE", 1024, 768 },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void TheCharacterBesideAFormDimsWithItsCard(string flow, string fault, string locale, int width, int height)
    {
        // As the app adds them at launch.
        foreach (var strings in new[] { StandaloneStrings.ScreensPath, StandaloneStrings.AccountPath })
        {
            LocalizationUtil.AddLocalizedStringReference(Resources.Load<LocalizedStringReference>(strings));
        }

        // The language is the first two letters of the locale, so "de-DE" gives "de". Locale and
        // screen size are set before the form opens, so that it is built with them.
        Locale.Current = new Locale(locale, [new Language(locale[..2])]);
        Device.Current.ScreenSize = (width, height);
        var form = Open(flow, fault);
        Fill(form, fault);
        // Taken after the input is filled in, so that typed text is the same in both pictures and
        // the shade makes the difference.
        var before = Picture();
        Tap(SubmitButton(form, fault));
        var dialog = Top<ActionView>();
        // Form and dialog must both be open. A count of one would mean that the dialog had
        // replaced the form, leaving nothing to measure.
        Assert.Equal(2, Runner.OpenCount);
        ExpectDimmedAlike(form, dialog, before, Picture());
    }

    /// <summary>
    /// The form stays empty, which is enough for the missing email dialog. The dialog opens in the
    /// wide shape, but both measured pictures are 1024 by 768.
    /// </summary>
    [Fact]
    public void TheCharacterStaysDimmedWhenTheWindowChangesShapeUnderADialog()
    {
        Device.Current.ScreenSize = (1024, 768);
        var form = Open("sign in", "missing email");
        var before = Picture();
        Device.Current.ScreenSize = (2560, 1080);
        Step();
        Tap(SubmitButton(form, "missing email"));
        var dialog = Top<ErrorAccountMissingEmailView>();
        // The picture is not used. Taking it lets the dialog settle and be drawn in the wide shape
        // before the window changes back.
        Picture();
        Device.Current.ScreenSize = (1024, 768);
        ExpectDimmedAlike(form, dialog, before, Picture());
    }

    private static void ExpectDimmedAlike(
        AbstractAccountFormView form, ActionView dialog, Texture before, Texture after)
    {
        var (card, character) = Dimming(form, dialog, before, after);
        // The range rules out a card that was not shaded or went nearly black. The character must
        // then be within 0.03 of it: a card at 0.35 allows 0.32 to 0.38.
        Assert.InRange(card, 0.2f, 0.5f);
        Assert.InRange(character, card - 0.03f, card + 0.03f);
    }

    /// <summary>Counts from the bottom left, as a point of the canvas does.</summary>
    private Texture Picture()
    {
        // Gives moving and fading parts time to come to rest, since a picture taken halfway would
        // show a weaker shade.
        StepSeconds(0.5f);
        World.Step();
        return Graphics.CaptureScreen();
    }

    private AbstractAccountFormView Open(string flow, string fault)
    {
        switch (flow)
        {
            case "create":
                Facade.OpenAndGoToAccountCreation("Test", Hear("back"), null, null, null);
                return Top<AccountCreationView>();
            case "sign in":
                Facade.OpenAndGoToAccountSignIn("Test", Hear("back"), null, null);
                return Top<AccountSignInView>();
            case "forgot":
                Facade.OpenAndGoToAccountSignIn("Test", Hear("back"), null, null);
                Tap(Top<AccountSignInView>().m_ForgotPasswordButton);
                return Top<AccountForgotPasswordView>();
            case "delete":
                Runner.RunNext(Facade.StoreFactory.CreateCoordinator<AccountRequestDeletionCoordinator>("Test"));
                return Top<AccountRequestDeletionView>();
            default:
                Facade.OpenAndGoToContactUs("Test", Hear("closed"));
                // The subject decides which dialog an empty text brings: a bug report lacks its
                // description, a general question lacks its question.
                var issue = fault == "missing description" ? IssueType.ReportBug : IssueType.GeneralQuestion;
                Tap(Top<AccountContactUsView>().m_Subjects.Single(subject => subject.IssueType == issue).IssueButton);
                return Top<AccountContactUsView>();
        }
    }

    /// <summary>
    /// Spoils just the input that the fault names and makes the rest valid, so that no other check
    /// answers first. For "not set up" and "documents" everything is valid.
    /// </summary>
    private static void Fill(AbstractAccountFormView form, string fault)
    {
        // The invalid address has no dot after the at sign.
        var email = fault switch { "missing email" => "", "invalid email" => "kim@example", _ => "kim@example.com" };
        foreach (var input in form.FindAllBelow<AbstractFormInput>())
        {
            input.InputField.Text = input switch
            {
                FormEmailInput => email,
                FormPasswordInput => fault == "missing password" ? "" : "secret12",
                FormTextAreaInput => fault.StartsWith("missing q") || fault.StartsWith("missing d") ? "" : "Hello",
                _ => input.InputField.Text,
            };
        }

        if (form is AccountCreationView creation)
        {
            creation.IsPolicyAndTermsChecked = fault != "policy";
        }
    }

    /// <summary>
    /// The "documents" fault is the one that taps a footer link instead of submitting. The last arm
    /// serves the deletion form, whose button is found through a component on the view.
    /// </summary>
    private static Widget SubmitButton(AbstractAccountFormView form, string fault) => form switch
    {
        AccountCreationView view => fault == "documents" ? view.m_FooterPrivacyButton : view.m_ContinueButton,
        AccountSignInView view => view.m_SignInButton,
        AccountForgotPasswordView view => view.m_ResetPasswordButton,
        AccountContactUsView view => view.m_SendButton,
        _ => form.Get<AccountRequestDeletionViewBase>()!.SendButton!,
    };

    /// <summary>
    /// How far the form's card and the character beside it have gone towards the shade's ink, where the dialog's own
    /// card and character do not lie over them: the card is measured where it is bare, the character where it differs
    /// from the background.
    /// </summary>
    private static (float Card, float Character) Dimming(
        AbstractAccountFormView form, ActionView dialog, Texture before, Texture after)
    {
        // A dialog may lack one of the two parts, and OfType drops the null. The margin of 16
        // pixels keeps soft edges and shadows out of the measurement.
        var covered = new[] { Part(dialog, "Card"), Part(dialog, "Host") }.OfType<RectTransform>()
            .Select(part => Area(part, grow: 16)).ToList();
        // The card's area is shrunk by 8 pixels to stay clear of its border, while the character's
        // area is taken whole.
        var (face, foot) = (Area(Part(form, "Face")!, grow: -8), Area(form.FormBottomMeshGraphic!, grow: 0));
        // A point near the bottom left corner serves as the colour of the background.
        var background = At(before, new Vector2(4, 4));
        // Keeps points within 0.02 of the card's cream, which leaves out text, fields and buttons.
        var card = Blend(Points(face).Where(point => Differs(Palette.Cream, point, 0.02f) is false));
        // Keeps points that differ from the background by more than 0.2, so that the empty space
        // around the character does not count.
        return (card, Blend(Points(foot).Where(point => Differs(background, point, 0.2f))));

        bool Differs(Rgba color, Vector2 point, float by) => MathF.Abs(Brightness(At(before, point) - color)) > by;

        // Takes every fourth pixel in both directions, one in sixteen. Points outside the picture
        // are dropped, since an area may reach past the screen's edge, and so are those under the
        // dialog.
        IEnumerable<Vector2> Points(Rect area) =>
            from x in Enumerable.Range((int)area.X, (int)area.Width).Where(x => x % 4 == 0)
            from y in Enumerable.Range((int)area.Y, (int)area.Height).Where(y => y % 4 == 0)
            let point = new Vector2(x, y)
            where x >= 0 && y >= 0 && x < before.Width && y < before.Height
            where !covered.Any(part => part.Contains(point))
            select point;

        // Solves now = was + share * (ink - was) for the share. With 2.8 before, 1.96 after and
        // ink at 0.4, that is 0.84 / 2.4 = 0.35. Zero means unchanged and one means fully ink.
        float Blend(IEnumerable<Vector2> points)
        {
            // Made into a list because it is counted once and averaged twice, and the query would
            // otherwise read the picture again each time.
            var list = points.ToList();
            // Too few points would make the average depend on chance, and none at all would make
            // Average throw.
            Assert.True(list.Count > 50, $"{list.Count} points to measure in {form.Name}");
            var was = list.Average(point => Brightness(At(before, point)));
            var now = list.Average(point => Brightness(At(after, point)));
            return (was - now) / (was - Brightness(Palette.Ink));
        }
    }

    /// <summary>
    /// Gives the first match, or null when the view has no part of that name.
    /// </summary>
    private static RectTransform? Part(View view, string name) =>
        view.FindAllBelow<RectTransform>().FirstOrDefault(rect => rect.Name == name);

    private static Rgba At(Texture picture, Vector2 point) => picture[(int)point.X, (int)point.Y];

    /// <summary>
    /// The plain sum of the three channels, with alpha left out.
    /// </summary>
    private static float Brightness(Rgba color) => color.R + color.G + color.B;

    /// <summary>
    /// Takes two opposite corners to the screen and sorts them, as Rect.Between gets the lower one
    /// first. A positive grow widens all four sides and a negative one shrinks them: corners (100,
    /// 50) and (300, 250) with -8 give (108, 58) to (292, 242).
    /// </summary>
    private static Rect Area(RectTransform rect, float grow)
    {
        var canvas = Canvas.RootOf(rect.SceneObject)!;
        var a = canvas.WorldToScreen(rect.WorldPointAt(Vector2.Zero));
        var b = canvas.WorldToScreen(rect.WorldPointAt(Vector2.One));
        var (min, max) = (Vector2.Min(a, b) - new Vector2(grow), Vector2.Max(a, b) + new Vector2(grow));
        return Rect.Between(min, max);
    }
}
