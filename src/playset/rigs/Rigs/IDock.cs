namespace PimoPlayset.Rigs;

/// <summary>A frame carried by one part, which other parts follow.</summary>
public interface IDock
{
    event Action<IDock>? OnDidUpdate;

    SceneObject Transform { get; }

    void UpdateDock();
}
