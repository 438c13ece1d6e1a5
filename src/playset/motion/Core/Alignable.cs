namespace PimoPlayset.Core;

/// <summary>Finds a piece's anchors by kind, and moves the piece so that one of them lands on a point.</summary>
public sealed class Alignable : Component
{
    [Stored] internal Moveable? m_Moveable;
    private Dictionary<Type, AlignableAnchor>? m_Anchors;

    public event Action<Alignable, AlignableAnchor, Vector2>? OnWillAlign;

    public event Action<Alignable, AlignableAnchor, Vector2>? OnDidAlign;

    public Moveable? Moveable => Above(ref m_Moveable);

    /// <summary>Gathered once. Those of pieces stacked on this one are not its own.</summary>
    public IReadOnlyDictionary<Type, AlignableAnchor> Anchors => m_Anchors ??= FindAllBelow<AlignableAnchor>()
        .Where(anchor => anchor.FindAbove<Alignable>() == this)
        .DistinctBy(anchor => anchor.GetType())
        .ToDictionary(anchor => anchor.GetType());

    public bool HasAnchor(Type? anchorType) => GetAnchor(anchorType) is not null;

    public bool HasAnchor<T>() where T : AlignableAnchor => HasAnchor(typeof(T));

    public AlignableAnchor? GetAnchor(Type? anchorType) =>
        anchorType is null ? null : Anchors.GetValueOrDefault(anchorType);

    public T? GetAnchor<T>() where T : AlignableAnchor => (T?)GetAnchor(typeof(T));

    public void AlignAnchorWithPoint(AlignableAnchor? anchor, Vector2 point)
    {
        if (anchor.IsAlive() && Moveable is { } moveable)
        {
            OnWillAlign?.Invoke(this, anchor, point);
            moveable.Move(point - anchor.Position);
            OnDidAlign?.Invoke(this, anchor, point);
        }
    }
}
