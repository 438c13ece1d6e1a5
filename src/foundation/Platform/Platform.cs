namespace PimoPlatform;

/// <summary>The store that a build is made for.</summary>
public enum Platform
{
    Unknown,
    iOS,
    GooglePlay,
    Kindle,
    KindleFreeTime,
    WindowsPhone,
    WindowsStore,
    Nabi,
    AmazonTeal,
    SamsungMilk,
    GooglePlayFree,
    SmartEducation,
    tvOS,
    Bemobi,
    Thales,
    PanasonicEx,
    Hatch,
    KindleFireTV,
    Verizon,
}

/// <summary>The set of services that a build talks to.</summary>
public enum Environment
{
    Production,
    Staging,
    Development,
}
