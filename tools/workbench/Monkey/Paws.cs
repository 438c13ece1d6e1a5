using Nomsy.StackConsumption;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoTouch;

namespace Glenmo.Workbench;

/// <summary>Up to ten fingers that mash, fling, and carry things to where they might do something.</summary>
/// <param name="reach">The part of the screen that they begin in.</param>
internal sealed class Paws(Random chance, Rect reach)
{
    private const int Most = 10;

    private static readonly string[] s_Kinds =
    [
        "mash", "fling", "tap", "tap", "flick a piece", "drag a piece off the side", "drag the view", "feed",
        "cook", "carry a piece",
    ];

    private readonly IEnumerator?[] m_Gestures = new IEnumerator?[Most];
    private int m_Eager = 1;

    /// <summary>Never rests, and mostly taps wherever it happens to be.</summary>
    public bool IsHasty { get; init; }

    /// <summary>How often it did each kind of thing.</summary>
    public Dictionary<string, int> Tally { get; init; } = [];

    private static InputQueue Input => World.Current.Input;

    /// <summary>Puts this step's presses, moves and releases into the queue.</summary>
    public void Move()
    {
        // Mostly a finger or two, which gets meals cooked; now and then both hands.
        m_Eager = chance.Next(300) > 0 ? m_Eager : chance.Next(3) > 0 ? chance.Next(1, 3) : chance.Next(3, Most + 1);
        for (var finger = 0; finger < Most; finger++)
        {
            if (m_Gestures[finger]?.MoveNext() != true)
            {
                m_Gestures[finger] = finger < m_Eager && chance.Next(IsHasty ? 2 : 12) == 0 ? Choose(finger) : null;
            }
        }

        var down = m_Gestures.Count(gesture => gesture is not null);
        Tally["fingers at once, at most"] = Math.Max(Tally.GetValueOrDefault("fingers at once, at most"), down);
    }

    public void LetGo()
    {
        Array.Clear(m_Gestures);
        Input.ReleaseAll();
    }

    private static IEnumerator Stroke(int finger, Vector2 from, Vector2 to, int steps, int rest)
    {
        Input.FingerDown(finger, from);
        for (var step = 1; step <= steps + rest; step++)
        {
            yield return null;
            Input.FingerMoved(finger, Maths.Lerp(from, to, (float)step / steps));
        }

        Input.FingerUp(finger, to);
    }

    private IEnumerator Choose(int finger)
    {
        var (here, there) = (Anywhere(), Anywhere());
        var edge = there with { X = chance.Next(2) * Screen.Width };
        var kind = IsHasty && chance.Next(30) > 0 ? 0 : chance.Next(10);
        Count(s_Kinds[kind]);
        return kind switch
        {
            0 => Stroke(finger, here, here, steps: chance.Next(4), rest: 0),
            1 => Stroke(finger, here, there * 2 - Screen.Size / 2, chance.Next(2, 20), rest: 0),
            2 or 3 => Tap(Some<TouchArea>()),
            4 => Stroke(finger, Some<Piece>(), there, chance.Next(3, 12), rest: 0),
            5 => Stroke(finger, Some<Piece>(), edge, chance.Next(10, 40), rest: chance.Next(200)),
            6 => Stroke(finger, Some<TouchArea>(), there, chance.Next(10, 40), rest: chance.Next(30)),
            7 => Stroke(finger, Some<Piece>(), Some<EatingMouth>("a mouth"), chance.Next(10, 40), rest: 30),
            8 => Stroke(finger, Some<Piece>(), Appliance(), chance.Next(10, 40), rest: 25),
            _ => Stroke(finger, Some<Piece>(), Some<Socket>() + Vector2.UnitY * 30, chance.Next(10, 40), rest: 25),
        };

        IEnumerator Tap(Vector2 at) => Stroke(finger, at, at, steps: 3, rest: 0);
    }

    private void Count(string what) => Tally[what] = Tally.GetValueOrDefault(what) + 1;

    private Vector2 Anywhere() => reach.Min + new Vector2(chance.NextSingle(), chance.NextSingle()) * reach.Size;

    /// <summary>Where one such thing is on the screen; anywhere if there is none.</summary>
    private Vector2 Some<T>(string? aim = null) where T : Component =>
        OneOf(World.FindAll<T>().ConvertAll(PixelOf), aim);

    /// <summary>Where a pan, an oven or a machine takes in what it cooks or pours; anywhere if none is in view.
    /// </summary>
    private Vector2 Appliance()
    {
        var inlets = World.FindAll<StackConsumer>().Select(tool => tool.Socket).OfType<Socket>();
        return OneOf([.. inlets.Select(PixelOf)], "an appliance");
    }

    /// <summary>Counts a named aim as taken only if there was something to aim at.</summary>
    private Vector2 OneOf(List<Vector2> pixels, string? aim)
    {
        var spots = pixels.FindAll(reach.Contains);
        if (aim is not null && spots is not [])
        {
            Count($"onto {aim}");
        }

        return spots is [] ? Anywhere() : spots[chance.Next(spots.Count)];
    }

    private static Vector2 PixelOf(Component thing)
    {
        var area = thing.Get<TouchArea>();
        var point = thing.Transform.TransformPoint(area?.Center ?? default);
        return (area?.Camera.OrNull() ?? Camera.Main)?.WorldToScreenPoint(point) ?? -Vector2.One;
    }
}
