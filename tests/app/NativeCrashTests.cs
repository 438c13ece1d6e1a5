using PimoDebug;

namespace Glenmo.App.Tests;

public sealed class NativeCrashTests : WorldTest
{
    /// <summary>The overlay makes no native call; the app hands it the desktop room's.</summary>
    [Fact]
    public void TheCrashTestsHoldANativeCallThatFailsAsAnError()
    {
        Launch.AddNativeCrash();

        Assert.Throws<EntryPointNotFoundException>(CrashTest.CustomCrashes["Native Crash"].CrashMethod);
    }
}
