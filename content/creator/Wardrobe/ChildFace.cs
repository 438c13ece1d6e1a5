namespace Glenmo.Content.Creator;

/// <summary>The eyes and the mouth that all heads share, and the voices that go with their expressions.</summary>
internal static class ChildFace
{
    public static Drawing Art { get; } = Kit.Art.Load("wardrobe/face")["face"];

    /// <summary>Every rig starts with these, and swaps them for copies in its own voice.</summary>
    public static Expressions Expressions { get; } = new(Art, Voices.Children[0]);

    /// <summary>The mouth opens and closes with the rig's jaw, which is the dock of the face's slot.</summary>
    public static void AddTo(PlixPart part)
    {
        var mouth = part.SceneObject.AddFace(Art, Expressions).SceneObject.Part("Mouth").With(new Moveable());
        part.MoveableAnchors = [mouth.Add(new MoveableAnchor { PositionTracking = 0, ScaleTracking = 1 })];
    }

    public static VoiceInfo Speaking(Voice voice)
    {
        var info = Identity.Of<VoiceInfo>($"voice/{voice.Name.ToLowerInvariant()}");
        info.m_VoiceReplacements =
        [
            .. Spoken(Expressions).Zip(
                Spoken(new Expressions(Art, voice)),
                (shared, own) => new VoiceInfo.VoiceReplacement(shared, own.Voiceovers)),
        ];
        return info;
    }

    private static FaceExpression[] Spoken(Expressions all) =>
        [all.Hungry, all.Yum, all.Yuck, all.Hello, all.Giggle, all.Happy, all.Surprise, all.Asleep];
}
