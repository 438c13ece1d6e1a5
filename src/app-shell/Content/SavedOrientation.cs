namespace PimoApp.Content;

/// <summary>The screen's orientation and the ways it may turn, kept to be put back later.</summary>
internal sealed class SavedOrientation
{
    private readonly ScreenOrientation m_Orientation = Device.Current.Orientation;
    private readonly ScreenOrientation[] m_AutoRotation = [.. Device.Current.AutoRotation];

    public void Restore()
    {
        Device.Current.AutoRotation.Clear();
        Device.Current.AutoRotation.UnionWith(m_AutoRotation);
        Device.Current.Orientation = m_Orientation;
    }
}
