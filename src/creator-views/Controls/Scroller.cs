/*
 * Lays objects of different sizes end to end along one axis and selects the one nearest to the
 * scroll position. Each item sits in its own container, and m_ScrollElements holds both with the
 * measured size, in layout order. An update works out the slots from those sizes, then moves the
 * scroll, then picks the selection and, when ready, tethers to the nearest element. Add and Remove
 * leave the layout to the next update, while ScrollTo without animation lays out at once.
 */
using PimoPlayset.Utils;

namespace PimoPlix.Creator.Views.Controls;

/// <summary>A list of objects of any size, whose selection is the one nearest to its origin.</summary>
public sealed class Scroller : MomentumList
{
    // A rival must be clearly nearer to take the selection over.
    private const float Hysteresis = 0.98f;

    [Stored] internal DirectionMode m_ScrollDirection = DirectionMode.Vertical;

    private readonly List<ScrollElement> m_ScrollElements = [];

    public event Action<SceneObject?>? SelectionDidChange;

    public enum DirectionMode
    {
        Horizontal,
        Vertical,
    }

    [Stored] public float ElementSpacing { get; internal set; } = 0.2f;

    [Stored] public bool DoesSnapElementPositions { get; set; } = true;

    [Stored] public float ElementResponse { get; internal set; } = 0.05f;

    [Stored] public float ElementDamping { get; internal set; } = 0.3f;

    /// <summary>Above this speed the selection stays; 0 for no limit.</summary>
    [Stored] public float MinSelectionSpeedDragging { get; internal set; }

    /// <inheritdoc cref="MinSelectionSpeedDragging"/>
    [Stored] public float MinSelectionSpeedFree { get; internal set; }

    public override bool IsVertical => m_ScrollDirection == DirectionMode.Vertical;

    public int ElementCount => m_ScrollElements.Count;

    public Vector2 SelectedSceneObjectLocalPosition { get; private set; }

    public SceneObject? SelectedSceneObject
    {
        get;
        private set
        {
            // The field is set before the event, so a handler that reads the property gets the new
            // object.
            if (field != value)
            {
                field = value;
                SelectionDidChange?.Invoke(value);
            }
        }
    }

    public void Add(SceneObject item)
    {
        var container = new SceneObject($"{item.Name} Container");
        var moveable = container.Add<Moveable>();
        ElementsLayer.Add(container.Add<Layer>());
        m_ScrollElements.Add(Fill(moveable, item));
        container.LocalScale = Vector3.One;
        moveable.RefreshParent();
    }

    public void Remove(SceneObject item)
    {
        if (Find(item) is { } element)
        {
            // The item moves out before its container is destroyed, so that it does not go with
            // it.
            ElementsLayer.Adopt(item, withoutLayer: Transform);
            element.ContainerMoveable.SceneObject.Destroy();
            m_ScrollElements.Remove(element);
            IsTethered = false;
        }
    }

    public void Replace(SceneObject existingItem, SceneObject newItem)
    {
        if (Find(existingItem) is { } element)
        {
            m_ScrollElements[m_ScrollElements.IndexOf(element)] = Fill(element.ContainerMoveable, newItem);
            // The selection passes on before the old item is destroyed. The jump below then lays
            // out again, as the new item may differ in size.
            SelectedSceneObject = SelectedSceneObject == existingItem ? newItem : SelectedSceneObject;
            existingItem.Destroy();
            ScrollTo(SelectedSceneObject, animated: false);
        }
    }

    public void Clear()
    {
        m_ScrollElements.ForEach(element => element.ContainerMoveable.OrNull()?.SceneObject.Destroy());
        m_ScrollElements.Clear();
        ScrollPosition = 0;
    }

    public void ScrollTo(SceneObject? item, bool animated)
    {
        if (Find(item) is not { } element)
        {
            return;
        }

        if (animated)
        {
            TetherTo(ValueOf(element));
        }
        else
        {
            // Snapped first, since ValueOf reads where a container is now, and one still gliding
            // would give a value off its slot.
            UpdateSlots(snap: true);
            JumpTo(ValueOf(element));
            UpdateSelection();
        }
    }

    protected override void OnUpdate()
    {
        UpdateSlots(DoesSnapElementPositions);
        UpdateScroll();
        UpdateSelection();
    }

    private ScrollElement? Find(SceneObject? item) => m_ScrollElements.Find(element => element.Item == item);

    private float ValueOf(ScrollElement element) => ScrollValue(element.ContainerMoveable.LocalPosition);

    private ScrollElement Fill(Moveable container, SceneObject item)
    {
        // Measured and centred before the item goes in, because moving the container afterwards
        // would carry the item along. The size is taken only here, so later scaling does not
        // change the slot.
        var bounds = item.CalculateRendererBounds<MeshRenderer>();
        container.Position = bounds.Center.XY;
        container.Get<Layer>()!.Adopt(item);
        item.LocalScale = Vector3.One;
        var size = bounds.Size * container.Transform.LocalScale;
        return new ScrollElement(container, item, MathF.Abs(ScrollValue(size.XY)));
    }

    private void UpdateSlots(bool snap)
    {
        // The edge is where the next item starts, the value the centre of the current one. Sizes 1
        // and 2 with a spacing of 0.2 give centres 0.5 and 2.2, which also become ElementsRange.
        // An empty list gives 0 and 0.
        var (edge, value) = (0f, 0f);
        foreach (var (container, item, size) in m_ScrollElements)
        {
            (value, edge) = (edge + size / 2, edge + size + ElementSpacing);
            var slot = ScrollVector * value;
            if (snap)
            {
                container.LocalPosition = slot;
            }
            else
            {
                // A damped spring: at rest and 1 unit off its slot, a container gets (0 + 1 *
                // 0.05) * 0.7 = 0.035 with the default values.
                container.LocalVelocity = (container.LocalVelocity + (slot - container.LocalPosition) * ElementResponse)
                    * Maths.Clamp01(1 - ElementDamping);
                container.ApplyVelocity();
            }

            SelectedSceneObjectLocalPosition = item == SelectedSceneObject ? slot : SelectedSceneObjectLocalPosition;
        }

        ElementsRange = new Vector2(m_ScrollElements is [var first, ..] ? first.Size / 2 : 0, value);
    }

    private void UpdateSelection()
    {
        if (m_ScrollElements.MinBy(DistanceOf) is not { } nearest)
        {
            return;
        }

        var limit = IsGrabbed ? MinSelectionSpeedDragging : MinSelectionSpeedFree;
        if (limit <= 0 || MathF.Abs(ScrollVelocity) <= limit)
        {
            SelectedSceneObject = nearest.Item;
        }

        if (IsReadyToTether)
        {
            TetherTo(ValueOf(nearest));
        }
    }

    /// <summary>
    /// At a distance of 0.50 the selected element counts as 0.49, so a rival at 0.495 does not
    /// displace it and near-equal neighbours do not keep swapping.
    /// </summary>
    private float DistanceOf(ScrollElement element) =>
        MathF.Abs(ScrollPosition - ValueOf(element)) * (element.Item == SelectedSceneObject ? Hysteresis : 1);

    private sealed record ScrollElement(Moveable ContainerMoveable, SceneObject Item, float Size);
}
