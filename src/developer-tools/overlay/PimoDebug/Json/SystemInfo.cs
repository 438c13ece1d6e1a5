/*
 * Takes a snapshot of the current device and ports into public fields, whose names double as the
 * labels of a text listing. Default fills a new record, and GetFields turns a record into text by
 * reflection, so a field's name is part of the output.
 */
namespace PimoDebug.Json;

/// <summary>
/// The device, in the fields that the support service knows. What the engine never uses stays off or 0.
/// </summary>
public sealed class SystemInfo
{
    public string? deviceType;
    public string? deviceName;
    public string? deviceModel;
    public string? deviceUniqueIdentifier;
    public string? operatingSystem;
    public string? deviceSystemVersion;
    public string? deviceGeneration;
    public string? graphicsDeviceName;
    public int graphicsDeviceID;
    public string? graphicsDeviceType;
    public string? graphicsDeviceVendor;
    public int graphicsDeviceVendorID;
    public string? graphicsDeviceVersion;
    public int graphicsMemorySize;
    public bool graphicsMultiThreaded;
    public int graphicsShaderLevel;
    public int supportedRenderTargetCount;
    public bool supports2DArrayTextures;
    public bool supports3DTextures;
    public bool supportsAccelerometer;
    public bool supportsAudio;
    public bool supportsComputeShaders;
    public bool supportsGyroscope;
    public bool supportsImageEffects;
    public bool supportsInstancing;
    public bool supportsLocationService;
    public bool supportsMotionVectors;
    public bool supportsRawShadowDepthSampling;
    public bool supportsRenderToCubemap;
    public bool supportsSparseTextures;
    public bool supportsVibration;

    public static SystemInfo Default
    {
        // Builds a new record on each read, so a caller can keep or change one without touching
        // another's.
        get
        {
            var (device, ports) = (Device.Current, World.Current.Ports);

            // The renderer starts only on OpenGL 3.3 or later, which guarantees the abilities that follow from this.
            var hasGpu = ports.Graphics is not null;
            // Fields not set here keep null, 0 or false. Without a graphics port the type is
            // "None" and the shader level and render target count are 0, while
            // supportsImageEffects and supportsRenderToCubemap stay true.
            return new SystemInfo
            {
                deviceType = "Desktop",
                deviceName = device.Name,
                deviceModel = device.Model,
                deviceUniqueIdentifier = device.UniqueIdentifier,
                operatingSystem = device.OperatingSystem,
                graphicsDeviceName = device.GraphicsName,
                graphicsDeviceType = hasGpu ? "OpenGL" : "None",
                graphicsDeviceVendor = device.GraphicsVendor,
                graphicsDeviceVersion = device.GraphicsVersion,
                graphicsShaderLevel = hasGpu ? 33 : 0,
                supportedRenderTargetCount = hasGpu ? 8 : 0,
                supports2DArrayTextures = hasGpu,
                supports3DTextures = hasGpu,
                supportsAudio = ports.Sound is not null,
                supportsImageEffects = true,
                supportsInstancing = hasGpu,
                supportsRawShadowDepthSampling = hasGpu,
                supportsRenderToCubemap = true,
            };
        }
    }

    /// <summary>
    /// Reflection picks up public fields, so a new one joins the listing without a change here,
    /// while a property would not. With sound present, one entry reads "supportsAudio:" and, on the
    /// next line, a tab and "True". A null value leaves only the tab.
    /// </summary>
    public string GetFields() => "System Info:"
        + string.Concat(typeof(SystemInfo).GetFields().Select(entry => $"\n{entry.Name}:\n\t{entry.GetValue(this)}"));
}
