namespace PimoPlix.Utils;

/// <summary>Knows the one kind of device that cannot draw the characters.</summary>
public static class PlixDeviceSupportUtil
{
    public static bool IsDeviceSupported => !(Device.Current.GraphicsName.Contains("Adreno")
        && Device.Current.OperatingSystem.Contains("Android OS 7.1")
        && Device.Current.GraphicsVersion.Contains("OpenGL ES 3.0"));
}
