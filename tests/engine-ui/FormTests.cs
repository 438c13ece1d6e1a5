/*
 * Plays a user filling in a sample form with touch, mouse, wheel and keyboard. The form is built
 * anew for each test and appends every choice and click to Heard, so an empty or exact list shows
 * that nothing else fired. Input is queued on the world and acted on by the next step, which is
 * why the helpers step after it. Focus moves through EventSystem.Current, which the obstacle test
 * switches off.
 */
using static Glenmo.Engine.UI.Tests.SampleForm;

namespace Glenmo.Engine.UI.Tests;

public sealed class FormTests : WorldTest
{
    private readonly SampleForm m_Form;

    // Baked, loaded and cloned, as the app's screens are.
    public FormTests()
    {
        BuiltIn.Add("Form", Template());
        using var archive = Archive.Open(new MemoryStream(ArchiveWriter.Write(BuiltIn)));
        m_Form = ((SceneObject)archive.LoadAsset("Form")!).Clone().Get<SampleForm>()!;
        Step();
    }

    /// <summary>
    /// Grows as the list moves down: 0 is the top and 400 the end.
    /// </summary>
    private float Scrolled => m_Form.m_List.Content!.AnchoredPosition.Y;

    [Fact]
    public void FingersAndKeysFillItIn()
    {
        Tap(Middle(m_Form.m_Name));
        Type("Zoë");
        PressKey(Key.Tab);
        Type("secret");
        Assert.Equal("●●●●●●", m_Form.m_Password.Label!.Text);
        Assert.False(m_Form.m_Password.Placeholder!.Enabled);
        PressKey(Key.Tab);
        Type("one");
        // In the notes Return adds a line instead of ending the edit, and typed markup stays plain
        // text.
        PressKey(Key.Return);
        Type("<b>two");
        Assert.Equal("one\n<b>two", m_Form.m_Notes.Label!.TextLayout.PlainText);
        PressKey(Key.Tab);
        Assert.False(Device.Current.WantsTextInput);
        PressKey(Key.Space);
        Tap(Middle(m_Form.m_Fruit));
        // The entry is looked up by name only after the tap that opens the list.
        Tap(Middle(World.Find("Plum")!.Get<Button>()!));
        Assert.Equal((false, "Plum"), (m_Form.m_Fruit.IsOpen, m_Form.m_Fruit.Caption!.Text));
        Tap(Middle(m_Form.m_List));
        Tap(Middle(m_Form.m_Send));
        Assert.Equal(["agree True", "pick 1", "send Zoë|secret|one\n<b>two|2"], m_Form.Heard);
    }

    [Fact]
    public void ATapBesideAnOpenListOnlyClosesIt()
    {
        Tap(Middle(m_Form.m_Fruit));
        Assert.True(m_Form.m_Fruit.IsOpen);
        // The open list swallows this tap, so the button beneath does not send.
        Tap(Middle(m_Form.m_Send));
        Assert.False(m_Form.m_Fruit.IsOpen);
        Assert.Empty(m_Form.Heard);
    }

    [Fact]
    public void EditingEndsOnceAndForReturnOnlyAfterTheLateUpdate()
    {
        var field = m_Form.m_Name;
        field.EditEnded.Add(m_Form.Heard.Add);
        field.Activate();
        Type("a");
        var wasFocusedLate = false;
        // Return ends the edit late in the step: the field still has focus when layout runs, so
        // code in that phase can see it.
        World.LayingOut += () => wasFocusedLate = field.IsFocused;
        PressKey(Key.Return);
        Assert.Equal((true, false), (wasFocusedLate, field.IsFocused));

        field.Activate();
        Type("b");
        Tap(new Vector2(900, 400));
        field.Activate();
        Type("c");
        field.SceneObject.SetActive(false);
        // Return, a tap elsewhere and deactivation each end the edit once. Reactivating keeps the
        // text and types on at its end.
        Assert.Equal(["a", "ab", "abc"], m_Form.Heard);
    }

    [Fact]
    public void TheMouseSelectsAndComposedTextCountsOnlyWhenItIsDone()
    {
        var field = m_Form.m_Name;
        field.Text = "one two three";
        var start = field.Label!.RectTransform.WorldPointAt(new Vector2(0, 0.5f)).XY;
        // Characters are 12 wide, so the drag from the fourth to the seventh boundary selects
        // "two", which typing then replaces.
        World.Input.MouseDown(start + new Vector2(4 * 12, 0));
        Step();
        World.Input.MouseUp(start + new Vector2(7 * 12, 0));
        Step();
        Type("2");
        World.Input.Composition = "に";
        Step();
        // Composed text shows in the label but stays out of the field's Text until it is typed for
        // good.
        Assert.Equal(("one 2 three", "one 2に three"), (field.Text, field.Label.Text));
        Type("日");
        Assert.Equal(("one 2日 three", "one 2日 three"), (field.Text, field.Label.Text));
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingAndAFlingComesToRestAtTheEnd()
    {
        var from = Middle(m_Form.m_List);
        Drag(from, from + new Vector2(0, 100));
        // The range allows for the start of a drag that does not scroll yet.
        Assert.InRange(Scrolled, 85, 100);
        // Released without a rest, the list keeps moving and stops at its end, where the
        // normalized position is 0; 1 is the top.
        Drag(from, from + new Vector2(0, 150), steps: 5, rest: 0);
        StepSeconds(3);
        Assert.Equal(400, Scrolled, 0.1f);
        Assert.Equal(0, m_Form.m_List.NormalizedPosition.Y, 0.001f);
        Assert.Empty(m_Form.Heard);

        m_Form.m_List.NormalizedPosition = Vector2.UnitY;
        Assert.Equal(0, Scrolled, 0.1f);
    }

    [Fact]
    public void TheWheelScrollsWithinTheEndsAndTabBringsItsControlIntoView()
    {
        World.Input.MouseMoved(Middle(m_Form.m_List));
        // A notch moves 60, so two give 120. The large turns would overshoot and stop at 400 and
        // 0.
        foreach (var (notches, expected) in new[] { (-2, 120), (-50, 400), (50, 0) })
        {
            World.Input.WheelTurned(new Vector2(0, notches));
            Step();
            Assert.Equal(expected, Scrolled, 0.1f);
        }

        m_Form.m_Send.Select();
        // Shift and Tab go back from the send button to the last entry, which the list must scroll
        // to.
        PressKey(Key.Tab, KeyModifiers.Shift);
        PressKey(Key.Return);
        Assert.Equal(400, Scrolled, 0.1f);
        Assert.Equal(["pick 9"], m_Form.Heard);
    }

    [Theory]
    [InlineData("group")]
    [InlineData("cover")]
    [InlineData("events")]
    [InlineData("cleared")]
    public void NeitherFingersNorKeysGetPastAnObstacle(string obstacle)
    {
        m_Form.m_Name.Activate();
        // Going back from the first control wraps round to the last, so the send button has focus
        // before the obstacle is set up.
        PressKey(Key.Tab, KeyModifiers.Shift);
        Assert.Same(m_Form.m_Send, EventSystem.Current!.Focused);
        m_Form.Get<CanvasGroup>()!.Interactable = obstacle != "group";
        EventSystem.Current.Enabled = obstacle != "events";
        // Added as the last child, the cover lies over the form. It must hold back the Return key
        // as well as the tap.
        new SceneObject("Cover", m_Form.SceneObject, active: obstacle == "cover").Add<Image>().RectTransform.Stretch();
        if (obstacle == "cleared")
        {
            m_Form.m_Send.Clicked.Clear();
        }

        PressKey(Key.Return);
        Tap(Middle(m_Form.m_Send));
        Assert.Empty(m_Form.Heard);
    }

    [Fact]
    public void APressThatEndsElsewhereOrIsCalledOffIsNoClick()
    {
        var send = m_Form.m_Send;
        Press(Middle(send));
        Assert.Equal(send.PressedTint, send.TargetGraphic!.Tint);
        Lift(new Vector2(900, 400));
        Assert.False(send.IsPressed);

        Press(Middle(send));
        World.Input.ReleaseAll();
        Step(2);
        Press(Middle(send));
        (send.Enabled, send.Enabled) = (false, true);
        Assert.Equal(send.NormalTint, send.TargetGraphic.Tint);
        Assert.Empty(m_Form.Heard);
        Assert.Throws<ArgumentException>(() => send.Clicked.Bind(() => Step()));
    }

    private void Type(string text)
    {
        World.Input.Type(text);
        Step();
    }
}
