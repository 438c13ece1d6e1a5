/*
 * Copies each face expression of the current voice, puts the copies into the face and look
 * behaviours in place of the shared ones, and gives them that voice's voiceovers. The base class
 * calls Apply on assembly, on enabling and on a voice change; ApplyVoice then creates missing
 * copies before it updates all of them. FaceExpressionReplacements keeps the copies for reuse
 * across voices until this component is destroyed or CleanupReplacements is called.
 */
using System.Diagnostics.CodeAnalysis;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;
using PimoPlix.Content;
using PimoPlix.Identifiers;

namespace PimoPlix.Rigs;

/// <summary>Gives a rig its voice, through private copies of the expressions that all characters share.</summary>
public sealed class VoiceApplier : PropertyApplier<IVoice>
{
    [Stored] public CharacterPropertyIdentifierInfo? VoicePropertyIdentifier { get; internal set; }

    [Stored] public FaceBehaviour[] FaceBehaviours { get; set; } = [];

    [Stored] public LookBehaviour[] LookBehaviours { get; set; } = [];

    /// <summary>By the name of the shared expression.</summary>
    public Dictionary<string, FaceExpressionReplacement> FaceExpressionReplacements { get; } = [];

    public IPlixProperty<IVoice>? VoiceProperty => Property;

    protected override PropertyIdentifierInfo? PropertyIdentifier => VoicePropertyIdentifier;

    /// <summary>Without a voice, the copies keep the clips that they have.</summary>
    public void ApplyVoice()
    {
        if (VoiceProperty?.TypedValue is { } voice)
        {
            CreateReplacements(voice);
            UpdateReplacements(voice);
        }
    }

    public void CreateReplacements(IVoice voice)
    {
        // Evaluated lazily while the loop adds entries: of two new expressions with one name, the
        // second finds its name taken and is skipped.
        var uncopied = voice.FaceExpressions.Where(face => !FaceExpressionReplacements.ContainsKey(face.Name));
        foreach (var original in uncopied)
        {
            var copy = original.Copy();
            // The changed name keeps a copy from matching its own entry: "Smile" is a key, "Smile
            // (Replacement)" is not, so another pass leaves the copy in place.
            copy.Name += " (Replacement)";
            FaceExpressionReplacements[original.Name] = new FaceExpressionReplacement(original, copy);
        }

        // Runs even when nothing new was copied, so behaviours assigned since the last call get
        // the copies too.
        ReplaceFaceExpressions(FaceBehaviours);
        ReplaceFaceExpressions(LookBehaviours);
    }

    public void UpdateReplacements(IVoice voice)
    {
        foreach (var (original, replacement) in FaceExpressionReplacements.Values)
        {
            // Looked up by the original, and done for copies made under earlier voices too.
            replacement.Voiceovers = voice.GetVoiceovers(original);
        }
    }

    public void ReplaceFaceExpressions(FaceBehaviour[] faceBehaviours)
    {
        foreach (var behaviour in faceBehaviours.Where(Liveness.IsAlive))
        {
            var expressions = behaviour.Expressions;
            for (var i = 0; i < expressions.Length; i++)
            {
                expressions[i] = Replaced(expressions[i]);
            }
        }
    }

    public void ReplaceFaceExpressions(LookBehaviour[] lookBehaviours)
    {
        foreach (var behaviour in lookBehaviours.Where(Liveness.IsAlive))
        {
            behaviour.HungryExpression = Replaced(behaviour.HungryExpression);
            behaviour.LookingExpression = Replaced(behaviour.LookingExpression);
        }
    }

    public void CleanupReplacements()
    {
        foreach (var entry in FaceExpressionReplacements.Values)
        {
            entry.Replacement.OrNull()?.Destroy();
        }

        FaceExpressionReplacements.Clear();
    }

    public void OnVoiceDidChange(IPlixProperty<IVoice> voiceProperty) => OnValueDidChange(voiceProperty);

    protected override void Apply() => ApplyVoice();

    protected override void OnDestroyed() => CleanupReplacements();

    /// <summary>
    /// A null, destroyed or uncopied expression comes back as it went in.
    /// </summary>
    [return: NotNullIfNotNull(nameof(expression))]
    private FaceExpression? Replaced(FaceExpression? expression) =>
        expression.IsAlive() && FaceExpressionReplacements.TryGetValue(expression.Name, out var entry)
            ? entry.Replacement
            : expression;

    public readonly record struct FaceExpressionReplacement(FaceExpression Original, FaceExpression Replacement);
}
