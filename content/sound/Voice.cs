using Glenmo.Content.Sound.Synth;
using static Glenmo.Content.Sound.Synth.Throat;

namespace Glenmo.Content.Sound;

/// <summary>One character's wordless babbles. The tune of each carries the feeling: up is glad, down is not.</summary>
public sealed class Voice
{
    private const double SnoreSeconds = 3.6;

    private static readonly int[] s_GiggleSteps = [7, 9, 7, 5, 4];

    /// <param name="pitch">The speaking pitch in hertz.</param>
    /// <param name="pace">How fast it talks; 1 is ordinary.</param>
    /// <param name="call">Its own syllable to greet and cheer with, spelt with vowels and m n l w y b d k h.</param>
    public Voice(string name, double pitch, Timbre timbre, double pace, string call = "la")
    {
        var throat = new Throat(pitch, timbre, pace);
        var sleeper = new Throat(pitch, timbre with { Purr = 0.7, Breath = 0.25, Brightness = 0.1 }, pace: 1);

        Name = name;
        Hello = Babble(nameof(Hello), () => Phrase(throat.Say(call, 0.2, 0, 2), throat.Say(call, 0.4, 5, 7, 3, 4)));
        Happy = Babble(nameof(Happy), () => Phrase(
            throat.Say(call, 0.15, 0, 1), throat.Say(call, 0.15, 4, 5), throat.Say("yei", 0.42, 6, 10, 9)));
        Giggle = Babble(nameof(Giggle), () => Phrase(
            [.. s_GiggleSteps.Select(step => throat.Say(step > 5 ? "hi" : "he", 0.115, step + 1, step - 1))]));
        Surprise = Babble(nameof(Surprise), () => throat.Say("uo", 0.36, -2, 3, 11));
        Hungry = Babble(nameof(Hungry), () => Phrase(throat.Say("a", 0.2, 2, 0), throat.Say("ha", 0.46, 0, -1, 1, 5)));
        Yum = Babble(nameof(Yum), () => Phrase(
            throat.Say("nam", 0.17, 1, 0), throat.Say("nam", 0.17, 3, 2), throat.Say("mum", 0.5, 1, 7, 5, 0)));
        Yuck = Babble(nameof(Yuck), () => Phrase(throat.Say("iu", 0.3, 4, 3, -2), throat.Say("bleh", 0.3, -1, -6)));
        Yawn = Babble(nameof(Yawn), () =>
            throat.Say("haaoum", 1.2, 0, 6, 4, -1, -5) * Curves.Through(1.2 / pace, 0.5, 1, 0.8, 0.4));
        Snore = SoundRecipe.Loop(SnoreSeconds, () => Snoring(sleeper, pitch), Level.Ambience, name + nameof(Snore));

        SoundRecipe Babble(string feeling, Func<Wave> say) =>
            SoundRecipe.Once(() => say().InRoom(0.1, 0.3), name: name + feeling);
    }

    public string Name { get; }

    public SoundRecipe Hello { get; }

    public SoundRecipe Happy { get; }

    public SoundRecipe Giggle { get; }

    public SoundRecipe Surprise { get; }

    public SoundRecipe Hungry { get; }

    public SoundRecipe Yum { get; }

    public SoundRecipe Yuck { get; }

    public SoundRecipe Yawn { get; }

    /// <summary>A loop of one slow breath, soft enough for a room full of sleepers.</summary>
    public SoundRecipe Snore { get; }

    public IReadOnlyList<SoundRecipe> All => [Hello, Happy, Giggle, Surprise, Hungry, Yum, Yuck, Yawn, Snore];

    /// <summary>A purring breath in and a whistle out.</summary>
    private static Wave Snoring(Throat sleeper, double pitch) =>
        sleeper.Say("ou", 1.2, -9, -7, -5).Faded(0.6, 0.2)
        + (Sources.Whoosh(1.3, 1400, 700) * 0.35 + Sources.Glide(1.2, 800 + pitch, 500 + pitch) * 0.2).At(1.55);
}
