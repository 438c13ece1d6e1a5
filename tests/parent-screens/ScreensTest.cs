using Glenmo.Content.Kit;
using Glenmo.Content.Parents;
using Glenmo.Content.Shell;
using Glenmo.LocalServices;
using PimoCore.EventSystems;
using StandaloneStore;

namespace Glenmo.ParentScreens.Tests;

/// <summary>The real templates and settings over an empty scene. The facade is made when first used.</summary>
public abstract class ScreensTest : WorldTest
{
    private readonly Lazy<LocalServer> m_Server = new(() => new LocalServer());

    /// <param name="equip">Changes the ports, such as a device without a browser.</param>
    protected ScreensTest(Func<Ports, Ports>? equip = null) : base(equip)
    {
        var catalog = new Catalog(BuiltIn);
        ShellContent.AddTo(catalog, ContentRecords.Of<NoContent>("", "", "Assets/None.scene"));
        ParentsContent.AddTo(catalog);
        Maps.AddTo(catalog);
        EventSystemProvider.Init();
    }

    protected StandaloneStoreFacade Facade => field ??= new StandaloneStoreFacade();

    protected ICoordinatorRunner Runner => Facade.CoordinatorRunner;

    /// <summary>Use it before the facade, which reads the hosts as it is made.</summary>
    protected LocalServer Server
    {
        get
        {
            m_Server.Value.Settings.ToList().ForEach(setting => UserSettings.Set(setting.Key, setting.Value));
            return m_Server.Value;
        }
    }

    /// <summary>What the flows called back, in order.</summary>
    protected List<string> Heard { get; } = [];

    /// <summary>The analytics events as the console has them, on one line each.</summary>
    protected IEnumerable<string> Events => Logged.Where(line => line.Contains("TrackEvent: [Standalone] "))
        .Select(line => line.Split("[Standalone] ")[1].Replace("=> (", "").Replace("\t", " ").Replace("\n", ""))
        .Select(line => line.TrimEnd(')').Replace("  ", " "));

    public override void Dispose()
    {
        if (m_Server.IsValueCreated)
        {
            m_Server.Value.Dispose();
        }

        base.Dispose();
    }

    protected static Vector2 Middle(Widget widget) =>
        widget.Canvas!.WorldToScreen(widget.RectTransform.WorldPointAt(new Vector2(0.5f)));

    protected Action Hear(string what) => () => Heard.Add(what);

    protected void Settle() => StepUntil(() => !Runner.IsBusy);

    protected T Top<T>() where T : View
    {
        Settle();
        return Assert.IsAssignableFrom<T>(Runner.TopView);
    }

    protected void Tap(Widget? widget) => Tap(Middle(widget!));

    protected void GiveAge(int age)
    {
        var gate = Top<AgeVerificationParentalLockView>();
        $"{Clock.Now.Year - age:0000}".ToList().ForEach(digit => Tap(gate.KeypadButtonAt(digit - '0')));
    }

    /// <summary>Puts a screen that is in no table on the canvas, as the runner would.</summary>
    protected T Show<T>(T view) where T : View
    {
        view.Transform.SetParent(Facade.RootViewController.CanvasRoot, keepWorldPlacement: false);
        view.StartRoutine(Facade.RootViewController.Appear(animated: false, showBackground: true));
        view.Repaint();
        Step(3);
        return view;
    }

    private sealed class NoContent : PimoApp.Content.ContentInfo;
}
