/*
 * Plays one long session whose parts build on each other: a character is made in slot 0, met and
 * fed in the restaurant, and looked for again after a restart. Visit does the same work for each
 * type of step, and its choices gather in the controller's definition, which Record reads as JSON.
 * Before leaving the creator, Play keeps that JSON and the identifiers of the worn parts, and
 * later holds the saved file, the piece in the restaurant and the reopened creator against them.
 */
using Glenmo.Content.Creator;
using PimoPlayset.Pieces;
using PimoPlix.Creator;
using PimoPlix.Creator.Views;
using PimoPlix.Creator.Views.Controls;
using PimoPlix.Pieces;
using PimoPlix.Rigs;

namespace Glenmo.Journeys;

/// <summary>A child makes a character in all ten steps, plays with it, and finds it again after a restart.</summary>
public sealed class Creator : Journey
{
    /// <summary>
    /// Looks the controller up on each read, so it gives the state of the moment and works only
    /// while the creator is open.
    /// </summary>
    private static string Record => World.Find<CharacterCreatorController>()!.CharacterDefinition.ToJson();

    public override void Play(Child child)
    {
        child.EnterRestaurant();
        child.OpenChooser();
        child.Picture("five empty booths");
        child.OpenCreator(slot: 0);
        child.Wait(1);
        child.Expect(IsHeard("Creator"), "the creator's music");
        child.Picture("hub with gifts");
        child.Expect(Gifts() == 3);
        GetNoticed(child);
        TurnTheHub(child);

        Visit<ClothingStepView>(child);
        Visit<HairStepView>(child);
        Visit<BodyStepView>(child);
        Visit<HeadShapeView>(child);
        Visit<SkinFeatureStepView>(child);
        Visit<VoiceStepView>(child);
        Visit<WheelchairStepView>(child);
        Visit<HeadCoveringStepView>(child);
        Visit<EyewearStepView>(child);
        Visit<HatStepView>(child);
        // Both values are taken while the creator is still open, since the controller and the
        // preview are looked up in the world. The text must later equal the saved file and, after
        // the restart, Record, character for character.
        var made = new PimoPlix.PlixCharacterDefinition(
            World.Find<CharacterCreatorController>()!.CharacterDefinition).ToJson();
        var worn = Parts(World.Find<CharacterPreview>()!);
        child.Picture("finished");

        child.LeaveCreator();
        child.Expect(
            File.ReadAllText(Path.Combine(child.Tablet.DataFolder, "PimoPlix/CharacterStorage/0.json")) == made);
        ExpectOneExitEvent(child);
        var member = child.Piece<PlixMember00>();
        child.Wait(3);
        child.Picture("in the restaurant");
        // With 12 identifiers worn, the piece must have 11 of those 12 and no other.
        child.Expect(
            Parts(member).IsSubsetOf(worn) && Parts(member).Count == worn.Count - 1, "all but the chair is on it");

        var food = child.Piece<Nomsy.Apple>();
        var mouth = member.FindBelow<EatingMouth>()!;
        child.Carry(food, Aim.On(mouth.SceneObject));
        // The apple may be gone already or still sit below the mouth when this is checked, so
        // either state counts as fed.
        child.WaitUntil(() => !food.SceneObject.IsActive || food.FindAbove<EatingMouth>() == mouth, seconds: 3);

        child.Restart();
        child.EnterRestaurant();
        child.Expect(Parts(child.Piece<PlixMember00>()).Count == worn.Count - 1);
        child.OpenChooser();
        child.Picture("one booth taken");
        child.OpenCreator(slot: 0);
        child.Expect(Record == made && Gifts() == 0);
    }

    private static int Gifts() =>
        World.Find<HubStepView>()!.FindAllBelow<HubIconGift>(includeInactive: true).Count(gift => gift.IsVisible);

    /// <summary>
    /// Being a set, it counts an identifier shared by two parts once. Inactive parts are included,
    /// for the preview and for the piece alike, so that the two can be compared.
    /// </summary>
    private static HashSet<string?> Parts(Component holder) =>
        [.. holder.FindAllBelow<PlixPart>(includeInactive: true).Select(part => part.Identifier)];

    /// <summary>It says how long each of the ten steps was open, and what was chosen there last.</summary>
    private static void ExpectOneExitEvent(Child child)
    {
        // Each line of the file is a JSON object of its own. Single throws when there is no exit
        // event and also when there are two.
        var exit = File.ReadLines(Path.Combine(child.Tablet.DataFolder, "analytics.jsonl"))
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement)
            .Single(line => line.GetProperty("event").GetString() == "Creator Exit")
            .GetProperty("properties").EnumerateObject().ToList();
        var durations = exit.Where(each => each.Name.StartsWith("Plix Step ") && each.Name.EndsWith(" Duration"));
        var choices = exit.Where(each => each.Name.StartsWith("Plix Step ") && each.Name.EndsWith(" Choice"));
        // Ten is the number of Visit calls in Play, so a step added there needs a higher count
        // here. Durations of half a second or less and empty choices are not counted.
        child.Expect(
            durations.Count(each => each.Value.GetDouble() > 0.5) == 10
                && choices.Count(each => each.Value.GetString() is { Length: > 0 }) == 10,
            $"a duration and a choice for every step, in {string.Join(", ", exit)}");
    }

    /// <summary>
    /// Compares only the start of the clip's name, so one word covers a family of sounds. A source
    /// without a clip gives null, which does not count as a match.
    /// </summary>
    private static bool IsHeard(string clip) =>
        Speaker.Playing.Any(source => source.Clip?.Name.StartsWith(clip, StringComparison.Ordinal) == true);

    /// <summary>The hub's wheel ticks as it is dragged round, and comes to rest on a detent.</summary>
    private static void TurnTheHub(Child child)
    {
        var wheel = World.Find<HubStepView>()!.WheelView;
        var ticks = 0;
        child.Press((150, 665));
        // Thirty small slides move the finger 5 across and nearly 9 up each time. The sum counts
        // the slides after which a tick is sounding, not the ticks themselves, so it is only good
        // for telling some from none.
        for (var step = 1; step <= 30; step++)
        {
            child.Slide(Vector2.Lerp(new(150, 665), new(300, 400), step / 30f), seconds: 0);
            ticks += IsHeard("WheelTick") ? 1 : 0;
        }

        child.Lift();
        child.WaitUntil(
            () => wheel.Signal.Type == SignalType.Self && MathF.Abs(wheel.SpringToSignal) < 1e-3f, seconds: 3);
        child.Expect(ticks > 0, "the wheel to tick as it turns");
    }

    /// <summary>
    /// Holding a finger on an icon makes the character look, and letting go returns it to idle. The
    /// tap waits for idle, so the reaction checked straight after it can only come from the tap.
    /// </summary>
    private static void GetNoticed(Child child)
    {
        var character = World.Find<CharacterPreview>()!.PreviewCharacter!;
        var states = character.FindBelow<PlixBehaviourCatalog>()!;
        child.Press((305, 400));
        child.WaitUntil(() => states.RigBehaviourDriver!.Behaviour == states.Look, seconds: 1);
        child.Wait(0.5f);
        child.Picture("looking at a held icon");
        child.Lift();
        child.WaitUntil(() => states.RigBehaviourDriver!.Behaviour == states.Idle, seconds: 2);
        child.Tap(character);
        child.Expect(states.RigBehaviourDriver!.Behaviour == states.FaceReaction, "a tap makes it react");
    }

    /// <summary>
    /// Opens one step, takes an option and, where the step has colours, a colour, then closes it
    /// again. What was chosen stays in the definition, so each visit adds to the character of the
    /// visits before.
    /// </summary>
    private static void Visit<T>(Child child)
        where T : StepView
    {
        var step = child.OpenStep<T>();
        var preview = World.Find<CharacterPreview>()!;
        // Both are noted before the choice, because a choice must change the JSON and also put
        // another character object in the preview. A reference to the preview's character from
        // before a choice is therefore out of date.
        var (before, copy) = (Record, preview.PreviewCharacter);
        child.ChooseOption(step, skipping: 1);
        child.Step(1);
        child.Expect(Record != before && preview.PreviewCharacter != copy, $"a choice in {step.Name} shows at once");
        if (step is VoiceStepView)
        {
            // The chosen voice is found by its identifier in the JSON. The quotation marks keep an
            // identifier such as "a1" from matching inside "a10", and Single insists on exactly
            // one voice.
            var (bars, voice) = (step.FindBelow<AudioVisualizer>()!, Wardrobe.Voices.Single(
                voice => Record.Contains($"\"{voice.Info.Identifier}\"", StringComparison.Ordinal)).Sounds);
            child.WaitUntil(
                () => bars.IsActive && IsHeard(voice.Name), seconds: 1,
                "the character to speak in the new voice while the bars bounce");
        }

        if (step is TypedColoredStepView)
        {
            // Read again because the option has already changed the record; against the older text
            // the colour check would pass without any colour being taken.
            before = Record;
            child.ChooseColor(step, detentsAway: 2);
            child.Expect(Record != before, $"a colour in {step.Name} is taken");
        }

        child.Wait(step is VoiceStepView ? 0.3f : 1);
        child.Picture(step.Name);
        child.CloseStep();
    }
}
