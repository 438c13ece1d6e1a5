namespace PimoUtils;

/// <summary>Stacks elements towards the camera at a fixed spacing, the last added in front.</summary>
public class DepthGroup : Component
{
    public event Action<DepthGroup, IDepthGroupElement>? OnAddElement;

    public event Action<DepthGroup, IDepthGroupElement>? OnRemoveElement;

    public event Action<DepthGroup, IDepthGroupElement>? OnSetElementDepth;

    /// <summary>Whether elements become children of this object.</summary>
    [Stored] public bool IsElementContainer { get; set; }

    [Stored] public bool CompactOnRemove { get; set; }

    [Stored] public float Spacing { get; set; }

    /// <summary>From back to front.</summary>
    public List<IDepthGroupElement> Elements { get; } = [];

    public IDepthGroupElement? LastElement => Elements is [.., var last] ? last : null;

    public float Back => Transform.Position.Z;

    /// <summary>The depth that the next element gets.</summary>
    public float Front => LastElement is { } last ? GetElementDepth(last) - Spacing : Back;

    public void AddElement(IDepthGroupElement element)
    {
        element.DepthGroup.OrNull()?.RemoveElement(element);
        var depth = Front;
        Elements.Add(element);
        element.DepthGroup = this;
        SetElementDepth(element, depth);
        ParentElement(element);
        OnAddElement?.Invoke(this, element);
    }

    public void RemoveElement(IDepthGroupElement element)
    {
        if (!Elements.Contains(element))
        {
            return;
        }

        DeparentElement(element);
        Elements.Remove(element);
        element.DepthGroup = null;
        if (CompactOnRemove)
        {
            CompactElements();
        }

        OnRemoveElement?.Invoke(this, element);
    }

    public float GetElementDepth(IDepthGroupElement element) => element.Transform.Position.Z;

    public void SetElementDepth(IDepthGroupElement element, float depth)
    {
        element.Transform.Position = element.Transform.Position with { Z = depth };
        OnSetElementDepth?.Invoke(this, element);
    }

    /// <summary>Closes the gaps.</summary>
    public void CompactElements()
    {
        for (var i = 0; i < Elements.Count; i++)
        {
            SetElementDepth(Elements[i], Back - i * Spacing);
        }
    }

    public void ParentElement(IDepthGroupElement element)
    {
        if (IsElementContainer)
        {
            element.Transform.SetParent(Transform);
        }
    }

    public void DeparentElement(IDepthGroupElement element)
    {
        if (IsElementContainer && element.Transform.Parent == Transform)
        {
            element.Transform.SetParent(Transform.Parent);
        }
    }
}
