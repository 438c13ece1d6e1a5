namespace Glenmo.Engine.UI;

/// <summary>
/// Gives its object a rectangle, y up, that hangs on anchors in the parent's rectangle. The object's origin is the
/// pivot; moving the object itself moves the anchored position, and the other way round.
/// </summary>
public sealed class RectTransform : Component
{
    [Stored] private Vector2 m_AnchorMin = new(0.5f);
    [Stored] private Vector2 m_AnchorMax = new(0.5f);
    [Stored] private Vector2 m_Pivot = new(0.5f);
    [Stored] private Vector2 m_AnchoredPosition;
    [Stored] private Vector2 m_SizeDelta = new(100);
    [Stored] private Vector2 m_PlacedAt;
    private SceneObject? m_PlacedUnder;

    /// <summary>A share of the parent's rectangle, from (0, 0) at its bottom left to (1, 1).</summary>
    public Vector2 AnchorMin { get => m_AnchorMin; set => Reshape(ref m_AnchorMin, value); }

    public Vector2 AnchorMax { get => m_AnchorMax; set => Reshape(ref m_AnchorMax, value); }

    public Vector2 Pivot { get => m_Pivot; set => Reshape(ref m_Pivot, value); }

    /// <summary>How much larger it is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get => m_SizeDelta; set => Reshape(ref m_SizeDelta, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowObject();
            return m_AnchoredPosition;
        }

        set
        {
            FollowObject();
            m_AnchoredPosition = value;
            Place();
        }
    }

    /// <summary>
    /// From the lower anchor to the bottom left corner. Setting it leaves the other corner where it is.
    /// </summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - m_SizeDelta * m_Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + m_SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Setting it keeps the pivot still, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + m_SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>In the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-m_Pivot * size, size);
        }
    }

    private Rect ParentRect => SceneObject?.Parent?.Get<RectTransform>()?.Rect ?? default;

    private Vector2 AnchorSpan => m_AnchorMin == m_AnchorMax ? default : ParentRect.Size * (m_AnchorMax - m_AnchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (m_AnchorMin + (m_AnchorMax - m_AnchorMin) * m_Pivot);
        }
    }

    /// <summary>Fills the parent, but for a margin on each side.</summary>
    public RectTransform Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    /// <summary>
    /// Gives it a fixed size and puts both anchors and the pivot at one share, such as (1, 1) for top right.
    /// </summary>
    public RectTransform Pin(Vector2 anchor, Vector2 position, Vector2 size)
    {
        (AnchorMin, AnchorMax, Pivot, SizeDelta, AnchoredPosition) = (anchor, anchor, anchor, size, position);
        return this;
    }

    /// <summary>The point at a share of the rectangle: (0.5, 0.5) is its middle.</summary>
    public Vector3 WorldPointAt(Vector2 share) => Transform.TransformPoint(((share - m_Pivot) * Size).WithZ(0));

    /// <summary>The upright rectangle around this one, in another object's space.</summary>
    public Rect RectIn(SceneObject space)
    {
        var bounds = Bounds.OfSize(Rect.Center.WithZ(0), Size.WithZ(0))
            .Transformed(Transform.LocalToWorld * space.WorldToLocal);
        return new Rect(bounds.Min.XY, bounds.Size.XY);
    }

    internal bool Contains(Vector3 worldPoint) =>
        Transform.WorldScale is { X: not 0, Y: not 0 } && Rect.Contains(Transform.InverseTransformPoint(worldPoint).XY);

    internal void PlaceTree()
    {
        Place();
        for (var i = 0; i < SceneObject?.Children.Count; i++)
        {
            SceneObject.Children[i].Get<RectTransform>()?.PlaceTree();
        }
    }

    protected override void OnCreated() => Place();

    protected override void OnEnabled()
    {
        Place();
        Layout.Invalidate(SceneObject);
    }

    protected override void OnDisabled() => Layout.Invalidate(SceneObject);

    protected override void OnParentChanged() => PlaceTree();

    protected override void OnChildrenChanged() => Layout.Invalidate(SceneObject);

    private void SetOffsets(Vector2 min, Vector2 max) =>
        (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * m_Pivot);

    private void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            FollowObject();
            setting = value;
            PlaceTree();
            Layout.Invalidate(SceneObject);
        }
    }

    /// <summary>Takes over a move that was made on the object itself.</summary>
    private void FollowObject()
    {
        if (SceneObject?.LocalPosition.XY is { } position && position != m_PlacedAt)
        {
            m_AnchoredPosition = m_PlacedUnder == SceneObject.Parent
                ? m_AnchoredPosition + (position - m_PlacedAt)
                : position - AnchorPoint;
            (m_PlacedAt, m_PlacedUnder) = (position, SceneObject.Parent);
        }
    }

    private void Place()
    {
        if (SceneObject is not null)
        {
            FollowObject();
            (m_PlacedAt, m_PlacedUnder) = (AnchorPoint + m_AnchoredPosition, SceneObject.Parent);
            Transform.LocalPosition = Transform.LocalPosition.WithXY(m_PlacedAt);
        }
    }
}
