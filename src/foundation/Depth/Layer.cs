namespace PimoCore.Depth;

/// <summary>
/// A node of the tree that decides what is drawn in front. The layers on an object's direct children follow one another
/// towards the camera in sibling order, each taking as much depth as its subtree needs.
/// </summary>
public class Layer : Component, IComparer<Layer>
{
    /// <summary>The depth a layer takes for its own drawings.</summary>
    public const float Spacing = 0.125f;

    private List<Layer>? m_ChildList;
    private Dictionary<Layer, int>? m_ChildTable;
    private Layer? m_Parent;
    private float m_Thickness;

    /// <summary>The tree moved this layer or one of its ancestors.</summary>
    public event Action<Layer>? OnDepthDidChange;

    public static Vector3 Direction => new(0, 0, -1);

    /// <summary>
    /// While set, enabling or disabling a layer leaves the tree alone; explicit operations still work.
    /// </summary>
    public static bool IsLayerRegistrationDisabled { get; set; }

    public int ChildCount => m_ChildList?.Count ?? 0;

    /// <summary>The layer on the direct parent object; null at a root.</summary>
    public Layer? Parent => m_Parent = m_Parent.OrNull() ?? FindParent();

    public Layer Root => Parent?.Root ?? this;

    /// <summary>The depth taken by this layer and all below it.</summary>
    public float Thickness => m_Thickness = MathF.Max(m_Thickness, Spacing);

    /// <summary>How many spacings nearer to the camera than its root it lies.</summary>
    public int Rank => Maths.RoundToInt(Vector3.Dot(Transform.Position - Root.Transform.Position, Direction) / Spacing);

    private List<Layer> ChildList => m_ChildList ??= [];

    private Dictionary<Layer, int> ChildTable => m_ChildTable ??= [];

    private float LocalDepth => Vector3.Dot(Transform.LocalPosition, Direction);

    /// <summary>Rebuilds the tree from the root's object and its active descendants.</summary>
    public static void RefreshTree(Layer root) => RefreshTree(root.SceneObject.Tree(includeInactive: false));

    /// <summary>
    /// Parents must come before their children. An object without a layer drops to its parent's depth.
    /// </summary>
    public static void RefreshTree(IEnumerable<SceneObject> transforms)
    {
        foreach (var transform in transforms)
        {
            if (transform.Get<Layer>() is { } layer)
            {
                ClearCachedFields(layer);
                RegisterWithParent(layer.Parent, layer);
            }
            else
            {
                transform.LocalPosition = transform.LocalPosition with { Z = 0 };
            }
        }
    }

    public static void ClearCachedFields(Layer layer) =>
        (layer.m_ChildList, layer.m_ChildTable, layer.m_Parent, layer.m_Thickness) = (null, null, null, 0);

    public static void RegisterWithParent(Layer? parent, Layer child)
    {
        if (parent.IsAlive() && !parent.Contains(child))
        {
            parent.InsertChild(parent.IndexOf(child), child);
        }
    }

    /// <summary>The child's object stays where it is in the hierarchy.</summary>
    public static void DeregisterFromParent(Layer? parent, Layer child) => parent.OrNull()?.RemoveChild(child);

    /// <summary>Puts the layer in front of all the other children.</summary>
    public void Add(Layer layer) => Insert(ChildCount, layer);

    /// <summary>
    /// Adopts the layer and its object. A negative index is read as a binary search's insertion point.
    /// </summary>
    public void Insert(int index, Layer layer)
    {
        layer.Parent?.Remove(layer);
        index = Normalize(index);
        var siblingIndex = index > 0 ? ChildList[index - 1].Transform.SiblingIndex + 1
            : ChildCount > 0 ? ChildList[0].Transform.SiblingIndex
            : Transform.Children.Count;
        layer.Transform.SetParent(Transform);
        layer.Transform.SiblingIndex = siblingIndex;

        // The new parent may have activated the layer, which then registered itself.
        RemoveChild(layer);
        InsertChild(Normalize(index), layer);
        layer.m_Parent = this;
    }

    /// <summary>Lets go of a child, whose object becomes a top-level one.</summary>
    public void Remove(Layer layer)
    {
        if (layer.Parent == this)
        {
            layer.m_Parent = null;
            layer.Transform.SetParent(null);
            RemoveChild(layer);
        }
    }

    public bool Contains(Layer layer) => m_ChildTable?.ContainsKey(layer) == true;

    /// <summary>A child's index; for any other layer, where its sibling order would put it.</summary>
    public int IndexOf(Layer layer) =>
        ChildTable.TryGetValue(layer, out var index) ? index : Normalize(ChildList.BinarySearch(layer, this));

    public Layer[] GetChildren() => [.. ChildList];

    public int Compare(Layer? a, Layer? b) => Math.Sign(a!.Transform.SiblingIndex - b!.Transform.SiblingIndex);

    protected override void OnEnabled()
    {
        if (!IsLayerRegistrationDisabled)
        {
            Transform.LocalScale = Transform.LocalScale with { Z = 1 };
            RegisterWithParent(m_Parent = FindParent(), this);
        }
    }

    protected override void OnDisabled() => Deregister();

    protected override void OnDestroyed() => Deregister();

    private static void ChangeLocalDepth(Layer layer, float delta)
    {
        layer.Transform.LocalPosition += delta * Direction;
        layer.NotifyDepthChanged();
    }

    private Layer? FindParent() => Transform.Parent?.Get<Layer>();

    private int Normalize(int index) => Math.Min(index < 0 ? ~index : index, ChildCount);

    private void Deregister()
    {
        if (!IsLayerRegistrationDisabled)
        {
            DeregisterFromParent(Parent, this);
        }
    }

    private void InsertChild(int index, Layer layer)
    {
        var depth = index < ChildCount ? ChildList[index].LocalDepth : Thickness;
        ChangeLocalDepth(layer, depth - layer.LocalDepth);
        ChildList.Insert(index, layer);
        ChildTable[layer] = index;
        ChangeThicknessAt(index, layer.Thickness, 1);
    }

    private void RemoveChild(Layer layer)
    {
        if (m_ChildTable is not null && m_ChildTable.TryGetValue(layer, out var index))
        {
            ChangeThicknessAt(index, -layer.Thickness, -1);
            ChildList.RemoveAt(index);
            m_ChildTable.Remove(layer);
        }
    }

    private void ChangeThicknessAt(int index, float deltaThickness, int deltaIndex)
    {
        for (var i = index + 1; i < ChildCount; i++)
        {
            ChildTable[ChildList[i]] += deltaIndex;
            ChangeLocalDepth(ChildList[i], deltaThickness);
        }

        m_Thickness = Thickness + deltaThickness;
        if (Parent is { } parent && parent.Contains(this))
        {
            parent.ChangeThicknessAt(parent.IndexOf(this), deltaThickness, 0);
        }
    }

    private void NotifyDepthChanged()
    {
        OnDepthDidChange?.Invoke(this);
        for (var i = 0; i < ChildCount; i++)
        {
            ChildList[i].NotifyDepthChanged();
        }
    }
}
