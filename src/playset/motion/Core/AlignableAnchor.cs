namespace PimoPlayset.Core;

/// <summary>A point of a piece that meets other things. Its class is its kind.</summary>
public class AlignableAnchor : Component
{
    public Vector2 Position => Transform.Position.XY;
}

public sealed class FootAnchor : AlignableAnchor;

public sealed class ButtAnchor : AlignableAnchor;

public sealed class HoldingAnchor : AlignableAnchor;
