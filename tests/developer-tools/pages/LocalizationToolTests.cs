/*
 * Runs the tool that cycles through views and languages and writes pictures or a sheet to disk.
 * The constructor launches it with two views, one of them with two pages. Cycle starts a capture,
 * steps the world until the callback comes and lists the files under the output folder, which the
 * tests compare with expected names and counts.
 */
using Glenmo.Engine.UI;
using PimoLocalization;
using PimoStore.Dev;

namespace PimoStore.Tests;

public sealed class LocalizationToolTests : WorldTest
{
    private readonly StoreLocalizationViewController m_Tool;

    public LocalizationToolTests()
    {
        Device.Current.ScreenSize = (16, 10);
        var tool = SceneObject.Template("Tool");
        new SceneObject("Canvas", tool).Add<Canvas>();
        // The views are set while the tool is still a template, so they are in place when it
        // launches.
        m_Tool = tool.Add(new StoreLocalizationViewController
        {
            m_Views = [SceneObject.Template("Two Pages").Add<PagedView>(), SceneObject.Template("View").Add<View>()],
        });
        tool.Launch();
        Step(2);
    }

    [Fact]
    public void PicturesLieWhereTheRecordedPathSays()
    {
        ExpectError("Cannot symlink asset");

        var files = Cycle(new(Restart: true, IncludeKeysForStrings: true, CaptureScreenshots: true));

        Assert.Equal(18, files.Count);
        Assert.Contains("Languages/key/key-Two Pages-PagedView (page 2).png", files);
        Assert.Contains("StoreLocalizationView/View/View-en-US.png", files);
        // The flag is static: left on after a cycle with keys, it would make later text show keys
        // too.
        Assert.False(LocalizedString.LocalizeToKeys);
    }

    [Fact]
    public void ACopyIsNeverWrittenThroughALink()
    {
        ExpectError("Cannot symlink asset");
        var elsewhere = Path.GetTempFileName();
        try
        {
            File.WriteAllText(elsewhere, "someone's letter");
            // The link must sit exactly where the cycle writes its copy. At any other path it
            // would survive, and the LinkTarget check below would fail.
            var copy = Path.Combine(
                DataFolder, "GlenmoStoreScreens", "StoreLocalizationView", "View", "View-en-US.png");
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.CreateSymbolicLink(copy, elsewhere);

            Cycle(new(Restart: true, IncludeKeysForStrings: true, CaptureScreenshots: true));

            // The outside file is untouched because the link itself was replaced by a regular
            // file.
            Assert.Equal("someone's letter", File.ReadAllText(elsewhere));
            Assert.Null(new FileInfo(copy).LinkTarget);
        }
        finally
        {
            File.Delete(elsewhere);
        }
    }

    /// <summary>
    /// Without pictures the sheet is the only file and has one line. With them it has three lines,
    /// and two pictures lie beside it.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void TheSheetIsWrittenWithOrWithoutPictures(bool captures, int lines)
    {
        m_Tool.CaptureOutputType = CaptureOutputTypes.CSVCapture;

        var files = Cycle(new(CaptureScreenshots: captures));

        var sheet = Path.Combine(StoreLocalizationViewController.LastOutputFilePath, "CSVViewScreens.csv");
        Assert.Equal((lines, lines), (File.ReadAllLines(sheet).Length, files.Count));
        Assert.Equal(captures, files.Contains("_TwoPages.png"));
    }

    [Fact]
    public void AStoppedCycleCallsBackButIsNotComplete()
    {
        var (isCalledBack, isComplete) = (false, false);
        m_Tool.OnAutomatedCaptureComplete += _ => isComplete = true;
        m_Tool.StartAutomatedCapture(new(DelaySeconds: 1), () => isCalledBack = true);

        PressKey(Key.Escape);
        StepSeconds(5);

        // The callback also comes after a stop, so it alone does not prove that a capture was
        // completed.
        Assert.Equal((true, false), (isCalledBack, isComplete));
    }

    private List<string> Cycle(AutoPlayConfig config)
    {
        var isDone = false;
        m_Tool.StartAutomatedCapture(config, () => isDone = true);
        StepUntil(() => isDone);
        // Read after the run, since this static path is that of the latest output. Slashes are
        // unified below so that names compare alike on every platform.
        var root = StoreLocalizationViewController.LastOutputFilePath;
        return [.. Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))];
    }

    private sealed class PagedView : View
    {
        public override int NumberOfPages => 2;
    }
}
