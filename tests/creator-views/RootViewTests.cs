/*
 * Drives the creator's root view with puppets in place of real step views, to pin down the order
 * in which it shows and hides them. The puppets and the root's own events all write to one shared
 * list, so the list gives the order across views. A puppet does nothing when told to show or hide;
 * the test must call Say or Arrive to report progress, and the root moves on only then. Heard
 * hands over the notes and clears them, so each assertion covers just the steps since the one
 * before.
 */
using PimoPlayset.Core;
using PimoPlix.Creator.Views;
using PimoPlix.UI;
using static PimoPlix.Creator.Views.CharacterCreatorView.PreviewSetting;

namespace Glenmo.CreatorViews.Tests;

/// <summary>The root view over views that only note what they are told, and announce only when the test says.</summary>
public sealed class RootViewTests : WorldTest
{
    private readonly List<string> m_Told = [];
    /// <summary>
    /// Being a template, the place does not run until it is launched, which lets the first test
    /// call the root view before it was ever on.
    /// </summary>
    private readonly SceneObject m_Place = SceneObject.Template("Creator");
    private readonly Wheel m_Hub;
    private readonly Puppet m_A;
    private readonly Puppet m_B;
    private readonly BouncyScalingButton m_Back;
    private readonly CharacterCreatorView m_Root;

    public RootViewTests()
    {
        (m_Hub, m_A, m_B) = (View(new Wheel(), "Hub"), View(new Puppet(), "A"), View(new Puppet(), "B"));
        var back = new SceneObject("Back", m_Place);
        back.Add<Scaleable>();
        back.Add<ScaleSpring>();
        m_Back = back.Add<BouncyScalingButton>();
        var icon = SceneObject.Template("Icon");
        m_Root = m_Place.Add(new CharacterCreatorView
        {
            HubStepView = m_Hub,
            BackButton = m_Back,
            ViewOptions = [new(m_Hub, null, Hub), new(m_A, icon, Side), new(m_B, icon, Side)],
        });
        m_Root.RootViewWillShow += () => m_Told.Add("root will show");
        m_Root.RootViewDidShow += () => m_Told.Add("root did show");
        m_Root.RootViewWillHide += () => m_Told.Add("root will hide");
        m_Root.RootViewDidHide += () => m_Told.Add("root did hide");
    }

    [Fact]
    public void ADetailBeforeTheRootViewWasEverOnFindsTheHubHoldingEveryIcon()
    {
        // The call alone must make the root set itself up first: each view is hidden without
        // animation, the two side views are added to the hub, and only then is the detail passed
        // on. The hub is not added to itself.
        m_Root.SetStepViewDetail(m_A, new StepViewDetail(IsUpdated: true, IsIconHidden: false));

        Assert.Equal(["Hub hide False", "A hide False", "add A", "B hide False", "add B", "detail A"], m_Told);
    }

    /// <summary>
    /// The first view asked for is shown as asked. The hub and a step cross over, the next showing as soon as the
    /// other begins to go; one step waits for another to be gone. Of two requests during one change, the later wins.
    /// The back button goes as any view goes, and comes back only with a step. A choice on the hub is a request.
    /// </summary>
    [Fact]
    public void TheRootViewShowsOneViewAtATimeAndTheWayBackWithEveryStep()
    {
        m_Place.Launch();
        // Launching makes the root hide its views and fill the hub. Those notes are dropped so
        // that the first assertion starts from the first request.
        m_Told.Clear();

        m_Root.Show(m_Hub, animated: false);
        Arrive(m_Hub);
        // Asking for the view that is already shown leaves no note.
        m_Root.Show(m_Hub, animated: true);
        Assert.Equal(["Hub show False", "root will show", "root did show"], Heard());
        Assert.False(m_Back.IsShown);

        m_Root.Show(m_A, animated: true);
        // The hub's word that it is going is enough for A to be shown. The root counts as hidden
        // only when the hub reports that it is gone, after A has arrived.
        m_Hub.Say("will hide");
        Arrive(m_A);
        m_Hub.Say("did hide");
        Assert.Equal(["Hub hide True", "root will hide", "A show True", "root did hide"], Heard());
        Assert.True(m_Back.IsShown);

        m_Root.Show(m_B, animated: false);
        // Between two steps the start of hiding shows nothing new, though the back button goes at
        // once. B is told to show only after A has reported that it is gone.
        m_A.Say("will hide");
        Assert.Equal(["A hide False"], Heard());
        Assert.False(m_Back.IsShown);
        m_A.Say("did hide");
        Arrive(m_B);
        Assert.Equal(["B show False"], Heard());
        Assert.True(m_Back.IsShown);

        m_Root.Show(m_A, animated: true);
        // The second request comes before B has begun to go, so B is told to hide twice, and A,
        // asked for first, is not shown at all.
        m_Root.Show(m_Hub, animated: true);
        m_B.Say("will hide");
        Arrive(m_Hub);
        m_B.Say("did hide");
        Assert.Equal(["B hide True", "B hide True", "Hub show True", "root will show", "root did show"], Heard());
        Assert.Same(m_Hub, m_Root.CurrentView);
        Assert.False(m_Back.IsShown);

        // A choice goes through the same change as a call to Show, beginning with hiding the hub.
        m_Hub.Choose(m_A);
        Assert.Equal(["Hub hide True"], Heard());
    }

    private static void Arrive(Puppet view)
    {
        view.Say("will show");
        view.Say("did show");
    }

    private T View<T>(T view, string name)
        where T : Puppet
    {
        // The shared list is set before the view joins the scene, so whatever it is told from then
        // on is noted there.
        view.Told = m_Told;
        return new SceneObject(name, m_Place).Add(view);
    }

    private List<string> Heard()
    {
        // The notes are copied before clearing, because m_Told is the very list the puppets write
        // to and must stay the same object.
        List<string> heard = [.. m_Told];
        m_Told.Clear();
        return heard;
    }

    private class Puppet : StepView
    {
        public List<string> Told { get; set; } = [];

        /// <summary>
        /// The base method is not called, so showing raises no event and moves nothing by itself.
        /// </summary>
        public override void Show(bool animated) => Told.Add($"{Name} show {animated}");

        public override void Hide(bool animated) => Told.Add($"{Name} hide {animated}");

        /// <summary>
        /// The cast on the first arm gives the switch its type. Text other than the first three
        /// raises the event for having hidden, so a misspelt word would do that too.
        /// </summary>
        public void Say(string what) => (what switch
        {
            "will show" => (Action)(() => RaiseWillShow()),
            "did show" => () => RaiseDidShow(),
            "will hide" => () => RaiseWillHide(),
            _ => () => RaiseDidHide(),
        })();
    }

    private sealed class Wheel : Puppet, IHubStepView
    {
        public event Action<ICharacterCreatorStepView>? DidSelectViewOption;

        public void AddViewOption(ICharacterCreatorStepView stepView, SceneObject icon) =>
            Told.Add($"add {((Component)stepView).Name}");

        public void SetStepViewDetail(ICharacterCreatorStepView stepView, StepViewDetail detail) =>
            Told.Add($"detail {((Component)stepView).Name}");

        public void Choose(ICharacterCreatorStepView stepView) => DidSelectViewOption?.Invoke(stepView);
    }
}
