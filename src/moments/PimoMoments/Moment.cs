/*
 * Gathers a moment of play in memory and turns it to and from the JSON record that the cache keeps
 * on disk. Create fills in the identity fields from MomentsAdaptor, the Add methods collect
 * pictures, videos and custom pairs, and Save hands the moment to MomentsCache. The cache writes
 * the media and calls MarkImageAsSaved and MarkVideoAsCopied, which move entries from the pending
 * lists to Assets. ToJson writes Assets but not the pending lists, so the marking has to come
 * before it. The type is a mutable struct whose lists are created on first use, so it matters
 * which copy a method is called on.
 */
using System.Globalization;

namespace PimoMoments;

/// <summary>
/// A moment of play: who, when and where, with its pictures. Copies share the lists that already exist.
/// </summary>
public struct Moment
{
    /// <summary>
    /// The Z is a quoted literal, so formatting converts nothing: the value must already be UTC, as
    /// Clock.UtcNow and FromJson supply it.
    /// </summary>
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    public string CacheId { get; set; }

    public string AccountId { get; set; }

    public string[] UserIds { get; set; }

    public DateTime DateTime { get; set; }

    public string ProductLine { get; set; }

    public string TopicId { get; set; }

    public string ActivityType { get; set; }

    public string ActivityId { get; set; }

    public string? Message { get; set; }

    /// <summary>
    /// Setting a name again replaces its value, so a name occurs once in the record.
    /// </summary>
    public OrderedDictionary<string, string>? Custom { get; private set; }

    public List<Texture>? UnsavedImages { get; private set; }

    public List<VideoAsset>? UncopiedVideoAssets { get; private set; }

    /// <summary>The files that are already in the moment's folder.</summary>
    public List<JsonAsset>? Assets { get; private set; }

    /// <summary>
    /// A fresh array at each call, empty when there is no list. SaveImages can therefore loop over
    /// it while MarkImageAsSaved removes entries from the list beneath.
    /// </summary>
    public readonly Texture[] Images => [.. UnsavedImages ?? []];

    public readonly VideoAsset[] VideoAssets => [.. UncopiedVideoAssets ?? []];

    /// <summary>
    /// With no adaptor the text fields become empty strings, and RefusalOf later turns the moment
    /// away for its empty AccountId.
    /// </summary>
    public static Moment Create() => new()
    {
        CacheId = Guid.NewGuid().ToString(),
        AccountId = MomentsAdaptor.GetCurrentAccountId(),
        UserIds = [MomentsAdaptor.GetCurrentUserId()],
        DateTime = Clock.UtcNow,
        ProductLine = MomentsAdaptor.GetProductLine(),
        TopicId = MomentsAdaptor.GetCurrentTopicId(),
        ActivityType = MomentsAdaptor.GetCurrentActivityType(),
        ActivityId = MomentsAdaptor.GetCurrentActivityId(),
    };

    public static Moment Create(string activityType, string activityId) =>
        Create() with { ActivityType = activityType, ActivityId = activityId };

    public static Moment Create(string topicId, string activityType, string activityId) =>
        Create(activityType, activityId) with { TopicId = topicId };

    /// <summary>
    /// Rebuilds a moment from its record, with files in Assets and nothing pending. The date must
    /// be parseable: an empty one, as in a default Json, throws FormatException.
    /// </summary>
    public static Moment FromJson(string text)
    {
        var json = FieldJson.Read<Json>(text) ?? new Json();
        var moment = new Moment
        {
            CacheId = json.cacheId,
            AccountId = json.accountId,
            UserIds = json.userIds,
            DateTime = DateTimeOffset.Parse(json.dateTime, CultureInfo.InvariantCulture).UtcDateTime,
            ProductLine = json.productLine,
            TopicId = json.topicId,
            ActivityType = json.activityType,
            ActivityId = json.activityId,
            Message = json.message,
        };
        // The lambdas capture the variable itself, so the lists are created on this very moment
        // and the returned copies can be dropped.
        Array.ForEach(json.assets, asset => moment.AddAsset(asset));
        Array.ForEach(json.custom, pair => moment.AddCustom(pair.name, pair.value));
        return moment;
    }

    /// <summary>
    /// The path must be the full one, because the size is read from disk; the record keeps just the
    /// file name.
    /// </summary>
    public static JsonAsset CreateImageAsset(string assetPath, Texture image, IEnumerable<JsonCustom>? extraCustoms) =>
        new()
        {
            filename = Path.GetFileName(assetPath),
            contentType = MomentsAdaptor.ContentTypeOf(assetPath, "image"),
            fileSize = SizeOf(assetPath),
            custom = [new("width", $"{image.Width}"), new("height", $"{image.Height}"), .. extraCustoms ?? []],
        };

    /// <summary>
    /// Facts that are unknown are left out instead of being written as zero: a width of 0 and no
    /// poster yield neither a "width" nor an "image" entry.
    /// </summary>
    public static JsonAsset CreateVideoAsset(string videoPath, string? imagePath, float duration, int width, int height)
    {
        (bool Applies, string Name, string Value)[] facts =
        [
            (!string.IsNullOrEmpty(imagePath), "image", Path.GetFileName(imagePath ?? "")),
            (width > 0, "width", $"{width}"),
            (height > 0, "height", $"{height}"),
            (duration > 0, "duration", duration.ToString(CultureInfo.CurrentCulture)),
        ];
        return new JsonAsset
        {
            filename = videoPath,
            contentType = MomentsAdaptor.ContentTypeOf(videoPath, "video"),
            fileSize = SizeOf(videoPath),
            custom = [.. facts.Where(fact => fact.Applies).Select(fact => new JsonCustom(fact.Name, fact.Value))],
        };
    }

    /// <summary>
    /// Changes this instance and returns a copy for chaining. If the list was still null, copies
    /// taken earlier do not get the picture; if it existed, they share it and do.
    /// </summary>
    public Moment AddImage(Texture image)
    {
        (UnsavedImages ??= []).Add(image);
        return this;
    }

    public Moment AddVideo(string videoPath, Texture? posterImage, float duration, int width, int height)
    {
        (UncopiedVideoAssets ??= []).Add(new VideoAsset(videoPath, posterImage, duration, width, height));
        return this;
    }

    public Moment AddCustom(string name, string value)
    {
        (Custom ??= [])[name] = value;
        return this;
    }

    /// <summary>
    /// The text is held in the struct itself, so unlike a list entry it reaches neither earlier
    /// copies nor, if called on a copy, the source.
    /// </summary>
    public Moment SetMessage(string message)
    {
        Message = message;
        return this;
    }

    public Moment AddAsset(JsonAsset asset)
    {
        (Assets ??= []).Add(asset);
        return this;
    }

    public readonly void Save() => MomentsCache.Save(this);

    /// <summary>
    /// Call this on the variable that will be written out: Assets may be created here, and then
    /// just this instance holds it.
    /// </summary>
    public void MarkImageAsSaved(Texture image, string assetPath)
    {
        UnsavedImages?.Remove(image);
        AddAsset(CreateImageAsset(assetPath, image, null));
    }

    /// <param name="videoPath">The name of the copy.</param>
    /// <param name="imagePath">The full path of the written poster, if there is one.</param>
    public void MarkVideoAsCopied(VideoAsset source, string videoPath, string? imagePath)
    {
        // Measured on the source file, because videoPath is a bare name that would not be found on
        // disk and would give a size of 0. The name of the copy is put in afterwards.
        var video =
            CreateVideoAsset(source.m_SourceVideoPath, imagePath, source.m_Duration, source.m_Width, source.m_Height);
        video.filename = Path.GetFileName(videoPath);
        AddAsset(video);
        if (!string.IsNullOrEmpty(imagePath) && source.m_PosterFrame.IsAlive())
        {
            // The poster becomes an asset of its own, whose "video" entry names the copy, while
            // the video's "image" entry names the poster. The two can so be paired again.
            AddAsset(CreateImageAsset(imagePath, source.m_PosterFrame, [new JsonCustom("video", videoPath)]));
        }

        // Finds the first pending video with the same source path; other fields are not compared.
        // A missing list gives null, which fails the pattern just as -1 does.
        if (UncopiedVideoAssets?.FindIndex(other =>
            other.m_SourceVideoPath == source.m_SourceVideoPath) is >= 0 and var at)
        {
            UncopiedVideoAssets.RemoveAt(at);
        }
    }

    public readonly string ToJson(bool pretty = false) => FieldJson.Write(
        new Json
        {
            cacheId = CacheId,
            accountId = AccountId,
            userIds = UserIds,
            dateTime = DateTime.ToString(DateFormat, CultureInfo.InvariantCulture),
            productLine = ProductLine,
            topicId = TopicId,
            activityType = ActivityType,
            activityId = ActivityId,
            message = Message,
            assets = [.. Assets ?? []],
            custom = [.. (Custom ?? []).Select(pair => new JsonCustom(pair.Key, pair.Value))],
        },
        pretty);

    /// <summary>
    /// A missing file counts as 0 bytes instead of throwing.
    /// </summary>
    private static long SizeOf(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    /// <summary>
    /// The source path is where the video lies before it is copied to the cache, and it serves as
    /// the key when the entry is removed.
    /// </summary>
    public readonly record struct VideoAsset(
        string m_SourceVideoPath, Texture? m_PosterFrame, float m_Duration, int m_Width, int m_Height);

    /// <summary>The file on disk, which is also the body of the upload.</summary>
    public sealed class Json
    {
        public string cacheId = "";
        public string accountId = "";
        public string[] userIds = [];
        public string dateTime = "";
        public string productLine = "";
        public string topicId = "";
        public string activityType = "";
        public string activityId = "";
        public string? message = "";
        public JsonAsset[] assets = [];
        public JsonCustom[] custom = [];
    }

    public sealed class JsonAsset
    {
        public string filename = "";
        public string contentType = "";
        public long fileSize;
        public JsonCustom[] custom = [];
    }

    public sealed class JsonCustom(string name, string value)
    {
        public string name = name;
        public string value = value;
    }
}
