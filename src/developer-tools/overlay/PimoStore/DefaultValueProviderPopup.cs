using static PimoStore.MockDefaultValueUtil;

namespace PimoStore;

/// <summary>Chooses the preset of a mock type, and follows choices made elsewhere until it is disposed.</summary>
public sealed class DefaultValueProviderPopup<T> : StoreDevUIPopup, IDisposable
{
    private const int Width = 400;

    public DefaultValueProviderPopup(string displayName)
        : base(displayName, Provider.DefaultValueLabels, Width, SetDefaultValue<T>, GetDefaultValueIndex<T>) =>
        Provider.OnSelectedDefaultValueChangedAction += OnSelectedDefaultValueChanged;

    private static DefaultValueProvider Provider => GetDefaultValueProvider<T>();

    public void OnSelectedDefaultValueChanged(int index) => Popup.SelectedIndex = index;

    public void Dispose() => Provider.OnSelectedDefaultValueChangedAction -= OnSelectedDefaultValueChanged;
}
