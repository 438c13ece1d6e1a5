namespace PimoNavigation;

/// <summary>A scene controller that is not ready while any check of its components says so.</summary>
public interface IDelayableSceneController
{
    event Func<bool>? IsReadyCheck;
}

/// <summary>A scene controller that can hold still behind the parent screens.</summary>
public interface IPausableSceneController
{
    bool IsPaused { get; set; }
}

/// <summary>Knows the point of its scene that a transition should centre on.</summary>
public interface ITransitionFocus
{
    /// <summary>In viewport coordinates, 0 to 1.</summary>
    Vector2 GetTransitionFocus();
}
