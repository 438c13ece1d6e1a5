using PimoPlayset.Rigs;
using PimoPlix.Identifiers;

namespace PimoPlix.Content;

/// <summary>What a character says with which expression.</summary>
public interface IVoice
{
    HashSet<FaceExpression> FaceExpressions { get; }

    /// <summary>Null for an expression that the voice is silent with.</summary>
    AudioClipWithVolume[]? GetVoiceovers(FaceExpression? faceExpression);
}

/// <summary>One of the voices that a child can choose.</summary>
public sealed class VoiceInfo : IdentifierInfo, IPlixResource, IVoice
{
    [Stored] internal VoiceReplacement[] m_VoiceReplacements = [];

    public HashSet<FaceExpression> FaceExpressions =>
        [.. m_VoiceReplacements.Select(entry => entry.FaceExpression.OrNull()).OfType<FaceExpression>()];

    public AudioClipWithVolume[]? GetVoiceovers(FaceExpression? faceExpression) =>
        Array.Find(m_VoiceReplacements, entry => entry.FaceExpression == faceExpression).Voiceovers;

    public readonly record struct VoiceReplacement(FaceExpression? FaceExpression, AudioClipWithVolume[]? Voiceovers);
}
