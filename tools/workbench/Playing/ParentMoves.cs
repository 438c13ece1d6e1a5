using PimoStore;
using StandaloneStore;

namespace Glenmo.Workbench;

/// <summary>What a grown-up does on the parent screens.</summary>
public static class ParentMoves
{
    /// <summary>Waits until such a screen is shown and takes input.</summary>
    public static T WaitForScreen<T>(this Child child, float seconds = 30) where T : View =>
        child.WaitFor<T>(view => !view.IsBusy, seconds, "that takes input");

    /// <summary>Types the year of birth of someone of this age on the gate's keypad.</summary>
    public static void GiveAge(this Child child, int age)
    {
        var gate = child.WaitForScreen<AgeVerificationParentalLockView>();
        foreach (var digit in $"{Clock.Now.Year - age}")
        {
            child.Tap(gate.KeypadButtonAt(digit - '0')!);
        }
    }

    public static void PassGate(this Child child) => child.GiveAge(35);

    /// <summary>From the title. The first time in a run, the back key leaves the family account's onboarding.</summary>
    public static ParentsMenuView OpenParentsMenu(this Child child)
    {
        child.Tap(child.WaitForScreen<TitleView>().MenuButton!);
        child.PassGate();
        for (var screen = NextScreen(child); screen is not ParentsMenuView; screen = NextScreen(child))
        {
            child.PressKey(Key.Escape);
            child.WaitUntil(() => !screen.IsAlive() || !screen.SceneObject.IsActive, what: $"{screen.Name} to go");
        }

        return child.WaitForScreen<ParentsMenuView>();
    }

    private static View NextScreen(Child child)
    {
        View? shown = null;
        child.WaitUntil(
            () => (shown = World.FindAll<View>().Find(view => !view.IsBusy && view is ParentsMenuView
                or AccountGettingStartedView or AccountCreationView or AccountCreatePitchView)) is not null,
            what: "the menu or a screen of the onboarding");
        return shown!;
    }

    /// <summary>
    /// Opens the screen with this template on its own, filled with the words it shows before it is told anything, and
    /// with a way back wherever it has a back button.
    /// </summary>
    public static View ShowScreen(this Child child, string? guid)
    {
        var runner = StoreServices.Get<ICoordinatorRunner>()!;
        var loader = StoreServices.Get<IStoreFactory>()!.CreateViewLoader<View>(guid);
        loader.OnViewWillAppearAction = view =>
        {
            view.InitializeDummyValues();
            if (view is DialogView { BackButton: not null })
            {
                view.BackAction ??= () => { };
            }
        };
        runner.OpenView(loader, animated: false, keepPrevious: false);
        child.WaitUntil(() => !runner.IsBusy);
        child.Wait(0.25f);
        return loader.View!;
    }

    public static void Choose(this Child child, ParentsMenuIcon entry) =>
        child.Tap(child.WaitForScreen<ParentsMenuView>().FindAllBelow<ParentsMenuRow>()
            .Find(row => row.Name == $"{entry}") ?? throw new JourneyFailure($"The menu does not offer {entry}."));
}
