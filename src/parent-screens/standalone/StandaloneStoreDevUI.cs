/*
 * Registers a page with the developer overlay when the component starts, for release builds too;
 * the page draws one empty box.
 */
using Glenmo.Engine.UI.Immediate;
using PimoDebug;
using PimoStore;

namespace StandaloneStore;

/// <summary>The edition's page of the developer overlay.</summary>
public sealed class StandaloneStoreDevUI : Component
{
    protected override void OnStart() => DevUI.AddPage(
        "Standalone Store",
        this,
        _ =>
        {
            using (GuiLayout.Column(StoreDevUIHelpers.OpaqueBoxStyle))
            {
            }
        },
        availableInRelease: true);
}
