using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Glenmo.Workbench;

/// <summary>
/// The player of a journey: touches the screen, waits and looks. All times are seconds of play. What a child can do in
/// one part of the app, such as entering the restaurant, is added by extension methods.
/// </summary>
/// <param name="album">The folder for pictures; without one they are drawn but not kept.</param>
public sealed class Child(Tablet tablet, string? album = null)
{
    private readonly Dictionary<int, Vector2> m_Fingers = [];
    private int m_Pictures;

    public Tablet Tablet => tablet;

    private InputQueue Input => tablet.World.Input;

    public void Wait(float seconds) => Step(StepsIn(seconds));

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            tablet.Step();
        }
    }

    public void WaitUntil(
        Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = StepsIn(seconds); !condition(); left--)
        {
            Expect(left > 0, $"{what}, within {seconds} s");
            Step();
        }
    }

    /// <summary>The first component of a kind, on an active object, once there is one that fits.</summary>
    public T WaitFor<T>(
        Predicate<T>? fits = null, float seconds = 30, [CallerArgumentExpression(nameof(fits))] string what = "")
        where T : class
    {
        T? found = null;
        fits ??= _ => true;
        WaitUntil(() => (found = World.FindAll<T>().Find(fits)) is not null, seconds, $"a {typeof(T).Name} {what}");
        return found!;
    }

    /// <summary>The active object of this name, once there is one.</summary>
    public SceneObject WaitFor(string name, float seconds = 30)
    {
        WaitUntil(() => World.Find(name) is not null, seconds, $"an object named \"{name}\"");
        return World.Find(name)!;
    }

    public void Expect(bool holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        if (!holds)
        {
            throw new JourneyFailure($"Expected {what}.");
        }
    }

    /// <summary>Declares that an error holding this text will be logged. Any other fails the journey.</summary>
    public void ExpectError(string text) => tablet.Log.ExpectError(text);

    public void Press(Aim aim, int finger = 0)
    {
        Expect(aim.IsOnScreen, $"to press on the screen, not at {aim.Pixel}");
        Input.FingerDown(finger, m_Fingers[finger] = aim.Pixel);
        Step(2);
    }

    /// <summary>Moves a finger that is down, at an even speed and no farther than the screen's edge.</summary>
    public void Slide(Aim to, float seconds = 0.4f, int finger = 0)
    {
        for (var left = Math.Max(StepsIn(seconds), 1); left > 0; left--)
        {
            var next = Maths.Lerp(m_Fingers[finger], to.Pixel, 1f / left);
            Input.FingerMoved(finger, m_Fingers[finger] = Vector2.Clamp(next, Vector2.Zero, Screen.Size));
            Step();
        }
    }

    public void Lift(int finger = 0)
    {
        m_Fingers.Remove(finger, out var pixel);
        Input.FingerUp(finger, pixel);
        Step(2);
    }

    public void Tap(Aim aim) => Hold(aim, 0);

    public void Hold(Aim aim, float seconds)
    {
        Press(aim);
        Wait(seconds);
        Lift();
    }

    /// <summary>Carries and puts down: the finger comes to rest before it lifts.</summary>
    public void Drag(Aim from, Aim onto, float seconds = 0.5f)
    {
        Press(from);
        Slide(onto, seconds);
        Wait(0.4f);
        Lift();
    }

    /// <summary>Lets go at full speed.</summary>
    public void Fling(Aim from, Aim towards, float seconds = 0.15f)
    {
        Press(from);
        Slide(towards, seconds);
        Lift();
    }

    public void Type(string text)
    {
        Input.Type(text);
        Step();
    }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.KeyDown(key, modifiers);
        Step();
        Input.KeyUp(key);
        Step();
    }

    /// <summary>Minimises the app, lets some time go by, and brings it back.</summary>
    public void GoAway(TimeSpan duration = default)
    {
        Input.ReleaseAll();
        tablet.World.SetPaused(true);
        tablet.WallClock.Start += duration;
        tablet.World.SetPaused(false);
        Step();
    }

    /// <summary>Closes the app and opens it again with the same data, perhaps on another kind of tablet.</summary>
    public void Restart(TabletSetup? setup = null) => tablet.Restart(setup);

    /// <summary>Draws the screen as it is, and keeps it as the album's next picture.</summary>
    public Texture Picture(string caption) => Keep(Graphics.CaptureScreen(), caption);

    /// <summary>Makes any picture the album's next.</summary>
    public Texture Keep(Texture picture, string caption)
    {
        if (album is not null)
        {
            var name = Regex.Replace(caption.ToLowerInvariant(), @"\W+", "-").Trim('-');
            Directory.CreateDirectory(album);
            File.WriteAllBytes(Path.Combine(album, $"{++m_Pictures:00}-{name}.png"), Png.Encode(picture));
        }

        return picture;
    }

    private static int StepsIn(float seconds) => Maths.RoundToInt(seconds * World.StepsPerSecond);
}
