/*
 * Converts pixels to points by giving each device class a fixed number of points for its shorter
 * side. Class and density settle the ratio, the height follows from the ratio, and the width from
 * the height and the aspect.
 */
namespace PimoLayout;

/// <summary>The screen in points, and its device class: phone, pad or Kindle, which is every Android device.</summary>
public static class ScreenUtility
{
    public const int PHONE_WIDTH_IN_POINTS = 480;
    public const int PHONE_HEIGHT_IN_POINTS = 320;
    public const int PAD_WIDTH_IN_POINTS = 1024;
    public const int PAD_HEIGHT_IN_POINTS = 768;
    public const int KINDLE_WIDTH_IN_POINTS = 1280;
    public const int KINDLE_HEIGHT_IN_POINTS = 800;
    public const int STANDARD_DPI = 167;
    public const int STANDARD_KINDLE_DPI = 216;

    public static Vector2 Size => Screen.Size;

    public static float Aspect => AspectFromSize(Size);

    public static bool IsLandscape => Screen.Width > Screen.Height;

    public static bool IsEditor => Device.Current.Kind == DeviceKind.Editor;

    public static bool IsKindle => Device.Current.Kind == DeviceKind.Android;

    public static bool IsPhone => !IsKindle && IsPhoneSize(Size);

    public static bool IsRetina => Screen.Dpi > (IsKindle ? STANDARD_KINDLE_DPI : STANDARD_DPI);

    /// <summary>
    /// A 1136 by 640 phone at 326 dpi gives 640 / 320 = 2. At or below the standard density a point
    /// is a pixel.
    /// </summary>
    public static float PointsToPixelsRatio => IsRetina ? MathF.Min(Size.X, Size.Y) / ShorterSideInPoints : 1;

    public static float HeightInPoints => CalculateHeightInPoints();

    public static float WidthInPoints => HeightInPoints * Aspect;

    public static Vector2 SizeInPoints => new(WidthInPoints, HeightInPoints);

    private static float ShorterSideInPoints =>
        ByDeviceClass(KINDLE_HEIGHT_IN_POINTS, PAD_HEIGHT_IN_POINTS, PHONE_HEIGHT_IN_POINTS);

    public static float AspectFromSize(Vector2 size) => size.X / size.Y;

    public static bool IsPhoneSize(Vector2 size) => DeviceTypeDetection.IsPhoneSize(size);

    /// <summary>
    /// The editor ignores density: a phone gives 320 in landscape, and in portrait at an aspect of
    /// 0.5 it gives 320 / 0.5 = 640.
    /// </summary>
    public static float CalculateHeightInPoints() =>
        IsEditor ? ShorterSideInPoints / (IsLandscape ? 1 : Aspect) : Screen.Height / PointsToPixelsRatio;

    /// <summary>
    /// Android is tested first, so a small Android screen also takes the Kindle value.
    /// </summary>
    internal static T ByDeviceClass<T>(T kindle, T pad, T phone) => IsKindle ? kindle : IsPhone ? phone : pad;
}
