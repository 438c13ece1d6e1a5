/*
 * Decides which outfits may be shown by comparing their release dates with one current date, and
 * lets several filters be combined. OnCreated settles whether that date comes from the testing
 * date, the stored text or the clock. It also registers the component as Instance, through which a
 * later testing date reaches it.
 */
using PimoUtils;

namespace PimoPlix.Creator.Outfits;

/// <summary>Hides outfits until their release date. Dates are local and never converted.</summary>
public sealed class ReleaseAfterOutfitFilter : Component, IOutfitFilter
{
    [Stored] internal bool m_SetManually;
    [Stored] internal string m_CurrentDateTime = "";

    public static ReleaseAfterOutfitFilter? Instance { get => field.OrNull(); set; }

    /// <summary>A developer's date in place of today's; the default for none.</summary>
    public static DateTime TestingCurrentDateTime
    {
        get;
        set
        {
            field = value;
            // Clearing the testing date puts the clock's time in, even where a date was set
            // manually.
            Instance?.CurrentDateTime = value == default ? Clock.Now : value;
        }
    }

    public bool SetManually => m_SetManually;

    public DateTime CurrentDateTime
    {
        // Parsed from the stored text while no date is held yet; the setter keeps both in step.
        get => field == default ? field = DateTimeUtil.ToDateTime(m_CurrentDateTime) : field;
        set => (field, m_CurrentDateTime) = (value, DateTimeUtil.ToString(value));
    }

    public bool IsOutfitIncluded(IOutfit? outfit) => outfit is not null && CurrentDateTime >= outfit.ReleaseAfter;

    protected override void OnCreated()
    {
        Instance = this;
        // A testing date beats a manual one, and a manual one is left as stored.
        if (TestingCurrentDateTime != default)
        {
            CurrentDateTime = TestingCurrentDateTime;
        }
        else if (!m_SetManually)
        {
            CurrentDateTime = Clock.Now;
        }
    }
}

/// <summary>Includes what none of its filters excludes.</summary>
public sealed class CompoundOutfitFilter : Component, IOutfitFilter
{
    [Stored] internal Component?[] m_Filters = [];

    public IEnumerable<IOutfitFilter> Filters => m_Filters.Where(Liveness.IsAlive).OfType<IOutfitFilter>();

    /// <summary>
    /// With no live filters, everything but null is included.
    /// </summary>
    public bool IsOutfitIncluded(IOutfit? outfit) =>
        outfit is not null && Filters.All(filter => filter.IsOutfitIncluded(outfit));
}
