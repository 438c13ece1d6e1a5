/*
 * Runs the whole character creator scene and checks how edits, step views and the preview follow
 * one another. The constructor registers the wardrobe, the moments and an empty scene map in
 * BuiltIn, then builds and launches the scene and steps one second, so that a test starts from a
 * settled creator. Tests change the character through m_Creator or bring up a step with Open, let
 * time pass, and read back the definition, the views or the events they heard. Jolts and
 * SwitchCounter are put into the running scene to count activations and enablings.
 */
using System.Reflection;
using Glenmo.Content.Kit;
using PimoCore.Resources;
using PimoCore.Scenes;
using PimoPlayset.Rigs.Behaviours;
using PimoPlix;
using PimoPlix.Creator;
using PimoPlix.Creator.Moments;
using PimoPlix.Creator.Outfits;
using PimoPlix.Creator.Views;
using PimoPlix.Creator.Views.Controls;
using PimoPlix.Rigs;
using PimoPlix.Storage;

namespace Glenmo.Content.Creator.Tests;

public sealed class CreatorSceneTests : WorldTest
{
    private readonly SceneObject m_Root;
    private readonly CharacterCreatorController m_Creator;

    public CreatorSceneTests()
    {
        var catalog = new Catalog(BuiltIn);
        Wardrobe.AddTo(catalog);
        Moments.MomentsContent.AddTo(catalog);
        BuiltIn.Add(nameof(ResourceMap), catalog.ToResourceMap());
        BuiltIn.Add(nameof(SceneMap), new SceneMap());
        m_Root = CreatorScene.Build().Launch();
        m_Creator = m_Root.Get<CharacterCreatorController>()!;
        StepSeconds(1);
    }

    [Fact]
    public void AForcedSelectionOnAnotherStyleBringsThatStylesColours()
    {
        var step = m_Root.FindBelow<ClothingStepController>()!;
        var styles = (ColoredPartOutfitCollectionSetInfo)step.Subcontroller.RigOutfitCollectionMap.Values.First();
        var third = (ColoredPartOutfitCollectionInfo)styles.ColoredPartOutfitCollections[2]!;
        m_Creator.ApplyOutfit(third.GetOutfit(0, null));
        // The skin palette marks the third style: if the wheel opens with these colours, it was
        // filled from the style of the outfit applied from outside. The palette has to be
        // exchanged before the view opens, because the wheel is read straight afterwards.
        third.m_Palette = Dyes.Skin.Palette;

        var wheel = Open<ClothingStepView>().FindBelow<WheelView>()!;

        Assert.Equal(2, step.Subcontroller.SelectedOutfitData!.OutfitCollectionIndex);
        Assert.Equal(
            Dyes.Skin.Palette.PrimaryColors, wheel.ActualElements.Select(
                cell => cell.Element.Get<ColorSample>()!.Color));
    }

    [Fact]
    public void AnotherBodyKeepsWhatIsWornAndNoneStandsTheCharacterUp()
    {
        var chairs = m_Root.FindBelow<WheelchairStepController>()!;
        Open<WheelchairStepView>();
        // Kept as JSON text, which no later change of the slots can alter, so that it can be
        // compared by content with the slots of the other body.
        var worn = Rig.Slots!.ConvertAll(slot => slot.ToJson());
        chairs.ApplyWheelchairOutfit(chairs.Subcontroller.GetOutfitWithClosestToSelectedColor(1));
        var other = Wardrobe.Bodies.First(body => body.Rig.Identifier != Rig.Identifier).Rig.Identifier;
        m_Creator.ApplyCharacterRig(other);
        Step(3);
        Assert.Equal(other, Rig.Identifier);
        Assert.Equal(worn, Rig.Slots.ConvertAll(slot => slot.ToJson()));
        Assert.True(CharacterPreviewLegLock.IsMountedRig(m_Creator.GetCharacterPart(m_Creator.CharacterPreview)!));

        // Option 1 seated the character; option 0 is no wheelchair. The rig must then be the only
        // top-level part of the definition, and no longer sit in a slot of the chair.
        chairs.ApplyWheelchairOutfit(chairs.Subcontroller.GetOutfitWithClosestToSelectedColor(0));
        Assert.Same(Rig, Assert.Single(m_Creator.CharacterDefinition.Parts!));
    }

    /// <summary>
    /// In these cases the wheel holds the smallest multiple of the number of colours that is at
    /// least seven: 1 colour gives 7 samples, 3 give 9, 5 give 10, and 8 stay 8. Elements counts
    /// the samples, ActualElements the colours behind them.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(3, 9)]
    [InlineData(5, 10)]
    [InlineData(8, 8)]
    public void AWheelOfFewColoursRepeatsThemAndARepeatStandsForItsColour(int colours, int samples)
    {
        // The step's controller is switched off before the view opens, which leaves it to the test
        // to fill the wheel with a palette of its own.
        m_Root.FindBelow<ClothingStepController>()!.Enabled = false;
        var view = Open<ClothingStepView>().Inner;
        var chosen = new List<int>();
        view.ColorOptionDidChange += chosen.Add;
        // The colours differ in red alone, by a tenth each, so a sample can be matched to exactly
        // one of them.
        var palette = Enumerable.Range(0, colours).Select(i => new Rgba(i / 10f, 0.5f, 0, 1)).ToArray();

        view.InitializeColorOptions(palette, 0);
        var wheel = view.ColorWheel;
        wheel.SelectedIndex = samples - 1;

        Assert.Equal(colours, wheel.ActualElements.Count);
        Assert.Equal(
            Enumerable.Range(0, samples).Select(k => palette[k % colours]),
            wheel.Elements.Select(element => element.SelectedElement.Get<ColorSample>()!.Color));
        // A sample's index leads back to its colour by the remainder: with 3 colours the last
        // sample, 8, has to be reported as colour 2. The last report is the one compared, so
        // earlier ones do no harm.
        Assert.Equal((samples - 1) % colours, chosen[^1]);
    }

    [Fact]
    public void ADisabledRootViewHearsNothingOfItsViewsAndOnceEnabledAgainHearsThemAll()
    {
        var view = m_Root.Get<CharacterCreatorView>()!;
        var hub = (StepView)view.HubStepView;
        var icons = hub.FindBelow<WheelView>()!.Elements.Count;
        List<string> heard = [];
        view.RootViewWillShow += () => heard.Add("will show");
        view.RootViewDidShow += () => heard.Add("did show");
        view.RootViewWillHide += () => heard.Add("will hide");
        view.RootViewDidHide += () => heard.Add("did hide");

        view.Enabled = false;
        // The creator opens with the hub showing, so hiding it first and then showing it takes it
        // through both changes while the root view is disabled.
        hub.Hide(animated: false);
        hub.Show(animated: false);
        Assert.False(view.IsInititialized);
        Assert.Empty(heard);

        view.Enabled = true;
        hub.Show(animated: false);
        hub.Hide(animated: false);
        Assert.True(view.IsInititialized);
        Assert.Equal(["will show", "did show", "will hide", "did hide"], heard);
        // The hub has just been hidden, so its wheel is found only if inactive objects are
        // searched too. The count taken at the start shows that enabling the view again has not
        // filled the wheel with a second set of icons.
        Assert.Equal(icons, hub.FindBelow<WheelView>(includeInactive: true)!.Elements.Count);
    }

    /// <summary>
    /// The hub shows what it was built with through public getters. They are looked up by name, so that a getter
    /// that a change of the stored fields loses fails here, where the compiler would only make its callers follow.
    /// </summary>
    [Theory]
    [InlineData("WheelView", "m_WheelView")]
    [InlineData("WaypointMover", "m_WaypointMover")]
    [InlineData("Camera", "m_Camera")]
    [InlineData("GiftParticleLayer", "m_GiftParticlesLayer")]
    [InlineData("ViewOptionHolderTemplate", "m_ViewHolderTemplate")]
    [InlineData("HasGiftBeenScrolledTo", null)]
    public void TheHubShowsWhatItWasBuiltWith(string getter, string? stored)
    {
        var hub = (HubStepView)m_Root.Get<CharacterCreatorView>()!.HubStepView;
        var property = typeof(HubStepView).GetProperty(getter, BindingFlags.Public | BindingFlags.Instance);
        Assert.True(property?.GetMethod is { IsPublic: true }, $"the hub has no public getter {getter}");

        // HasGiftBeenScrolledTo is given no field to compare with, so it is tested by a round trip
        // instead: true is written through the public setter and read back.
        if (stored is null)
        {
            Assert.True(property.SetMethod is { IsPublic: true }, $"the hub has no public setter {getter}");
            property.SetValue(hub, true);
            Assert.Equal(true, property.GetValue(hub));
            return;
        }

        // The name has to match a private field of the hub; GetField returns null for any other
        // and the next line then throws. The value is checked for null first, because two nulls
        // would pass as the same object.
        var field = typeof(HubStepView).GetField(stored, BindingFlags.NonPublic | BindingFlags.Instance)!;
        Assert.NotNull(field.GetValue(hub));
        Assert.Same(field.GetValue(hub), property.GetValue(hub));
    }

    [Fact]
    public void TheCreatorOpensOnTheHubWithEveryOtherStepViewSwitchedOff()
    {
        var view = m_Root.Get<CharacterCreatorView>()!;

        var switchedOn = view.ViewOptions.Where(option => ((Component)option.StepView).SceneObject.IsActive);

        // Single fails when no view is switched on as well as when there are several, so this one
        // line covers both.
        Assert.Same(view.HubStepView, Assert.Single(switchedOn).StepView);
        Assert.Same(view.HubStepView, view.CurrentView);
    }

    /// <summary>
    /// A step's own view passes on each announcement of the list below it as its own, in the same order, so that its
    /// listeners never see the list; shown again after it was switched off, it hears the list from the start.
    /// </summary>
    [Theory]
    [InlineData(typeof(ClothingStepView))]
    [InlineData(typeof(HatStepView))]
    public void AStepsViewAnnouncesItsListsShowingAndHidingAsItsOwn(Type kind)
    {
        var view = (StepView)Open(kind);
        var heard = new List<(string, ICharacterCreatorStepView)>();
        view.WillShow += sender => heard.Add(("will show", sender));
        view.DidShow += sender => heard.Add(("did show", sender));
        view.WillHide += sender => heard.Add(("will hide", sender));
        view.DidHide += sender => heard.Add(("did hide", sender));

        // Open has left the view showing, so hiding comes first. The sender is kept with each
        // announcement, since a list that named itself instead of the step's view would otherwise
        // go unnoticed.
        view.Hide(animated: false);
        view.Show(animated: false);

        Assert.Equal([("will hide", view), ("did hide", view), ("will show", view), ("did show", view)], heard);
    }

    [Fact]
    public void TheHatListHiddenAgainOnlySaysThatItWillHideAndStaysOff()
    {
        var hats = Open<HatStepView>().Inner;
        var heard = new List<string>();
        hats.WillHide += _ => heard.Add("will hide");
        hats.DidHide += _ => heard.Add("did hide");

        hats.Hide(animated: false);
        // The list is already off here. A listener to WillHide therefore cannot count on a DidHide
        // to follow.
        hats.Hide(animated: false);

        Assert.Equal(["will hide", "did hide", "will hide"], heard);
        Assert.False(hats.SceneObject.IsActive);
    }

    /// <summary>
    /// A copy made for another colour gets its face back a moment later. Its jolt stands apart from its idle, which a
    /// blink enters again and again, and never joins it: untouched, the copy stays still.
    /// </summary>
    [Fact]
    public void ACopyForAnotherColourGetsItsFaceBackAndUntouchedNeverJolts()
    {
        var step = m_Root.FindBelow<ClothingStepController>()!;
        var styles = (ColoredPartOutfitCollectionSetInfo)step.Subcontroller.RigOutfitCollectionMap.Values.First();
        var style = (ColoredPartOutfitCollectionInfo)styles.ColoredPartOutfitCollections[0]!;
        m_Creator.ApplyOutfit(style.GetOutfit(0, null)!);
        // The first copy gets two seconds to appear, so that the one remembered in the next line
        // is the finished preview and any other character seen later is the copy for the new
        // colour.
        StepSeconds(2);
        var before = m_Root.FindBelow<CharacterPreview>()!.PreviewCharacter;

        m_Creator.ApplyOutfit(style.GetOutfit(1, null)!);
        // Stops on the step in which the new copy appears. Its idle must be looked at now, while
        // the face is still missing; a fixed wait could run past that moment.
        StepUntil(() => m_Root.FindBelow<CharacterPreview>()!.PreviewCharacter != before, seconds: 1);
        var copy = m_Root.FindBelow<CharacterPreview>()!.PreviewCharacter!.FindBelow<PlixBehaviourCatalog>(true)!;
        var jolts = copy.BodyReaction!.SceneObject.Add<Jolts>();
        // As a member of the body reaction the counter goes up whenever that reaction is
        // activated, so ten untouched seconds must leave it at 0.
        copy.BodyReaction.AddBehaviour(jolts);
        Assert.DoesNotContain(copy.Idle!.Behaviours, member => member is FaceBehaviour);

        StepSeconds(10);
        Assert.Contains(copy.Idle.Behaviours, member => member is FaceBehaviour);
        Assert.Equal(0, jolts.Count);
    }

    /// <summary>
    /// The choice is on the left of the wheel. A tap below it turns the wheel one detent down, whatever colour is
    /// there, and so brings the colour above the choice into its place.
    /// </summary>
    [Fact]
    public void ATapOnAColourThreeAwayTurnsTheWheelByOneDetent()
    {
        var wheel = Open<ClothingStepView>().Inner.ColorWheel;
        var (before, count, middle) = (wheel.SelectedIndex, wheel.Elements.Count, wheel.Transform.Position.XY);
        // The choice lies at 180 degrees, on the left, so 240 is 60 degrees further round, on the
        // lower left. The active sample nearest to that angle is three places after the choice, as
        // the first assertion confirms.
        var below = wheel.Elements.Where(element => element.Cell.IsActive).MinBy(element => MathF.Abs(
            Maths.DeltaAngle(240, (element.Element.Position.XY - middle).Angle)))!;

        Tap(wheel.TouchArea!.Camera!.WorldToScreenPoint(below.Element.Position.XY));
        StepUntil(() => wheel.Signal.Type == SignalType.Unknown, seconds: 5);

        Assert.Equal((before + 3) % count, wheel.Elements.IndexOf(below));
        // The count is added before the remainder is taken because in C# the remainder of a
        // negative number is negative: in a wheel of 9 with sample 0 chosen, the tapped sample is
        // 3 and the new choice is 8, not -1.
        Assert.Equal((before - 1 + count) % count, wheel.SelectedIndex);
    }

    [Fact]
    public void ACellAtTheEdgeOfAListStaysOnOrOff()
    {
        var list = Open<HairStepView>().FindBelow<ScrollView>()!;
        // ToList adds the counters once, here. Left as a lazy query, it would add a fresh counter
        // to every cell when the assertion walks through it, after the second has passed.
        var switches = list.Cells.Select(cell => cell.Cell.Add<SwitchCounter>()).ToList();
        StepSeconds(1);

        // A cell that stays off counts 0 and one that is enabled once counts 1; a cell that
        // flickers at the edge of the list goes beyond that.
        Assert.All(switches, counter => Assert.InRange(counter.Enables, 0, 1));
    }

    [Fact]
    public void AGiftThatTurnsAwayWhileOpeningIsOpenWhenItReturns()
    {
        var gift = m_Root.FindAllBelow<HubIconGift>().First(each => each.IsVisible);
        gift.Hide();
        // After two steps the gift is still opening when its object is switched off. No step
        // follows the switching on, so the icon must be revealed by then and not by an animation
        // that carries on.
        Step(2);
        gift.SceneObject.SetActive(false);
        gift.SceneObject.SetActive(true);

        Assert.Equal((false, true), (gift.IsVisible, gift.HubIconToReveal!.IsActive));
    }

    [Fact]
    public void OnlyANewCharacterOrABigChangeAfterAQuarterOfAnHourMakesAMoment()
    {
        var moments = m_Root.FindBelow<CreatorMomentsController>()!;
        moments.m_MomentCapturer = null;
        Assert.True(IsDue());

        var first = Rig.Identifier;
        m_Creator.ApplyCharacterRig(Wardrobe.Bodies.First(body => body.Rig.Identifier != first).Rig.Identifier);
        // Ten minutes after the last moment is too soon even for another body, and sixteen in all
        // is enough; the check that says no must therefore not start the wait again. The hour
        // further down shows that time alone is not enough either, as only the outfit has changed.
        WallClock.Start += TimeSpan.FromMinutes(10);
        Assert.False(IsDue());
        WallClock.Start += TimeSpan.FromMinutes(6);
        Assert.True(IsDue());

        m_Creator.ApplyOutfit(Offers.Outfit(Wardrobe.Outfits["dinosaur"]));
        WallClock.Start += TimeSpan.FromHours(1);
        Assert.False(IsDue());

        // The answer is read as soon as DoMomentCheck returns, so the check has to call back
        // within the call; if it did not, Value would throw on null.
        bool IsDue()
        {
            bool? answer = null;
            moments.DoMomentCheck(made => answer = made);
            return answer!.Value;
        }
    }

    [Fact]
    public void ASaveThatTheStorageKeepsForNowLetsTheChildGoAtOnceWithTheCharacterKept()
    {
        var (scene, asked) = (m_Root.Get<CharacterCreatorSceneController>()!, 0);
        // Counts each request to leave, and answers false to the first and true from the second
        // on.
        PlixProjectConfig.ExitCreator = () => ++asked > 1;
        scene.ShowNavigateBackButton();
        var edit = scene.CharacterDefinition!.ToJson();

        // A folder in the way of the file being written, which a save cannot keep aside as it would a damaged file.
        Directory.CreateDirectory(Path.Combine(DataFolder, "PimoPlix/CharacterStorage/.0.json.draft"));
        ExpectError("0.json");

        // The host refuses the first time, so the way out comes back; then it lets the child go.
        scene.NavigateBackButton!.Press();
        Assert.Equal((1, true), (asked, scene.NavigateBackButton.IsShown));
        scene.NavigateBackButton.Press();
        Assert.Equal(2, asked);

        PlixCharacterDefinition? kept = null;
        // No step is taken before the result is compared, so Load has to call back at once, and
        // with the edited character although its file could not be written.
        PlixCharacterStorage.Load(0, result => kept = result.Character.Definition);
        Assert.Equal(edit, kept?.ToJson());

        // Its moment is left out, which the same disk would refuse.
        Assert.False(Directory.Exists(Path.Combine(DataFolder, "PimoPlix/MomentsCharacters")));
    }

    [Fact]
    public void AnEditGoesWillChangeDidAndOnlyTheLastOfQuickEditsIsShown()
    {
        var skin = Dyes.Skin.Property.Identifier!;
        var worn = m_Creator.CharacterDefinition.Properties!.GetValueOrDefault(skin);
        // A swatch other than the one worn, so that the events can tell the old skin from the new.
        // If no skin is set, worn is null and the first swatch will do.
        var other = Dyes.Skin.Palette.Swatches!.First(swatch => swatch.Identifier != worn).Identifier;
        List<string> heard = [];
        // Each entry notes whether the record already holds the new skin: the event before the
        // change must still see the old one, the event after it the new one.
        m_Creator.WillApplyProperties += (record, _) => heard.Add($"will {record.Properties![skin] == other}");
        m_Creator.DidApplyProperties += (record, _) => heard.Add($"did {record.Properties![skin] == other}");
        m_Creator.WillApplyOutfit += (_, _) => heard.Add("will outfit");
        m_Creator.DidApplyOutfit += (_, _) => heard.Add("did outfit");
        m_Creator.WillApplyRig += (_, _) => heard.Add("will rig");
        m_Creator.CharacterPreviewGenerated += _ => heard.Add("preview");

        // An unknown body is dropped without any event, which is why the list below has no "will
        // rig". The two edits after it come within the same step and share a single preview.
        m_Creator.ApplyCharacterRig("no such body");
        m_Creator.ApplyProperties(new() { [skin] = other });
        m_Creator.ApplyOutfit(Offers.Outfit(Wardrobe.Outfits["dinosaur"]));
        StepSeconds(1);
        Assert.Equal(["will False", "did True", "will outfit", "did outfit", "preview"], heard);

        m_Creator.EditCharacter(new PlixCharacterDefinition(), null);
        StepSeconds(1);
        // Loading the empty character may raise events of its own; they are given a second to
        // arrive and are then forgotten, so that only the two edits that follow can fill the list.
        heard.Clear();
        ExpectError("No character part found in definition");
        m_Creator.ApplyOutfit(Offers.Outfit(Wardrobe.Outfits["dinosaur"]));
        m_Creator.ApplyCharacterRig(Wardrobe.Bodies[0].Rig.Identifier);
        StepSeconds(1);
        Assert.Empty(heard);
    }

    /// <summary>
    /// Looked up in the definition on each use, so it follows a change of body. It is only of use
    /// while the definition has a character part, which the empty one above does not.
    /// </summary>
    private PlixCharacterDefinition.PlixPartDefinition Rig =>
        m_Creator.GetCharacterPart(m_Creator.CharacterDefinition)!;

    private T Open<T>()
        where T : StepView => (T)Open(typeof(T));

    /// <summary>
    /// Views other than the hub are switched off when the creator opens, so inactive ones are
    /// searched too. The first view of the kind, or of a type derived from it, is taken, and First
    /// throws if there is none. The second that follows lets the animated showing come to its end.
    /// </summary>
    private StepView Open(Type kind)
    {
        var view = m_Root.FindAllBelow<StepView>(includeInactive: true).First(kind.IsInstanceOfType);
        m_Root.Get<CharacterCreatorView>()!.Show(view, animated: true);
        StepSeconds(1);
        return view;
    }

    private sealed class Jolts : RigBehaviour
    {
        public int Count { get; private set; }

        public override void Activate() => Count++;
    }
}

internal sealed class SwitchCounter : Component
{
    public int Enables { get; private set; }

    protected override void OnEnabled() => Enables++;
}
