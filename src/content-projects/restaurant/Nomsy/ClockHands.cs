using System.Globalization;

namespace Nomsy;

/// <summary>Turns the two hands of a clock to the device's time.</summary>
public class ClockHands : Component
{
    [Stored] internal SceneObject? m_HourHandObject;
    [Stored] internal SceneObject? m_MinuteHandObject;
    [Stored] internal string m_SpecificTime = "";
    [Stored] internal int m_TimeOffset;

    public virtual SceneObject? HourHand => m_HourHandObject.OrNull();

    public virtual SceneObject? MinuteHand => m_MinuteHandObject.OrNull();

    /// <summary>A time to stand still at; empty for a clock that runs.</summary>
    public virtual string SpecificTime
    {
        get => m_SpecificTime;
        set => m_SpecificTime = value;
    }

    /// <summary>In hours.</summary>
    public virtual int TimeOffset
    {
        get => m_TimeOffset;
        set => m_TimeOffset = value;
    }

    public void UpdateHands(DateTime time)
    {
        var minutes = time.Minute + time.Second / 60f;
        HourHand?.LocalRotation = Quaternion.AboutZ(-30 * Maths.Repeat(time.Hour + TimeOffset + minutes / 60, 12));
        MinuteHand?.LocalRotation = Quaternion.AboutZ(-6 * minutes);
    }

    protected override void OnUpdate() => UpdateHands(
        string.IsNullOrEmpty(SpecificTime) ? Clock.Now : DateTime.Parse(SpecificTime, CultureInfo.InvariantCulture));
}
