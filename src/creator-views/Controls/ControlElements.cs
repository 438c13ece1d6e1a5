namespace PimoPlix.Creator.Views.Controls;

/// <summary>Sits on the cell that a control makes around an item.</summary>
public abstract class ControlElement : Component, IControlElement
{
    public SceneObject Cell { get => field ??= SceneObject; set; }

    public SceneObject Element { get => field ??= SceneObject; set; }

    public List<MeshRenderer> Meshes => field ??= FindAllBelow<MeshRenderer>();

    public virtual void SetMaterial(Material material)
    {
    }
}

/// <summary>A cell of a scroll view.</summary>
public sealed class Selectable : ControlElement, IObjectElement
{
    public Moveable ContainerMoveable { get; set; } = null!;

    public IToggleControl? MeshToggle => Below(ref field, includeInactive: true);

    public override void SetMaterial(Material material) => Meshes.ForEach(mesh => mesh.SharedMaterial = material);
}

/// <summary>A cell of a wheel.</summary>
public sealed class WheelElement : ControlElement
{
    /// <summary>For a filler, the real item that it stands for.</summary>
    public SceneObject? MappedElement { get; set; }

    public SceneObject SelectedElement => MappedElement ?? Element;
}

/// <summary>Shows one object for a selected cell and another for the rest.</summary>
public sealed class MeshToggle : Component, IToggleControl
{
    [Stored] internal SceneObject? m_OnMesh;
    [Stored] internal SceneObject? m_OffMesh;

    public bool IsToggleable => m_OnMesh.IsAlive() && m_OffMesh.IsAlive();

    public bool IsSelected => IsToggleable && m_OnMesh!.IsActive;

    public void Toggle()
    {
        var wasSelected = IsSelected;
        m_OnMesh?.SetActive(!wasSelected);
        m_OffMesh?.SetActive(wasSelected);
    }
}

/// <summary>Nests objects, in depth too where they have layers.</summary>
internal static class Nesting
{
    public static void Adopt(this Layer layer, SceneObject item, SceneObject? withoutLayer = null)
    {
        if (item.Get<Layer>() is { } own)
        {
            layer.Add(own);
        }
        else
        {
            item.SetParent(withoutLayer ?? layer.Transform);
        }
    }

    public static void MoveToOrigin(this SceneObject item) =>
        item.LocalPosition = item.LocalPosition.WithXY(Vector2.Zero);

    public static void GiveCamera(this SceneObject root, Camera? camera) =>
        root.FindAllBelow<TouchArea>(includeInactive: true).ForEach(area => area.Camera = camera);
}
