/*
 * Turns a wanted height in points into a local scale, with the artboard's height standing for the
 * whole screen. Applying first records the heights from the object's measured size, then scales to
 * the one for this device, and last applies the anchors below it, which thus run on the new size.
 */
namespace PimoLayout;

/// <summary>Scales its object to a height in points for each device class, taken from its first size.</summary>
public sealed class SizeInPoints : ArtboardElement
{
    public const float DefaultPhoneToPadRatio = 1.584f;
    public const float DefaultPhoneToPadScale = 0.66f;
    public const float DefaultPhoneToAndroidRatio = 2.14f;

    [Stored] internal bool m_Initialized;

    [Stored] public int HeightInPointsKindle { get; set; }

    [Stored] public int HeightInPointsPad { get; set; }

    [Stored] public int HeightInPointsPhone { get; set; }

    /// <summary>Off, every device takes the phone's height.</summary>
    [Stored] public bool IsDeviceSpecific { get; set; } = true;

    public float Height => Bounds.Size.Y;

    public float HeightLocal => LocalBounds.Size.Y;

    public float HeightInPoints
    {
        get => MathF.Max(1, ScreenUtility.HeightInPoints * Height / ArtboardHeight);
        set
        {
            // Without a height there is no finite scale to divide out, so the object is left as it
            // is.
            if (HeightLocal is var height and not 0)
            {
                var unitsPerPoint = ArtboardHeight / ScreenUtility.HeightInPoints;
                // With an artboard of 10 units, a screen of 320 points and a local height of 4, a
                // value of 64 makes 2 units and so a scale of 0.5.
                Transform.LocalScale = new Vector3(MathF.Max(1, value) * unitsPerPoint / height);
            }
        }
    }

    public override void Apply()
    {
        Init();
        ApplyScale();
        ApplyAnchors();
    }

    /// <summary>Fixes the three heights, the first time there is something to measure.</summary>
    public void Init()
    {
        // Leaving the flag unset lets a later call try again; until then ApplyScale does nothing.
        if (m_Initialized || Height <= 0)
        {
            return;
        }

        var isPhone = ScreenUtility.IsPhone;
        // Must come before measuring, since the height read next depends on this scale.
        Transform.LocalScale = new Vector3(isPhone ? 1 : DefaultPhoneToPadScale);
        var height = HeightInPoints;
        HeightInPointsPhone = Maths.RoundToInt(isPhone ? height : height / DefaultPhoneToPadRatio);
        HeightInPointsPad = Maths.RoundToInt(isPhone ? height * DefaultPhoneToPadRatio : height);
        // 100 points measured on a phone give 158 for a pad and 214 for a Kindle.
        HeightInPointsKindle = Maths.RoundToInt(HeightInPointsPhone * DefaultPhoneToAndroidRatio);
        m_Initialized = true;
    }

    public void ApplyScale()
    {
        if (m_Initialized)
        {
            // The Kindle height gets its floor of 1 in the HeightInPoints setter.
            HeightInPointsPad = Math.Max(HeightInPointsPad, 1);
            HeightInPointsPhone = Math.Max(HeightInPointsPhone, 1);
            HeightInPoints = IsDeviceSpecific
                ? ScreenUtility.ByDeviceClass(HeightInPointsKindle, HeightInPointsPad, HeightInPointsPhone)
                : HeightInPointsPhone;
        }
    }

    public void ApplyAnchors() => FindAllBelow<Anchor>().ForEach(anchor => anchor.Apply());
}
