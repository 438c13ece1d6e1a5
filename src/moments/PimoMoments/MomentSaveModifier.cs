/*
 * Pairs a MomentFilter with three switches that tell the cache what to drop when a moment is
 * saved. MomentsCache collects the rules whose Affects answers true; one rule with a switch set is
 * enough to drop the moment, its images or its videos.
 */
namespace PimoMoments;

/// <summary>A rule that keeps some moments, or their pictures or videos, from being saved.</summary>
public sealed class MomentSaveModifier(MomentSaveModifier.Json json)
{
    public MomentFilter Filter { get; set; } = MomentFilter.Create(json.filter);

    public bool IsMomentDiscarded { get; set; } = json.discardMoment;

    public bool AreImagesDiscarded { get; set; } = json.discardImages;

    public bool AreVideosDiscarded { get; set; } = json.discardVideos;

    public static MomentSaveModifier Create(Json json) => new(json);

    public bool Affects(Moment moment) => Filter.Includes(moment);

    /// <summary>
    /// Overwrites all three switches, also with false, so a later rule can lift an earlier ban:
    /// true here and false there ends as false. The Filter stays, so the caller has to see that
    /// both rules mean the same moments.
    /// </summary>
    public void Apply(MomentSaveModifier additionalMod)
    {
        IsMomentDiscarded = additionalMod.IsMomentDiscarded;
        AreImagesDiscarded = additionalMod.AreImagesDiscarded;
        AreVideosDiscarded = additionalMod.AreVideosDiscarded;
    }

    public Json ToJson() => new()
    {
        filter = Filter.ToJson(),
        discardMoment = IsMomentDiscarded,
        discardImages = AreImagesDiscarded,
        discardVideos = AreVideosDiscarded,
    };

    public string ToString(bool pretty) => FieldJson.Write(ToJson(), pretty);

    public sealed class Json
    {
        public MomentFilter.Json filter = new();
        public bool discardMoment;
        public bool discardImages;
        public bool discardVideos;
    }
}
