/*
 * Builds a face's looks from named parts of one drawing, each look pairing eye, pupil and mouth
 * meshes with voice clips. All of them are made when an instance is constructed, through the
 * helper at the end. The chewing sound is the exception to per-instance assets: it is mixed once,
 * on first use, and then shared by both eating looks of every instance.
 */
namespace Glenmo.Content.Playset;

/// <summary>All the looks of one face, each with what its owner says. Every instance has assets of its own.</summary>
/// <param name="face">A drawing with the cast's eye, pupil and mouth parts.</param>
public sealed class Expressions(Drawing face, Voice voice)
{
    /// <summary>Bites a second while chewing.</summary>
    public const float ChewRate = 3.5f;

    public const int Bites = 4;

    private static readonly Lazy<SoundClip> s_Chewing = new(MixBites);

    public FaceExpression Neutral { get; } = Of(face, "Neutral", "open", "smile");

    public FaceExpression Blink { get; } = Of(face, "Blink", "closed", "smile");

    public FaceExpression Looking { get; } = Of(face, "Looking", "open", "surprise");

    /// <summary>Mostly silent, or every picked-up apple would set off a chorus.</summary>
    public FaceExpression Hungry { get; } = Of(face, "Hungry", "wide", "open", Clips.Of(voice.Hungry), null, null);

    /// <summary>
    /// Shares its sound with Chewing; only the mouth differs.
    /// </summary>
    public FaceExpression Munching { get; } = Of(face, "Munching", "happy", "munch", s_Chewing.Value);

    public FaceExpression Chewing { get; } = Of(face, "Chewing", "happy", "chew", s_Chewing.Value);

    public FaceExpression Yum { get; } = Of(face, "Yum", "happy", "yum", Clips.Of(voice.Yum));

    public FaceExpression Yuck { get; } = Of(face, "Yuck", "squeezed", "yuck", Clips.Of(voice.Yuck));

    public FaceExpression Hello { get; } = Of(face, "Hello", "open", "open", Clips.Of(voice.Hello));

    public FaceExpression Giggle { get; } = Of(face, "Giggle", "happy", "laugh", Clips.Of(voice.Giggle));

    public FaceExpression Happy { get; } = Of(face, "Happy", "happy", "open", Clips.Of(voice.Happy));

    public FaceExpression Surprise { get; } = Of(face, "Surprise", "wide", "surprise", Clips.Of(voice.Surprise));

    public FaceExpression Asleep { get; } = Looped(Of(face, "Asleep", "closed", "sleep", Clips.Of(voice.Snore)));

    /// <summary>
    /// With no clips given, the look gets an empty voiceover array; a null clip still takes up an
    /// entry.
    /// </summary>
    private static FaceExpression Of(Drawing face, string name, string eye, string mouth, params SoundClip?[] says)
    {
        // Only open and wide eyes have a pupil, and the left one's mesh serves both eyes. For the
        // rest the pupil mesh is null.
        var pupil = eye is "open" or "wide" ? face["pupil-left"].Flat : null;
        return new FaceExpression
        {
            Name = name,
            m_Meshes = [face[$"eye-left-{eye}"].Flat, pupil, face[$"mouth-{mouth}"].Flat],
            Voiceovers = Array.ConvertAll(says, clip => new AudioClipWithVolume(clip)),
        };
    }

    private static FaceExpression Looped(FaceExpression expression)
    {
        expression.IsLoop = true;
        return expression;
    }

    /// <summary>
    /// Bites start 1 / 3.5, or about 0.29, seconds apart, so the fourst starts at about 0.86.
    /// </summary>
    private static SoundClip MixBites()
    {
        var gap = (int)(SoundRecipe.SampleRate / ChewRate);
        var bites = Array.ConvertAll(Clips.Of(PieceSounds.Chew), bite => bite.Decode());
        // Three gaps plus the longest bite, so that even the last bite fits whole. Max throws if
        // there are no bites.
        var samples = new short[gap * (Bites - 1) + bites.Max(bite => bite.Length)];
        for (var i = 0; i < Bites; i++)
        {
            // With fewer recordings than bites they repeat in turn: two give 0, 1, 0, 1.
            foreach (var (at, sample) in bites[i % bites.Length].Index())
            {
                // A bite longer than the gap overlaps the next, so samples add up. Clamping makes
                // 30000 + 10000 into 32767 instead of wrapping to a negative number.
                samples[i * gap + at] = short.CreateSaturating(samples[i * gap + at] + sample);
            }
        }

        return SoundClip.Of("Chewing", SoundRecipe.SampleRate, samples);
    }
}
