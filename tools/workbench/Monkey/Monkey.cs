using PimoApp;
using PimoNavigation;
using PimoPlix.Creator.Views;

namespace Glenmo.Workbench;

/// <summary>Plays the real app like a toddler. The same seed plays the same game.</summary>
public sealed class Monkey
{
    private const int StepsPerMinute = 60 * World.StepsPerSecond;
    private const int CornerHeight = 130;

    private readonly Child m_Child;
    private readonly Random m_Chance;
    private readonly Paws m_Paws;
    private readonly Invariants m_Invariants;

    public Monkey(Child child, int seed)
    {
        (m_Child, m_Chance) = (child, new Random(seed));
        (m_Paws, m_Invariants) = (new Paws(m_Chance, Screen.SafeArea), new Invariants(child));
    }

    private static bool IsOnTitle => SceneNavigator.Instance!.CurrentSceneController is TitleSceneController;

    /// <summary>Returns the exit code. A failure leaves its last picture in the temporary folder.</summary>
    public static int Run(int seed, float minutes)
    {
        using var tablet = new Tablet(new TabletSetup { Seed = seed });
        var album = Path.Combine(Path.GetTempPath(), $"glenmo-monkey-{seed}");
        var child = new Child(tablet, album);
        try
        {
            new Monkey(child, seed).Play(minutes);
            Console.WriteLine($"Seed {seed}: {Clock.StepCount} steps, and nothing broke.");
            return 0;
        }
        catch (JourneyFailure failure)
        {
            Console.WriteLine($"Seed {seed} broke at step {Clock.StepCount}. {failure.Message}");
            child.Picture("failed");
            Console.WriteLine($"The picture is in {album}.");
            return 1;
        }
    }

    /// <summary>Visits of a few minutes each, with a look at the title in between.</summary>
    public void Play(float minutes)
    {
        var end = minutes * StepsPerMinute;
        for (var visit = 1; Clock.StepCount < end; visit++)
        {
            m_Child.EnterRestaurant();
            m_Child.Wait(3);
            if (m_Chance.Next(2) == 0)
            {
                m_Child.OpenCreator(m_Chance.Next(5));
                Fidget(seconds: m_Chance.Next(10, 60));
                m_Child.LeaveCreator();
                m_Child.Wait(3);
            }

            m_Child.PanTo(m_Chance.Next(92));
            Romp(until: Math.Min(Clock.StepCount + m_Chance.Next(1, 5) * StepsPerMinute, end));
            FindTitle();
            m_Invariants.Check();
            m_Invariants.CheckGrowth(visit);
        }
    }

    /// <summary>In the creator, everywhere below its corner buttons. It ends at the hub.</summary>
    public void Fidget(int seconds)
    {
        var paws = new Paws(m_Chance, new Rect(0, 0, Screen.Width, Screen.Height - CornerHeight)) { IsHasty = true };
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
            }
        }
    }

    private void Meddle()
    {
        switch (m_Chance.Next(4 * StepsPerMinute))
        {
            case 0:
                m_Child.PressKey(Key.Escape);
                break;
            case < 4:
                m_Child.GoAway(TimeSpan.FromMinutes(m_Chance.Next(120)));
                break;
            case < 7:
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
            m_Child.PressKey(Key.Escape);
            m_Child.Wait(3);
            onTitle = IsOnTitle ? onTitle + 1 : 0;
        }
    }
}
