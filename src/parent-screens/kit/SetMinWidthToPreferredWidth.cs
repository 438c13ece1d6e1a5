namespace PimoStore;

/// <summary>Keeps a layout from squeezing its object.</summary>
public sealed class SetMinWidthToPreferredWidth : Component
{
    private LayoutElement? Element => Own(ref field);

    protected override void OnUpdate() => Element?.MinWidth = Layout.PreferredWidth(Element.RectTransform);
}
