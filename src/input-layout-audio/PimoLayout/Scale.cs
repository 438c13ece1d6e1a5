/*
 * Sorts the screen into phone or tablet by its shorter side in inches, picks the factor for that
 * device and writes it as a uniform local scale. The base class's switches decide when this
 * happens by itself. The screen is measured anew on each read, so a changed screen counts from the
 * next call.
 */
namespace PimoLayout;

public enum ScaleDevice
{
    Unknown,
    Phone,
    Tablet,
}

public enum ScalePreset
{
    None,
    Phone,
    Tablet,
    Custom,
}

/// <summary>Scales its object by one factor on phones and another on tablets, told apart by physical size.</summary>
public sealed class Scale : LayoutComponent
{
    private const int DeviceCount = (int)ScaleDevice.Tablet + 1;

    [Stored] internal Align? m_Align;

    /// <summary>One for each <see cref="ScaleDevice"/>, in its order.</summary>
    [Stored] internal float[]? m_Factors = [1, 1, 1];

    [Stored] internal ScalePreset m_Preset;
    [Stored] internal bool m_HalfScaleInPhonePortrait;

    /// <summary>The longer side, then the shorter.</summary>
    public static Vector2 DeviceSizeInInches =>
        new Vector2(Math.Max(Screen.Width, Screen.Height), Math.Min(Screen.Width, Screen.Height)) / Screen.Dpi;

    public static Vector2 PhoneSizeInInches => new Vector2(1980, 1080) / 401;

    public static Vector2 TabletSizeInInches => new Vector2(2048, 1536) / 264;

    /// <summary>
    /// The limit is 1080 / 401, about 2.69 inches: a 2.5 inch side is a phone, a 5.8 inch one a
    /// tablet. Unknown is never returned.
    /// </summary>
    public static ScaleDevice Device =>
        DeviceSizeInInches.Y <= PhoneSizeInInches.Y ? ScaleDevice.Phone : ScaleDevice.Tablet;

    public Align? Align { get => Own(ref m_Align); set => m_Align = value; }

    public bool HalfScaleInPhonePortrait
    {
        get => m_HalfScaleInPhonePortrait;
        set => m_HalfScaleInPhonePortrait = value;
    }

    /// <summary>
    /// A missing array, or one that does not match the enum's length, gives 1 instead of a failing
    /// index.
    /// </summary>
    public float Factor => m_Factors is { Length: DeviceCount } ? m_Factors[(int)Device] : 1;

    private static bool IsPhoneInPortrait => Device == ScaleDevice.Phone
        && Glenmo.Engine.Device.Current.Orientation
            is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    public override void Apply()
    {
        // The scale goes first, so that the alignment runs on the resized object.
        Transform.LocalScale = new Vector3(HalfScaleInPhonePortrait && IsPhoneInPortrait ? Factor / 2 : Factor);
        Align?.Apply();
    }
}
