namespace PimoStore;

/// <summary>A choice on a developer page that takes effect only when it is applied.</summary>
public interface IStoreDevUIPopup
{
    Action? OnValueUpdatedAction { get; set; }

    Action? OnValueAppliedAction { get; set; }

    void Draw();

    /// <param name="container">The page's rectangle.</param>
    /// <param name="scroller">The page's scroll position.</param>
    void DrawInsideContainer(Rect container, Vector2 scroller);

    void DrawOutsideContainer(Rect container, Vector2 scroller);

    void ApplyValue();
}
