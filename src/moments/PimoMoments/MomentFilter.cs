/*
 * Compares a moment's topic and activity with three wanted values, which must all match, and
 * converts those values to and from their JSON form; MomentSaveModifier uses it to choose the
 * moments a rule touches.
 */
namespace PimoMoments;

/// <summary>Picks moments by topic and activity. An empty field matches every moment.</summary>
public sealed class MomentFilter(MomentFilter.Json json)
{
    public string TopicId { get; set; } = json.topicId;

    public string ActivityType { get; set; } = json.activityType;

    public string ActivityId { get; set; } = json.activityId;

    public static MomentFilter Create(Json json) => new(json);

    public bool Includes(Moment moment) =>
        Matches(TopicId, moment.TopicId) && Matches(ActivityType, moment.ActivityType)
        && Matches(ActivityId, moment.ActivityId);

    public Json ToJson() => new() { topicId = TopicId, activityType = ActivityType, activityId = ActivityId };

    public string ToString(bool pretty) => FieldJson.Write(ToJson(), pretty);

    /// <summary>
    /// The comparison is exact and heeds case: a wanted "Quiz" rejects "quiz", while a wanted "" or
    /// null accepts both.
    /// </summary>
    private static bool Matches(string wanted, string actual) => string.IsNullOrEmpty(wanted) || wanted == actual;

    public sealed class Json
    {
        public string topicId = "";
        public string activityType = "";
        public string activityId = "";
    }
}
