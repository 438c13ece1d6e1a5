/*
 * Decides whether the selected character deserves a new moment and, if so, records it.
 * DoMomentCheck loads the definition kept at the last moment and weighs it against the current one
 * by elapsed time and a change score. A due moment then passes through a chain of callbacks:
 * picture, saved moment, stored definition, new timestamp, and finally the caller's answer. The
 * stored definition and the timestamp form the baseline for the next check, and both are kept per
 * character index.
 */
using System.Diagnostics.CodeAnalysis;
using PimoMoments;
using PimoPlix.Storage;

namespace PimoPlix.Creator.Moments;

/// <summary>Keeps a picture for the family when a character is new, or has changed enough since the last one.</summary>
public sealed class CreatorMomentsController : Component
{
    public const string StorageFolderName = "MomentsCharacters";

    private const int SlotCount = 5;

    [Stored] internal bool m_AlwaysTriggerOnNewCharacter = true;
    [Stored] internal int m_MinimumIntervalMinutes = 15;
    [Stored] internal int m_MinimumChangeScore = 100;
    [Stored] internal int m_RigChangeScore = 100;
    [Stored] internal SlotGroupScore[] m_SlotChangeScores = [];
    [Stored] internal CharacterCreatorController m_CharacterCreator = null!;
    [Stored] internal CreatorMomentCapturer? m_MomentCapturer;

    /// <summary>Holds each slot's character as it was at its last moment.</summary>
    [AllowNull]
    public static IPlixStorageProvider StorageProvider
    {
        // Created on first use. Setting null brings the default provider back at the next read.
        get => field ??= new LocalPlixStorageProvider(StorageFolderName);
        set;
    }

    public static void ClearHistory()
    {
        // Clears timestamp and stored definition together for indices 0 to 4, so each of these
        // characters counts as new again.
        for (var index = 0; index < SlotCount; index++)
        {
            CharacterCreatorUtil.ClearMomentLastSaveDateTime(index);
            StorageProvider.Delete(index, null);
        }
    }

    public static bool IsNewCharacter(PlixCharacterDefinition? lastDefinition) => lastDefinition is null;

    public static double GetMinutesSinceLastMoment(int characterIndex) =>
        (Clock.Now - CharacterCreatorUtil.GetMomentLastSaveDateTime(characterIndex)).TotalMinutes;

    public static PlixSlotDefinition? FindSlot(PlixPartDefinition? part, string? slotId) =>
        part?.Slots?.Find(slot => slot is not null && slot.Identifier == slotId);

    /// <summary>
    /// A missing slot, an empty slot and a missing part all compare as an empty identifier, so
    /// going from one to another is no change.
    /// </summary>
    public static bool IsSamePartInSlot(PlixPartDefinition? rigPart1, PlixPartDefinition? rigPart2, string? slotId) =>
        (FindSlot(rigPart1, slotId)?.Part?.Identifier ?? "") == (FindSlot(rigPart2, slotId)?.Part?.Identifier ?? "");

    /// <summary>Answers true if a moment was due, whether or not the family's account took it.</summary>
    public void DoMomentCheck(Action<bool>? completed)
    {
        var index = PlixProjectConfig.CreatorConfig.SelectedCharacterIndex;
        // The answer comes through the callback, since both loading and capturing report that way.
        // A null definition in the loaded result marks the character as new.
        StorageProvider.Load(index, last =>
        {
            var config = new MomentCaptureConfig(
                m_CharacterCreator.CharacterPreview?.SceneObject,
                m_CharacterCreator.CharacterDefinition,
                last.Character.Definition,
                index,
                () => completed?.Invoke(true));
            if (ShouldSaveMoment(config))
            {
                CaptureImageForMoment(config);
            }
            else
            {
                completed?.Invoke(false);
            }
        });
    }

    /// <summary>
    /// A new character is due at once if the flag is set. Otherwise both limits must be reached:
    /// with the defaults, a score of 100 after 14 minutes is not enough, nor is a score of 99 after
    /// an hour.
    /// </summary>
    public bool ShouldSaveMoment(MomentCaptureConfig config) =>
        (IsNewCharacter(config.LastDefinition) && m_AlwaysTriggerOnNewCharacter)
        || (GetMinutesSinceLastMoment(config.CharacterIndex) >= m_MinimumIntervalMinutes
            && GetChangeScore(config.LastDefinition, config.Definition) >= m_MinimumChangeScore);

    public int GetChangeScore(PlixCharacterDefinition? lastDefinition, PlixCharacterDefinition? definition)
    {
        if (lastDefinition == definition)
        {
            return 0;
        }

        if (m_CharacterCreator.GetCharacterPart(lastDefinition) is not { } before
            || m_CharacterCreator.GetCharacterPart(definition) is not { } after)
        {
            // Without a rig part on both sides the slots cannot be compared, so the full score is
            // given, as if everything had changed.
            return m_RigChangeScore + m_SlotChangeScores.Sum(group => group.Score);
        }

        // With the same rig, a group worth 60 adds 60 whether one or two of its slots changed. A
        // second changed group worth 50 brings the total to 110, which passes the default minimum
        // of 100.
        return (before.Identifier == after.Identifier ? 0 : m_RigChangeScore)
            + m_SlotChangeScores.Where(group => group.Slots.Any(HasChanged)).Sum(group => group.Score);

        // Entries without a slot asset or with an empty identifier never count as changed.
        bool HasChanged(SlotIdentifierInfo slot) =>
            slot.OrNull()?.Identifier is { Length: > 0 } id && !IsSamePartInSlot(before, after, id);
    }

    private static void OnCaptureCompleted(Texture? texture, MomentCaptureConfig config)
    {
        // The moment is saved even without a texture, only then it has no image.
        var moment = Moment.Create(
            MomentsAdaptor.GetCurrentTopicId(),
            IsNewCharacter(config.LastDefinition) ? "plix-character-new" : "plix-character-edit",
            $"character-creator-{config.CharacterIndex}");
        (texture is null ? moment : moment.AddImage(texture)).Save();
        SaveMomentCharacterDefinition(config);
    }

    /// <summary>
    /// Hands the provider a new definition object instead of the one being edited, to serve as the
    /// next baseline.
    /// </summary>
    private static void SaveMomentCharacterDefinition(MomentCaptureConfig config) => StorageProvider.Save(
        new PlixStoredCharacter(config.CharacterIndex, new PlixCharacterDefinition(config.Definition)),
        result => OnSaveMomentCharacterDefinition(result, config));

    private static void OnSaveMomentCharacterDefinition(PlixStorageResult result, MomentCaptureConfig config)
    {
        // The timestamp moves only once the definition is stored, so the interval is not restarted
        // by a failed save. The caller is called back in either case.
        if (result.IsSuccessful)
        {
            CharacterCreatorUtil.UpdateMomentLastSaveDateTime(config.CharacterIndex);
        }

        config.Completed?.Invoke();
    }

    private void CaptureImageForMoment(MomentCaptureConfig config)
    {
        // Without a living capturer or a preview the chain goes on with a null texture, so the
        // baseline is still updated and the caller still gets its answer.
        if (m_MomentCapturer.IsAlive() && config.PreviewCharacter is { } character)
        {
            m_MomentCapturer.CaptureCharacter(character, texture => OnCaptureCompleted(texture, config));
        }
        else
        {
            OnCaptureCompleted(null, config);
        }
    }

    /// <summary>Slots that count once together, however many of them changed.</summary>
    public readonly record struct SlotGroupScore(SlotIdentifierInfo[] Slots, int Score);

    public readonly record struct MomentCaptureConfig(
        SceneObject? PreviewCharacter,
        PlixCharacterDefinition Definition,
        PlixCharacterDefinition? LastDefinition,
        int CharacterIndex,
        Action? Completed);
}
