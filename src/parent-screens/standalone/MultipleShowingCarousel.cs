/*
 * Shows part of a circular icon list in a fixed row of slots under IconRoot. Each repaint builds
 * the slots; after that, dragging or Velocity shifts the root, not the slots. When the shift
 * reaches one slot's width, OnUpdate steps CurrentIndex, puts the root back to zero and hands out
 * the meshes anew, so the row seems to run on. SetIcons only replaces the list, and BuildCarousel
 * has to follow if no slots exist yet.
 */
using PimoStore;
using PimoUI;

namespace StandaloneStore;

/// <summary>An endless, drifting ring of icons. Its slots move by one place, and then swap their meshes.</summary>
public sealed class MultipleShowingCarousel : SwipedCarousel
{
    /// <summary>
    /// Ordered from left to right; the slot at AmountOfIconsPerSide is the middle one.
    /// </summary>
    private readonly List<RectTransform> m_IconList = [];

    [Stored] public RectTransform? BaseCarouselTransform { get; set; }

    [Stored] public float ContainerWidth { get; set; }

    [Stored] public float Spacing { get; set; }

    [Stored] public float MinVelocity { get; set; }

    [Stored] public float MaxVelocity { get; set; } = 1;

    /// <summary>The share of its speed that it keeps from step to step.</summary>
    [Stored] public float Friction { get; set; }

    [Stored] public List<Mesh> Icons { get; private set; } = [];

    [Stored] public float IconWidth { get; set; }

    [Stored] public float IconHeight { get; set; }

    /// <summary>
    /// Made on first use and then kept; without a base transform it stays null and is tried again
    /// at the next read.
    /// </summary>
    public RectTransform? IconRoot => field ??= BaseCarouselTransform is null
        ? null
        : new SceneObject("Icon Root", BaseCarouselTransform.SceneObject).Add<RectTransform>();

    public IReadOnlyList<RectTransform> IconList => m_IconList;

    /// <summary>Which of the icons is in the middle.</summary>
    public int CurrentIndex { get; private set; }

    public bool IsTouchDown { get; private set; }

    public float TouchTime { get; private set; }

    public float Velocity { get; private set; }

    public int IconCount => Icons.Count;

    /// <summary>
    /// A container 1000 wide with icons of 300 needs 4 to cover it and 1 spare, so 5. That makes 2
    /// per side and 5 slots. The check on the width avoids a division by zero.
    /// </summary>
    public int MinimumShowingIconsRequired => IconWidth > 0 ? Maths.CeilToInt(ContainerWidth / IconWidth) + 1 : 0;

    public int AmountOfIconsPerSide => MinimumShowingIconsRequired / 2;

    public float IconWithSpacing => IconWidth + Spacing;

    private CanvasScaler? Scaler => Above(ref field);

    private float Offset
    {
        get => IconRoot?.AnchoredPosition.X ?? 0;
        set => IconRoot?.AnchoredPosition = new Vector2(value, 0);
    }

    /// <summary>
    /// The remainder of a negative number is negative in C#, hence the added max: -1 of 5 becomes
    /// 4, and 7 becomes 2.
    /// </summary>
    public static int GetProperIndex(int index, int max) => max > 0 ? (index % max + max) % max : 0;

    public void SetIcons(IEnumerable<Mesh>? meshes) => Icons = [.. meshes ?? []];

    public void BuildCarousel()
    {
        // Repaints can recur, so the old slots go first. CurrentIndex is kept, and the ring
        // resumes at the same icon.
        m_IconList.ForEach(icon => icon.SceneObject.Destroy());
        m_IconList.Clear();
        if (IconRoot is null || IconCount == 0)
        {
            return;
        }

        for (var place = -AmountOfIconsPerSide; place <= AmountOfIconsPerSide; place++)
        {
            var icon = new SceneObject("App Icon", IconRoot.SceneObject);
            icon.Add(new LayoutElement { PreferredHeight = IconHeight, FlexibleWidth = 0, FlexibleHeight = 0 });
            m_IconList.Add(icon.Add<MeshGraphic>().RectTransform
                .Pin(new Vector2(0.5f), new Vector2(IconWithSpacing * place, 0), new Vector2(IconWidth, IconHeight)));
        }

        UpdateCarouselIcons();
    }

    public void UpdateCarouselIcons()
    {
        foreach (var (slot, icon) in m_IconList.Index())
        {
            // With 8 icons, 2 per side and CurrentIndex 0, the slots show 6, 7, 0, 1 and 2. A list
            // shorter than the row repeats.
            var index = GetProperIndex(CurrentIndex - AmountOfIconsPerSide + slot, IconCount);
            (icon.Name, icon.Get<MeshGraphic>()!.Mesh) = ($"App Icon {index + 1}", Icons.ElementAtOrDefault(index));
        }
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        (IsTouchDown, TouchTime) = (true, 0);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        TouchTime += Clock.DeltaTime;
        // Scales screen pixels to canvas units: a reference width of 1000 on a screen of 2000
        // halves the movement. Without a scaler the factor is 1.
        Offset += pointer.Delta.X * (Scaler?.ReferenceResolution.X / Screen.Width ?? 1);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        IsTouchDown = false;
        SetSwipingDirection(DragStartPosition.X, pointer.Position.X);
        // The average speed of the whole drag: 200 in 0.5 seconds gives 400, before the limit. A
        // release without any OnDrag gives 0.
        Velocity = TouchTime > 0
            ? Maths.Clamp((pointer.Position.X - DragStartPosition.X) / TouchTime, -MaxVelocity, MaxVelocity)
            : 0;
    }

    protected override void OnCreated() => SceneObject.GetOrAdd<ViewListener>().ViewRepaintImpl = _ => BuildCarousel();

    protected override void OnUpdate()
    {
        if (!IsTouchDown)
        {
            Offset += Velocity * Clock.DeltaTime;
            // Applied per update, not per second, so the slowing depends on the frame rate.
            Velocity *= Friction;
            if (MathF.Abs(Velocity) <= MathF.Abs(MinVelocity))
            {
                // Keeps the ring drifting once a fling has faded. A negative MinVelocity makes the
                // drift follow the last swipe, a positive one run against it.
                Velocity = MovementDirection == MovementDirection.Right ? -MinVelocity : MinVelocity;
            }
        }

        if (MathF.Abs(Offset) >= IconWithSpacing)
        {
            // Moving right brings the left neighbour to the middle: with slots 100 apart and 8
            // icons, an Offset of 103 takes index 0 to 7. This runs during a drag too.
            CurrentIndex = GetProperIndex(CurrentIndex - MathF.Sign(Offset), IconCount);
            Offset = 0;
            UpdateCarouselIcons();
        }
    }
}
