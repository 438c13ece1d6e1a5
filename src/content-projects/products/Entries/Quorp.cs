using PimoNavigation.Depth;

namespace Quorp;

/// <summary>
/// A product with so many depth layers that they wait for one rebuild instead of registering one by one.
/// </summary>
public sealed class ContentInfo : PimoApp.Content.ContentInfo
{
    public override void OnProjectNavigatorWillActivateContent() =>
        LayerRootHelper.OnProjectNavigatorWillActivateContent();

    public override void OnProjectNavigatorDidDeactivateContent() =>
        LayerRootHelper.OnProjectNavigatorDidDeactivateContent();
}
