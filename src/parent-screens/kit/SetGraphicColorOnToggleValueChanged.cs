namespace PimoStore;

/// <summary>Colours a graphic by the state of the toggle beside it. The template binds it to the toggle.</summary>
public sealed class SetGraphicColorOnToggleValueChanged : Component
{
    [Stored] internal Graphic? m_Graphic;
    [Stored] internal Rgba m_OffColor;
    [Stored] internal Rgba m_OnColor;

    public void OnToggleValueChanged(bool isOn) => m_Graphic?.Color = isOn ? m_OnColor : m_OffColor;

    protected override void OnStart()
    {
        if (Get<Toggle>() is { } toggle)
        {
            OnToggleValueChanged(toggle.IsOn);
        }
    }
}
