namespace PimoLayout;

public interface IDeviceTypeDetectionPlatform
{
    bool IsPhoneSize(Vector2 size);
}

/// <summary>Tells a phone from a tablet, by the rule that suited the screen when it was first asked.</summary>
public static class DeviceTypeDetection
{
    private static IDeviceTypeDetectionPlatform? m_DetectionPlatform;

    public static bool IsPhoneSize(Vector2 size)
    {
        m_DetectionPlatform ??= Screen.Dpi > float.Epsilon
            ? new AndroidDeviceTypeDetectionPlatform()
            : new DefaultDeviceTypeDetectionPlatform();
        return m_DetectionPlatform.IsPhoneSize(size);
    }
}

/// <summary>For screens that report their density: a phone has a short diagonal.</summary>
public sealed class AndroidDeviceTypeDetectionPlatform : IDeviceTypeDetectionPlatform
{
    private const float m_MaxPhoneSizeInches = 7;

    public bool IsPhoneSize(Vector2 size) => (size / Screen.Dpi).Length() < m_MaxPhoneSizeInches;
}

/// <summary>For screens that do not: a phone is narrow.</summary>
public sealed class DefaultDeviceTypeDetectionPlatform : IDeviceTypeDetectionPlatform
{
    private const float WidestTabletAspect = 1.382353f;

    public bool IsPhoneSize(Vector2 size) =>
        (ScreenUtility.IsLandscape ? size.X / size.Y : size.Y / size.X) > WidestTabletAspect;
}
