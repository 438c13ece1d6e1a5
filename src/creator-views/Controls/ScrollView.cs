/*
 * Wraps items in cells, lays these out along the strip and keeps one of them selected. Add and
 * Replace fill a cell, then UpdateElementPositions rebuilds the places, the tethers and the scroll
 * range together. On each update, UpdateControlView picks a tether once the strip is slow, moves
 * the strip and switches cells on or off by their distance from the centre. A tap goes through
 * OnTap, which selects the nearest cell and then scrolls towards it if it is off centre. The cell
 * list and the item lookup have to change together.
 */
using PimoAudio;
using PimoPlayset.Utils;

namespace PimoPlix.Creator.Views.Controls;

/// <summary>A list of equal cells in one or two lines, chosen by tap. Only those near its window are active.</summary>
public sealed class ScrollView : MomentumList, IControlView
{
    public const string SelectAudio = "Select";

    [Stored] internal ScrollDirection m_ScrollDirection = ScrollDirection.Vertical;
    [Stored] internal int m_NumberOfSections = 1;
    [Stored] internal int m_VisibleElements = 4;
    [Stored] internal SceneObject? m_ScrollCenter;
    [Stored] internal AlignmentHorizontal m_ElementsHorizontalAlignment = AlignmentHorizontal.Center;
    [Stored] internal AlignmentVertical m_ElementsVerticalAlignment = AlignmentVertical.Middle;
    [Stored] internal SceneObject? m_SelectedStateObject;
    [Stored] internal Vector2 m_SelectedStateScaleMultiple = Vector2.One;

    /// <summary>
    /// In layout order: the index of a cell decides its row and its side.
    /// </summary>
    private readonly List<Selectable> m_ScrollElements = [];
    /// <summary>
    /// The cells that UpdateVisibility has switched on. It also drops destroyed ones, so Remove
    /// need not.
    /// </summary>
    private readonly List<Selectable> m_ActiveElements = [];
    private readonly Dictionary<SceneObject, Selectable> m_ScrollElementLookup = [];
    /// <summary>
    /// The scroll positions at which the strip may rest, rebuilt by UpdateElementPositions.
    /// </summary>
    private readonly List<float> m_ScrollPositions = [];

    public event Action<SceneObject>? SelectionDidChange;

    public enum ScrollDirection
    {
        Horizontal,
        Vertical,
    }

    /// <summary>
    /// The order counts, because AlignmentPoint multiplies by the values 0, 1 and 2.
    /// </summary>
    public enum AlignmentHorizontal
    {
        Left,
        Center,
        Right,
        Origin,
    }

    /// <summary>
    /// Bottom comes first, since AlignmentPoint counts up from the lower edge of the box.
    /// </summary>
    public enum AlignmentVertical
    {
        Bottom,
        Middle,
        Top,
        Origin,
    }

    [Stored] public bool ShouldScroll { get; internal set; } = true;

    /// <summary>Its smaller side is also the scale of an item that replaces another.</summary>
    [Stored] public Vector2 CellSize { get; internal set; } = Vector2.One;

    [Stored] public Vector2 CellPadding { get; internal set; } = new(0.1f);

    [Stored] public float DistanceToEnableItems { get; internal set; } = 2.5f;

    [Stored] public float DistanceToLoadItems { get; internal set; } = 2.2f;

    /// <summary>From a cell's scroll value to its tether.</summary>
    [Stored] public float TetheredOffset { get; internal set; } = 3;

    [Stored] public SceneObject? ElementContainerTemplate { get; internal set; }

    [Stored] public bool DisableElementLookTargets { get; internal set; }

    /// <summary>Marks the selection with one highlight, instead of with the cells' own toggles.</summary>
    [Stored] public bool UseSelectedState { get; internal set; } = true;

    [Stored] public Vector2 SelectedStateOffset { get; internal set; }

    public Vector3 SelectedStateScaleOffset => (CellSize * m_SelectedStateScaleMultiple).WithZ(1);

    public override bool IsVertical => m_ScrollDirection == ScrollDirection.Vertical;

    /// <summary>
    /// Two rows more than the window holds: 6 cells with the default values, 12 with two sections.
    /// </summary>
    public int NumberOfVisibleElements => m_NumberOfSections * (m_VisibleElements + 2);

    public IReadOnlyList<Selectable> Cells => m_ScrollElements;

    public Selectable? SelectedObject { get => field.OrNull(); private set; }

    public SceneObject? SelectedSceneObject => SelectedObject?.Element;

    /// <summary>
    /// Is -1 while nothing is selected. Assigning it just stores the number and selects no cell.
    /// </summary>
    public int SelectedIndex { get; set; } = -1;

    /// <summary>
    /// From the start of one row to the start of the next, 1.1 with the default size and padding.
    /// </summary>
    private float Stride => AlongAxis(CellSize + CellPadding);

    private AudioSet? AudioSet => Below(ref field, includeInactive: true);

    private Masker? Masker => Below(ref field);

    private MaterialSwapper? MaterialSwapper => Below(ref field);

    /// <summary>
    /// Gives null for a null or unknown item and for a destroyed cell, so callers need a single
    /// test.
    /// </summary>
    public Selectable? GetSelectableByObject(SceneObject? item) =>
        item is null ? null : m_ScrollElementLookup.GetValueOrDefault(item).OrNull();

    public bool ShouldElementLoad(SceneObject item) =>
        GetSelectableByObject(item) is { } cell && MathF.Abs(FromCenter(cell.Cell)) <= DistanceToLoadItems;

    public bool IsElementVisible(SceneObject item) =>
        GetSelectableByObject(item) is { } cell && m_ActiveElements.Contains(cell);

    /// <summary>
    /// The item is measured before it is nested, because the container is placed and scaled from
    /// those bounds.
    /// </summary>
    public void Add(SceneObject item)
    {
        var bounds = item.CalculateRendererBounds<MeshRenderer>();
        var container = ElementContainerTemplate?.Clone() ?? new SceneObject("");
        container.Name = $"{item.Name} Container {m_ScrollElements.Count}";
        container.GiveCamera(Camera);
        // The Selectable may sit on a child of the template, so Cell is set explicitly to the
        // container.
        var cell = container.GetOrAddComponentInChildren<Selectable>()!;
        (cell.Cell, cell.ContainerMoveable) = (container, container.GetOrAdd<Moveable>());
        // Runs before the item is put in, so it affects a Grabbable of the container and not one
        // of the item.
        if (DisableElementLookTargets)
        {
            container.FindBelow<Grabbable>(includeInactive: true)?.Enabled = false;
        }

        container.Position = AlignmentPoint(bounds).WithZ(0);
        ElementsLayer.Add(container.GetOrAdd<Layer>());
        Fill(cell, item);
        cell.ContainerMoveable.RefreshParent();
        // The divisor is at least 1, so a small item is not enlarged. In a cell of 1 by 1, an item
        // 2 wide and 0.5 high is halved.
        var excess = bounds.Size.XY / CellSize;
        container.LocalScale = new Vector2(1 / (excess.Y > 1 ? excess.Y : MathF.Max(excess.X, 1))).WithZ(1);
        m_ScrollElements.Add(cell);
        UpdateElementPositions();
        // In a scrolling list a new cell stays off until UpdateVisibility finds it near the
        // centre.
        container.SetActive(!ShouldScroll);
    }

    /// <summary>Destroys the item that was in the cell.</summary>
    public void Replace(SceneObject existingItem, SceneObject newItem)
    {
        // With an unknown item nothing happens, and the new item is left untouched.
        if (GetSelectableByObject(existingItem) is not { } cell)
        {
            return;
        }

        newItem.LocalScale = Vector3.One;
        cell.ContainerMoveable.Position = AlignmentPoint(newItem.CalculateRendererBounds<MeshRenderer>());
        // The cell goes back to unit scale while the new item is nested, and gets its final scale
        // afterwards.
        cell.Cell.LocalScale = Vector3.One;
        m_ScrollElementLookup.Remove(existingItem);
        Fill(cell, newItem);
        newItem.GiveCamera(Camera);
        cell.Cell.LocalScale = new Vector2(MathF.Min(CellSize.X, CellSize.Y)).WithZ(1);
        // Puts the cell back in its row, since it was moved to the new item's alignment point
        // above.
        UpdateElementPositions();
        existingItem.Destroy();
        MaterialSwapper?.SwapMaterials(newItem);
        Masker?.Mask(newItem);
        // The selection belongs to the cell and so outlives the swap; the toggle is brought into
        // line with it.
        UpdateToggle(cell);
    }

    public void Remove(SceneObject item)
    {
        if (GetSelectableByObject(item) is { } cell)
        {
            // The item has to leave the cell first, or it would be destroyed along with it. It
            // stays under this list, and the caller decides what becomes of it.
            ElementsLayer.Adopt(item, withoutLayer: Transform);
            m_ScrollElementLookup.Remove(item);
            m_ScrollElements.Remove(cell);
            cell.Cell.Destroy();
            // Lets UpdateControlView choose a new tether.
            IsTethered = false;
        }
    }

    public void Clear()
    {
        m_ScrollElements.ForEach(cell => cell.Cell.OrNull()?.Destroy());
        m_ScrollElements.Clear();
        m_ActiveElements.Clear();
        m_ScrollElementLookup.Clear();
        ScrollPosition = 0;
        // Comes last, when the list is empty and no destroyed cell can be toggled.
        ClearSelectedObject();
    }

    public void ScrollTo(SceneObject? item, bool animated)
    {
        if (ShouldScroll && GetSelectableByObject(item) is { } cell)
        {
            // Aims one cell length before the cell's centre, then rounds up to a tether. With
            // default values and ten cells, the cell at index 5 lies at 6.0, so 5.0 is wanted and
            // 5.7 is chosen.
            var wanted = ScrollValue(cell.ContainerMoveable.LocalPosition) - AlongAxis(CellSize);
            var target = GetClosestTetherForScrollPosition(Maths.Clamp(wanted, ElementsRange.X, ElementsRange.Y), true);
            if (animated)
            {
                TetherTo(target);
            }
            else
            {
                JumpTo(target);
            }
        }
    }

    /// <summary>Raises no event and does not scroll.</summary>
    public void SetSelectedObject(SceneObject? selectedObject, bool isAnimated = false)
    {
        // A null or unknown item leaves the current selection as it is.
        if (GetSelectableByObject(selectedObject) is { } cell)
        {
            UpdateSelectedObject(cell, fireEvent: false);
            UpdateElementPositions();
        }
    }

    public void SetLock(bool isLocked) => Release(ElementsGrabbable, Touch);

    public void UpdateControlView()
    {
        // The count is tested first because MinBy throws on an empty list of floats.
        if (m_ScrollElements.Count > 0 && IsReadyToTether)
        {
            TetherTo(m_ScrollPositions.MinBy(tether => MathF.Abs(tether - ScrollPosition)));
        }

        if (ShouldScroll)
        {
            UpdateScroll();
        }

        // Comes after the scroll, so that cells are judged by where the strip now stands. It also
        // runs for a list that does not scroll.
        UpdateVisibility();
    }

    /// <summary>A binary search, although the last tether may be out of order.</summary>
    public float GetClosestTetherForScrollPosition(float position, bool roundUp)
    {
        var (tethers, found) = (m_ScrollPositions, m_ScrollPositions.BinarySearch(position));
        // An exact hit is a tether already, and with no tethers there is nothing to snap to.
        if (found >= 0 || tethers.Count == 0)
        {
            return position;
        }

        // For a miss, BinarySearch returns the complement of the index of the next larger entry.
        // For 4 among 0, 3.5 and 4.6 the neighbours are 3.5 and 4.6: the nearer is 3.5, but
        // roundUp gives 4.6. Both indices are clamped for positions outside the list.
        var (below, above) = (tethers[Math.Max(~found - 1, 0)], tethers[Math.Min(~found, tethers.Count - 1)]);
        return roundUp || MathF.Abs(above - position) <= MathF.Abs(position - below) ? above : below;
    }

    protected override void OnCreated() => SceneObject.GiveCamera(Camera);

    protected override void OnUpdate() => UpdateControlView();

    protected override void OnTap(Touch touch)
    {
        if (GetClosestElementForTouch(touch) is { } cell)
        {
            UpdateSelectedObject(cell, fireEvent: true);
            UpdateCenteredElements(cell);
        }
    }

    private void Fill(Selectable cell, SceneObject item)
    {
        // The cell must have its Layer by now, which Add sees to before it calls this.
        cell.Cell.Get<Layer>()!.Adopt(item);
        (item.LocalScale, cell.Element, m_ScrollElementLookup[item]) = (Vector3.One, item, cell);
    }

    /// <summary>
    /// For a box from -1 to 1, the values 0, 1 and 2 give -1, 0 and 1. Origin ignores the box and
    /// gives 0.
    /// </summary>
    private Vector2 AlignmentPoint(Bounds box) => new(
        m_ElementsHorizontalAlignment == AlignmentHorizontal.Origin
            ? 0
            : box.Min.X + box.Extents.X * (int)m_ElementsHorizontalAlignment,
        m_ElementsVerticalAlignment == AlignmentVertical.Origin
            ? 0
            : box.Min.Y + box.Extents.Y * (int)m_ElementsVerticalAlignment);

    /// <summary>
    /// Signed and in world space: negative means below the centre, or left of it in a horizontal
    /// list. Without m_ScrollCenter, the centre lies half a window along the strip, 2.2 from this
    /// object by default.
    /// </summary>
    private float FromCenter(SceneObject place) => AlongAxis(place.Position.XY
        - (m_ScrollCenter?.Position.XY ?? Transform.Position.XY + ScrollVector * Stride * m_VisibleElements / 2));

    /// <summary>
    /// Gives a row, not a cell index: 2.5 / 1.1 falls in row 2. Anything before the start counts as
    /// row 0.
    /// </summary>
    private int GetCellSectionForScrollValue(float value) =>
        Maths.Clamp(Maths.FloorToInt(value / Stride), 0, m_ScrollElements.Count);

    private void UpdateVisibility()
    {
        // Starts half the visible count early: at 5.7 with default values, row 5 minus 3 gives
        // index 2.
        var first = GetCellSectionForScrollValue(ScrollPosition) * m_NumberOfSections - NumberOfVisibleElements / 2;
        var hasEntered = false;
        for (var i = Math.Max(first, 0); i < m_ScrollElements.Count; i++)
        {
            var cell = m_ScrollElements[i];
            var isNear = MathF.Abs(FromCenter(cell.Cell)) <= DistanceToEnableItems;
            if (isNear && !m_ActiveElements.Contains(cell))
            {
                cell.Cell.SetActive(hasEntered = true);
                m_ActiveElements.Add(cell);
            }
            else if (!isNear && hasEntered)
            {
                break;
            }
        }

        // Runs backwards, because RemoveAt shifts the entries that follow.
        for (var i = m_ActiveElements.Count - 1; i >= 0; i--)
        {
            // By the container, as on the way in: an icon stands off its cell's centre, and measured by its own
            // place a cell at the edge would be switched on and off again in every frame.
            var cell = m_ActiveElements[i];
            if (!cell.IsAlive() || MathF.Abs(FromCenter(cell.Cell)) > DistanceToEnableItems)
            {
                cell.Cell.OrNull()?.SetActive(false);
                m_ActiveElements.RemoveAt(i);
            }
        }
    }

    private void UpdateElementPositions()
    {
        var lines = Math.Min(m_NumberOfSections, 2);
        // Zero for a single line. In a vertical list with two, even cells go 0.6 to the left and
        // odd ones 0.6 to the right by default.
        var aside = (IsVertical ? -Vector2.UnitX : Vector2.UnitY) * (CellSize.X / 2 + CellPadding.X) * (lines - 1);
        m_ScrollPositions.Clear();
        if (m_ScrollElements.Count > 0)
        {
            m_ScrollPositions.Add(0);
        }

        for (var i = 0; i < m_ScrollElements.Count; i++)
        {
            // Integer division puts two neighbours in one row: with two lines, index 3 is in row
            // 1, at 0.5 + 1.1 = 1.6.
            var value = AlongAxis(CellSize) / 2 + i / lines * Stride;
            m_ScrollElements[i].ContainerMoveable.LocalPosition = ScrollVector * value + (i % 2 == 0 ? aside : -aside);
            // Two cells of a row give the same value, which needs just one tether.
            if (!m_ScrollPositions.Contains(value + TetheredOffset))
            {
                m_ScrollPositions.Add(value + TetheredOffset);
            }
        }

        // Ten cells in one line end with tethers at 12.3 and 13.4. An even window takes off one
        // more step, so the limit is 11.2; an odd one would stop at 12.3. Without cells the range
        // is 0 to 0.
        ElementsRange = new Vector2(0, m_ScrollPositions is [.., var last2, var last]
            ? last2 - (m_VisibleElements % 2 == 0 ? last - last2 : 0)
            : 0);
        // Gives the strip a tether at its upper limit, so that it can rest there.
        if (ElementsRange.Y > ElementsRange.X)
        {
            m_ScrollPositions.Add(ElementsRange.Y);
        }
    }

    private Selectable? GetClosestElementForTouch(Touch touch)
    {
        // The row narrows the search, and the distance to the finger decides, which also tells the
        // two sides of a row apart. With one section, a touch past the last cell leaves no
        // candidates, so MinBy gives null and the tap is ignored.
        var row = GetCellSectionForScrollValue(ScrollValue(touch));
        return m_ScrollElements.Take(row..((row + 1) * m_NumberOfSections))
            .MinBy(cell => Vector2.Distance(cell.Cell.Position.XY, WorldPoint(touch)));
    }

    private void UpdateCenteredElements(Selectable cell)
    {
        // A listener may have refilled the list.
        var (index, distance) = (m_ScrollElements.IndexOf(cell), FromCenter(cell.Cell));
        if (index >= 0 && MathF.Abs(distance) > MathF.Min(Stride, 1))
        {
            // With several sections, a cell before the centre in axis terms is reached through the
            // row ahead of it: with two, index 5 scrolls to index 3. The first row is held at
            // index 0.
            var back = distance < 0 && m_NumberOfSections > 1 ? m_NumberOfSections : 0;
            ScrollTo(m_ScrollElements[Math.Max(index - back, 0)].Element, animated: true);
        }
    }

    private void UpdateSelectedObject(Selectable selected, bool fireEvent)
    {
        // Read before it is overwritten, to tell a first selection and a repeated one from a
        // change.
        var previous = SelectedObject;
        (SelectedObject, SelectedIndex) = (selected, m_ScrollElements.IndexOf(selected));
        if (!UseSelectedState)
        {
            m_ScrollElements.ForEach(UpdateToggle);
        }
        else if (m_SelectedStateObject is { } highlight)
        {
            highlight.LocalScale = previous is null ? SelectedStateScaleOffset : highlight.LocalScale;
            // Uses the cell's local position as it is, so the highlight must share the cells'
            // parent space.
            highlight.LocalPosition =
                highlight.LocalPosition.WithXY(selected.Cell.LocalPosition.XY + SelectedStateOffset);
            highlight.SetActive(true);
        }

        // A second tap on the selected cell is silent. Listeners run after the selection is
        // stored, so they read the new one.
        if (fireEvent && selected != previous)
        {
            SelectionDidChange?.Invoke(selected.Element);
            AudioSet?.Play(SelectAudio);
        }
    }

    private void ClearSelectedObject()
    {
        if (UseSelectedState)
        {
            m_SelectedStateObject?.SetActive(false);
        }

        (SelectedObject, SelectedIndex) = (null, -1);
        // Follows the reset, because UpdateToggle compares with SelectedObject.
        m_ScrollElements.ForEach(UpdateToggle);
    }

    private void UpdateToggle(Selectable cell)
    {
        // Toggle flips the state, so it is called just when the shown state differs from the
        // wanted one.
        if (cell.MeshToggle is { IsToggleable: true } toggle && toggle.IsSelected != (cell == SelectedObject))
        {
            toggle.Toggle();
        }
    }
}
