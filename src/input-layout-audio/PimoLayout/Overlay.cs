namespace PimoLayout;

public enum OverlayType
{
    None,
    iPhoneX_Notch_Left,
    iPhoneX_Notch_Left_SafeArea,
    iPhoneX_Notch_Right,
    iPhoneX_Notch_Right_SafeArea,
}

public interface IOverlayElement
{
    OverlayType OverlayType { get; }

    void Activate();

    void Deactivate();
}

/// <summary>Shows the elements below it that belong to one kind of notch, and hides the others.</summary>
public sealed class Overlay : Component
{
    [Stored] internal OverlayType m_ActiveOverlay;

    public OverlayType ActiveOverlay => m_ActiveOverlay;

    public void OnOverlayTypeChanged()
    {
        foreach (var element in FindAllBelow<IOverlayElement>(includeInactive: true))
        {
            if (element.OverlayType == ActiveOverlay)
            {
                element.Activate();
            }
            else
            {
                element.Deactivate();
            }
        }
    }
}

/// <summary>An object that is there for one kind of notch only.</summary>
public sealed class OverlayElement : Component, IOverlayElement
{
    [Stored] internal OverlayType m_OverlayType;

    public OverlayType OverlayType => m_OverlayType;

    public void Activate() => SceneObject.SetActive(true);

    public void Deactivate() => SceneObject.SetActive(false);
}
