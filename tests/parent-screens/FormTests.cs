/*
 * Types, taps and presses keys in a form of email, password, notes and a drop-down, and checks
 * validation, focus, masking and how the form makes way for a screen keyboard. The constructor
 * builds and shows the form, and xUnit makes a new instance per test, so no typing or focus
 * carries over. TypeInto focuses a field before sending text. Tests make a keyboard appear by
 * assigning a Keyboard to ScreenKeyboard.Current, and steps of time let the form react.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Parents;

namespace Glenmo.ParentScreens.Tests;

public sealed class FormTests : ScreensTest
{
    private readonly FormEmailInput m_Email;
    private readonly FormPasswordInput m_Password;
    private readonly FormTextAreaInput m_Notes;
    private readonly DropDownFormItem m_Topic;
    private readonly FormInputNavigation m_Navigation;

    public FormTests()
    {
        var view = new AnimatedView();
        var card = Screens.Screen(view).Card(scrolls: true);
        (m_Email, m_Password) = (card.EmailField(), card.PasswordField());
        (m_Notes, m_Topic) = (card.NotesField(), card.DropDownField("Topic"));
        // The order given here is the order in which Enter moves on, from email to password.
        m_Navigation = card.Navigation(m_Email, m_Password, m_Notes, m_Topic);
        Show(view);
    }

    [Theory]
    [InlineData("Mum.O'Neil+kids@mail.example.org", true)]
    [InlineData("a..b@example.org", false)]
    [InlineData("a@example", false)]
    [InlineData("a@-example.org", false)]
    [InlineData("a@example.org ", false)]
    [InlineData("", false)]
    public void EnterMovesOnOnlyFromAValidAddress(string address, bool isValid)
    {
        TypeInto(m_Email, address);
        PressKey(Key.Return);
        StepSeconds(0.5f);
        Assert.Equal((!isValid, isValid), (m_Email.IsItemFocused, m_Password.IsItemFocused));

        // Tapping another field takes the focus away, after which an invalid address is shown in
        // the error colour and a valid one is not.
        Tap(m_Notes.Item);
        StepSeconds(0.5f);
        Assert.Equal(!isValid, m_Email.InputField.Label!.Color == Look.Error);
    }

    [Fact]
    public void ShowUnmasksThePassword()
    {
        TypeInto(m_Password, "secret");
        // The word has exactly six characters, the shortest valid password, and shows one dot for
        // each.
        Assert.Equal(("●●●●●●", true), (m_Password.InputField.Label!.Text, m_Password.IsItemValid));

        Tap(m_Password.m_ShowPasswordButton);
        Assert.Equal(("secret", "Hide"), (m_Password.InputField.Label.Text, m_Password.m_ShowPasswordButtonText!.Text));
    }

    [Fact]
    public void APasswordNeedsSixCharactersOptionalNotesMayStayEmptyAndAnEmptyListSelectsNothing()
    {
        TypeInto(m_Password, "12345");
        Assert.Equal((false, false, true), (
            m_Password.IsItemValid, StoreHelpers.IsValidPassword("12345"), StoreHelpers.IsValidPassword("123456")));

        // The notes are still empty. That is an error while input is required; the state is forced
        // again after the flag changes so that the colour follows the new rule.
        m_Notes.ForceValidationHighlightState();
        Assert.Equal(Look.Error, m_Notes.InputField.Label!.Color);
        m_Notes.m_RequiresInputForValidation = false;
        m_Notes.ForceValidationHighlightState();
        Assert.True(m_Notes.IsItemValid && m_Notes.InputField.Label.Color != Look.Error);

        m_Topic.OptionItems = [];
        Assert.Equal("", m_Topic.SelectedItemString);
    }

    [Fact]
    public void NotesGrowWithTheirTextAndShrinkAgain()
    {
        var area = m_Notes.Item.RectTransform;
        // The height of the empty field is the least it may have, and the one it must return to.
        var empty = area.Size.Y;
        TypeInto(m_Notes, string.Concat(Enumerable.Repeat("Many words. ", 25)));
        // The 300 characters typed need more than the empty height, and the field must have grown
        // at least as tall as its text.
        Assert.InRange(m_Notes.InputField.Label!.PreferredHeight, empty, area.Size.Y);

        m_Notes.InputField.Text = "";
        Step(2);
        Assert.Equal(empty, area.Size.Y);
    }

    [Fact]
    public void AKeyboardOnTheScreenPushesTheFocusedFieldAboveIt()
    {
        m_Topic.OptionItems = ["Sound", "Pictures"];
        var rest = Middle(m_Notes.Item);
        Tap(m_Notes.Item);
        StepSeconds(1);
        // Focus alone moves nothing as long as no keyboard is on the screen.
        Assert.Equal(rest, Middle(m_Notes.Item));

        // The keyboard comes a whole second after the tap, so the form must still be waiting for
        // it.
        ScreenKeyboard.Current = new Keyboard();
        StepSeconds(1);
        Assert.Equal(Screen.Height - m_Notes.GetInputHeight(), Middle(m_Notes.Item).Y, 0.5f);

        // The drop-down takes no typing, so focusing it brings the form back down even though the
        // keyboard is still set.
        Tap(m_Topic.Item);
        StepSeconds(1);
        Assert.Equal(rest.Y, Middle(m_Notes.Item).Y, 0.5f);
        Assert.True(m_Topic.IsItemFocused);
    }

    [Fact]
    public void AFormPutBackWhileItWaitsForTheKeyboardStaysWhereItIs()
    {
        var rest = Middle(m_Notes.Item);
        Tap(m_Notes.Item);
        // Two steps are enough for the field to take focus and the wait to begin. Putting the form
        // back must end that wait, or the keyboard set next would still push it up.
        Step(2);
        m_Navigation.ForceContentShiftDown();
        ScreenKeyboard.Current = new Keyboard();
        StepSeconds(1);

        Assert.Equal(rest, Middle(m_Notes.Item));
    }

    [Fact]
    public void TheFirstBackKeyOnlyEndsTheTyping()
    {
        Facade.RootViewController.OnBackButtonPressedAction += Hear("back");
        TypeInto(m_Email, "half an addr");
        // This Escape is used up by the focused field. Only the next one, with no typing going on,
        // reaches the root's back action.
        PressKey(Key.Escape);
        Step(2);
        Assert.Empty(Heard);

        PressKey(Key.Escape);
        Assert.Single(Heard);
    }

    // A canvas of half the screen's 800 pixels, 400 units high; a keyboard of 600 pixels reaches 100 above its middle.
    [Theory]
    [InlineData(false, 150)]
    [InlineData(true, 100)]
    public void AViewAnimationTakesItsTargetToItsHeightAndNoFurther(bool toKeyboard, float y)
    {
        var canvas = new SceneObject("Canvas")
            .With(new Canvas(), new CanvasScaler { Rule = ScaleRule.ConstantPixels, Factor = 2 });
        var target = canvas.Child("Header");
        // X must survive the animation, while a depth of 5 must end as 0.
        target.LocalPosition = new Vector3(30, -50, 5);
        AbstractViewAnimation animation = toKeyboard
            ? canvas.Add(new AnimateToTopOfKeyboard { m_AnimationTarget = target, Duration = 0.5f })
            : canvas.Add(new AnimateToNormalizedY { m_AnimationTarget = target, m_TargetY = 0.375f, Duration = 0.5f });
        Step();
        Assert.Equal(400, canvas.Get<RectTransform>()!.Size.Y);

        animation.RunAnimation(null);
        StepSeconds(0.25f);
        // Half the duration has passed. The plain animation is on its way, but the keyboard one
        // has not left -50, because it waits for a keyboard to appear.
        Assert.Equal(toKeyboard, target.LocalPosition.Y == -50);
        ScreenKeyboard.Current = new Keyboard { Height = 600 };
        // Counted from the keyboard's arrival, 0.6 seconds outlasts the 0.5-second animation. The
        // further half second shows that the target stays put.
        StepSeconds(0.6f);
        Assert.Equal(new Vector3(30, y, 0), target.LocalPosition);
        StepSeconds(0.5f);
        Assert.Equal(new Vector3(30, y, 0), target.LocalPosition);
    }

    /// <summary>
    /// The tap must come first, since typed text goes to the focused field. Two steps let the field
    /// take it in.
    /// </summary>
    private void TypeInto(AbstractFormInput input, string text)
    {
        Tap(input.Item);
        World.Input.Type(text);
        Step(2);
    }

    private sealed class Keyboard : IScreenKeyboard
    {
        public float Height { get; init; } = 400;

        /// <summary>
        /// The keyboard never reports itself finished, so it stays up for as long as a test leaves
        /// it set.
        /// </summary>
        public bool IsDone => false;

        public bool HideInput { get; set; }
    }
}
