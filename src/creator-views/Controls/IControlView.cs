namespace PimoPlix.Creator.Views.Controls;

/// <summary>A list or a wheel, on which one object is selected.</summary>
public interface IControlView
{
    event Action<SceneObject>? SelectionDidChange;

    SceneObject? SelectedSceneObject { get; }

    int SelectedIndex { get; set; }

    void SetSelectedObject(SceneObject? selectedObject, bool isAnimated);

    void UpdateControlView();

    void SetLock(bool isLocked);
}

/// <summary>An item of a control, and the cell that the control made around it.</summary>
public interface IControlElement
{
    SceneObject Cell { get; set; }

    SceneObject Element { get; set; }

    List<MeshRenderer> Meshes { get; }

    void SetMaterial(Material material);
}

/// <summary>An element whose cell can be moved.</summary>
public interface IObjectElement : IControlElement
{
    Moveable ContainerMoveable { get; set; }
}

/// <summary>Marks a cell as selected or not.</summary>
public interface IToggleControl
{
    bool IsSelected { get; }

    bool IsToggleable { get; }

    void Toggle();
}

/// <summary>Brings a control on and off the screen.</summary>
public interface IControlContainer
{
    event Action<IControlContainer>? ControlDidHide;

    event Action<IControlContainer>? ControlWillHide;

    event Action<IControlContainer>? ControlDidShow;

    event Action<IControlContainer>? ControlWillShow;

    SceneObject? ShowTarget { get; set; }

    SceneObject? HideTarget { get; set; }

    void Show(bool isAnimated);

    void Hide(bool isAnimated);
}
