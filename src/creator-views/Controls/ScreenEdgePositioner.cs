namespace PimoPlix.Creator.Views.Controls;

/// <summary>Pins an object to an edge or a corner of a camera's view.</summary>
public sealed class ScreenEdgePositioner : Component
{
    public enum HorizontalAlign
    {
        Left,
        Centre,
        Right,
    }

    public enum VerticalAlign
    {
        Top,
        Middle,
        Bottom,
    }

    [Stored] public SceneObject TargetTransform { get => field ??= Transform; set; }

    [Stored] public Camera? Camera { get; set; }

    [Stored] public HorizontalAlign Horizontal { get; set; }

    [Stored] public VerticalAlign Vertical { get; set; }

    public static Vector2 GetNormalizedPosition(HorizontalAlign horizontal, VerticalAlign vertical) =>
        new((int)horizontal / 2f, 1 - (int)vertical / 2f);

    public void UpdatePosition()
    {
        if (Camera.OrNull()?.ViewportToWorldPoint(GetNormalizedPosition(Horizontal, Vertical)) is { } point
            && !point.IsNear(TargetTransform.Position.XY))
        {
            TargetTransform.Position = TargetTransform.Position.WithXY(point);
        }
    }

    protected override void OnStart() => UpdatePosition();

    protected override void OnUpdate() => UpdatePosition();
}

/// <summary>Keeps its object level while what carries it turns, like a seat on a big wheel.</summary>
public sealed class Upright : Component
{
    protected override void OnLateUpdate() => Transform.Rotation = Quaternion.Identity;
}
