using Nomsy.Cooking;
using PimoApp;
using PimoNavigation;
using PimoPlix.Creator;
using PimoPlix.Creator.Views;
using PimoPlix.Creator.Views.Chooser;

namespace Glenmo.Workbench;

/// <summary>Plays the real app like a toddler. The same seed plays the same game.</summary>
public sealed class Monkey
{
    private const int StepsPerMinute = 60 * World.StepsPerSecond;
    private const int CornerHeight = 130;

    private readonly Child m_Child;
    private readonly int m_Seed;
    private readonly Random m_Chance;
    private readonly Paws m_Paws;
    private readonly Invariants m_Invariants;
    private int m_Away;
    private int m_Patience;

    public Monkey(Child child, int seed)
    {
        (m_Child, m_Seed, m_Chance) = (child, seed, new Random(seed));
        (m_Paws, m_Invariants) = (new Paws(m_Chance, Screen.SafeArea) { Tally = Tally }, new Invariants(child));
    }

    private static bool IsOnTitle => SceneNavigator.Instance!.CurrentSceneController is TitleSceneController;

    /// <summary>Returns the exit code. A failure leaves its last picture in the temporary folder.</summary>
    public static int Run(int seed, int minutes)
    {
        using var tablet = new Tablet(new TabletSetup { Seed = seed });
        var album = Path.Combine(Path.GetTempPath(), $"glenmo-monkey-{seed}");
        var child = new Child(tablet, album);
        var monkey = new Monkey(child, seed);
        try
        {
            monkey.Play(minutes);
            Console.WriteLine($"Seed {seed}: {Clock.StepCount} steps in {monkey.Visits} visits, and nothing broke.");
            var tally = monkey.Tally.OrderBy(each => each.Key, StringComparer.Ordinal);
            Console.WriteLine(string.Join(", ", tally.Select(each => $"{each.Key} {each.Value}")));
            var warnings = tablet.Log.Warnings.CountBy(line => line).Select(each => $"\n  {each.Value} × {each.Key}");
            Console.WriteLine($"Warnings logged: {tablet.Log.Warnings.Count}{string.Concat(warnings)}");
            return 0;
        }
        catch (JourneyFailure failure)
        {
            Console.WriteLine(failure.Message);
            Console.WriteLine($"./dev monkey --seed {seed} --minutes {minutes} plays it again.");
            child.Picture("failed");
            Console.WriteLine($"The picture is in {album}.");
            return 1;
        }
    }

    /// <summary>How many times it has entered the restaurant.</summary>
    public int Visits { get; private set; }

    /// <summary>How often it did each kind of thing.</summary>
    public Dictionary<string, int> Tally { get; } = [];

    /// <summary>Visits of a few minutes each, with a look at the title in between.</summary>
    /// <exception cref="JourneyFailure">Something broke; it tells the seed and the step.</exception>
    public void Play(float minutes)
    {
        try
        {
            PlayVisits(minutes);
        }
        catch (Exception failure)
        {
            // A fault in the monkey's own reach, outside any hook of the app, is as much a failure as a broken rule.
            var what = failure is JourneyFailure ? failure.Message : $"{failure}";
            throw new JourneyFailure($"Seed {m_Seed} broke at step {Clock.StepCount} of visit {Visits}. {what}");
        }
    }

    /// <summary>In the creator, everywhere below its corner buttons. It ends at the hub.</summary>
    public void Fidget(int seconds)
    {
        var paws = new Paws(m_Chance, new Rect(0, 0, Screen.Width, Screen.Height - CornerHeight))
        {
            IsHasty = true,
            Tally = Tally,
        };
        var view = World.Find<CharacterCreatorView>()!;
        for (var step = 0; step < seconds * World.StepsPerSecond; step++)
        {
            paws.Move();
            m_Child.Step();
            m_Invariants.CheckCreator();
            if (view.BackButton!.IsShown && m_Chance.Next(2 * World.StepsPerSecond) == 0)
            {
                view.BackButton.Press();
            }
        }

        paws.LetGo();
        m_Child.Wait(2);
        m_Invariants.Check();
        if (!view.IsRootView(view.CurrentView))
        {
            m_Child.CloseStep();
        }
    }

    private void PlayVisits(float minutes)
    {
        var end = minutes * StepsPerMinute;
        while (Clock.StepCount < end)
        {
            Visits++;
            m_Child.EnterRestaurant();
            m_Child.Wait(3);
            if (m_Chance.Next(2) == 0)
            {
                Count("trip to the creator");
                m_Child.OpenCreator(m_Chance.Next(5));
                Fidget(seconds: m_Chance.Next(10, 60));
                if (m_Child.LeaveCreator() > 1)
                {
                    Count("second tap on the way out of the creator");
                }
                m_Child.Wait(3);
            }

            m_Child.PanTo(m_Chance.Next(106));
            Romp(until: Math.Min(Clock.StepCount + m_Chance.Next(1, 5) * StepsPerMinute, end));
            FindTitle();
            m_Invariants.Check();
            m_Invariants.CheckGrowth(Visits);
        }
    }

    private void Romp(double until)
    {
        // The title gets its share of fingers too, but there is more to break elsewhere.
        for (var onTitle = 0; Clock.StepCount < until && onTitle < StepsPerMinute / 6; onTitle += IsOnTitle ? 1 : 0)
        {
            m_Paws.Move();
            Meddle();
            m_Child.Step();
            if (Clock.StepCount % 30 == 0)
            {
                m_Invariants.Check();
                WanderBack();
                if (World.FindAll<CookingTool>().Exists(tool => tool.IsCooking))
                {
                    Count("half seconds with something cooking");
                }
            }
        }
    }

    /// <summary>A child who has wandered into the dressing room finds the way back after a while.</summary>
    private void WanderBack()
    {
        var scene = SceneNavigator.Instance!.CurrentSceneController;
        m_Away = scene is CharacterChooserSceneController or CharacterCreatorSceneController ? m_Away + 1 : 0;
        m_Patience = m_Away == 0 ? m_Chance.Next(10, 60) : m_Patience;
        var step = World.Find<CharacterCreatorView>()?.BackButton;
        var back = scene switch
        {
            CharacterChooserSceneController chooser => chooser.BackButton,
            CharacterCreatorSceneController creator => step is { IsShown: true } ? step : creator.NavigateBackButton,
            _ => null,
        };
        if (m_Away > m_Patience && back is { IsShown: true })
        {
            Count("back from the creator");
            back.Press();
        }
    }

    private void Count(string what) => Tally[what] = Tally.GetValueOrDefault(what) + 1;

    private void Meddle()
    {
        switch (m_Chance.Next(4 * StepsPerMinute))
        {
            case 0:
                Count("escape");
                m_Child.PressKey(Key.Escape);
                break;
            case < 4:
                Count("minimise");
                m_Child.GoAway(TimeSpan.FromMinutes(m_Chance.Next(120)));
                break;
            case < 7:
                Count("resize");
                Device.Current.PixelScale = 0.4f + m_Chance.NextSingle();
                break;
            case < 25:
                World.Current.Draw();
                break;
        }
    }

    /// <summary>The back key alone must lead there from anywhere, and close whatever is open over it.</summary>
    private void FindTitle()
    {
        m_Paws.LetGo();
        for (var (presses, onTitle) = (0, 0); onTitle < 3; presses++)
        {
            m_Child.Expect(presses < 20, "the back key to lead to the title");
            Count("escape");
            m_Child.PressKey(Key.Escape);
            m_Child.Wait(3);
            onTitle = IsOnTitle ? onTitle + 1 : 0;
        }
    }
}
