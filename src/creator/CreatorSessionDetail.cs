using PimoUtils;

namespace PimoPlix.Creator;

/// <summary>The dates of this visit and the one before. What was released between them is new.</summary>
public readonly record struct CreatorSessionDetail(DateTime PreviousSessionDateTime, DateTime SessionDateTime)
{
    public bool IsNew(IOutfit? outfit) => OutfitUtil.IsNew(outfit, PreviousSessionDateTime, SessionDateTime);

    public override string ToString() => $"[CreatorSession] {DateTimeUtil.ToString(SessionDateTime)}"
        + $" (Previous: {DateTimeUtil.ToString(PreviousSessionDateTime)})";
}

/// <summary>What a list knows about an option before its icon is there.</summary>
public record struct CreatorOptionDetail(bool IsNew);

/// <summary>Operations on a list's details.</summary>
public static class CreatorOptionDetailUtil
{
    public static void ClearIsNew(CreatorOptionDetail[]? optionDetails) => optionDetails.AsSpan().Clear();
}
