/*
 * Opens the version overlay with a three-finger hold, unfolds the build manifest with a tap and
 * waits for it to close.
 */
using Glenmo.Engine.UI.Immediate;
using PimoBiz;
using PimoDebug.Json;

namespace Glenmo.BusinessServices.Tests;

public sealed class VersionDisplayTests : WorldTest
{
    [Fact]
    public void ThreeFingersShowTheVersionAndATapOnItUnfoldsTheManifestForLonger()
    {
        BuiltIn.Add(CloudBuildManifest.ResourceName, new TextAsset { Text = """{"scmBranch":"main"}""" });
        var overlay = new SceneObject("Title").Add<VersionDisplayUtil>();
        int[] fingers = [0, 1, 2];
        Array.ForEach(fingers, finger => Press(Screen.Size / 2, finger));
        // All three fingers stay down together for the whole wait.
        StepSeconds(3.1f);
        Array.ForEach(fingers, finger => Lift(Screen.Size / 2, finger));
        Assert.Null(Gui.Locate(text => text == "scmBranch:"));

        Tap(Gui.Locate(text => text == overlay.VersionText)!.Value.Center);
        // After the tap the overlay is still open at 19 seconds and closed at 21.
        StepSeconds(19);
        Assert.NotNull(Gui.Locate(text => text == "scmBranch:"));
        StepSeconds(2);
        Assert.False(overlay.Display);
    }
}
