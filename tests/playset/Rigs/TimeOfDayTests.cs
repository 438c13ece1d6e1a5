/*
 * Checks what follows a change of the time of day: a tint that fades, an object that moves to a
 * target, and the list of listeners itself. Each test adds its listeners to the scene or to the
 * one manager in m_Time, sets a time and reads the outcome. The fades and moves take time, so
 * those tests go through Set, which also lets the world run, while listeners are told at once.
 */
using PimoPlayset.Core;
using PimoPlayset.Effects.Color;
using PimoPlayset.Time;

namespace Glenmo.Playset.Tests;

public sealed class TimeOfDayTests : WorldTest
{
    private static readonly Rgba s_Dusk = new(0.2f, 0.3f, 0.6f);

    private readonly TimeStateManager m_Time;

    public TimeOfDayTests() => m_Time = new SceneObject("Time").Add<TimeStateManager>();

    [Fact]
    public void ATintTurnsRoundMidwayAndStillListensAfterAnInterruptedFade()
    {
        var sky = new SceneObject("Sky").Add<MeshRenderer>();
        var colorer = sky.SceneObject.Add(new MaterialColorer { m_Renderer = sky });
        sky.SceneObject.Add(new TimeStateColorer
        {
            MaterialColorer = colorer,
            TintTime = TimeState.Night,
            TintColor = s_Dusk,
            Response = 0.02f,
            Damping = 0.7f,
        });

        Set(TimeState.Night, seconds: 0.2f);
        // White fades towards the dusk's red of 0.2, so a value between 0.3 and 0.9 shows the fade
        // caught on its way.
        Assert.InRange(colorer.Color.R, 0.3f, 0.9f);
        Set(TimeState.Day, seconds: 4);
        Assert.Equal(Rgba.White, colorer.Color);

        Set(TimeState.Night, seconds: 0.1f);
        // Switching the object off in the middle of a fade must not cost it its place among the
        // listeners.
        sky.SceneObject.SetActive(false);
        sky.SceneObject.SetActive(true);
        Set(TimeState.Night, seconds: 4);
        // Read from the renderer's own properties, which shows that the colour got past the
        // colorer.
        Assert.Equal(s_Dusk.Pack(), sky.Properties.GetColor("_Color")?.Pack());
    }

    [Fact]
    public void AMoverWaitsForATargetAndThenLandsExactlyOnIt()
    {
        var place = new SceneObject("Zenith") { LocalPosition = new Vector3(3, 4, 0) };
        var moon = new SceneObject("Moon").Add<Moveable>();
        moon.SceneObject.Add(new TimeStateMover
        {
            Moveable = moon,
            Targets = [new TimeStateMoveTarget(TimeState.Night, place)],
            Response = 0.05f,
            Damping = 0.7f,
        });

        Set(TimeState.Day, seconds: 1);
        // Day has no target in the list, so the moon stays at its start.
        Assert.Equal(Vector2.Zero, moon.Position);
        Set(TimeState.Night, seconds: 3);
        Assert.Equal(new Vector2(3, 4), moon.Position);
    }

    [Fact]
    public void AListenerAddedTwiceIsToldTwiceInTurnUntilOneOfItsPlacesIsRemoved()
    {
        List<string> heard = [];
        var (sky, lamp) = (new Heard("sky", heard), new Heard("lamp", heard));
        m_Time.Add(sky);
        m_Time.Add(lamp);
        m_Time.Add(sky);

        m_Time.SetTime(TimeState.Night);
        // Removes the first of the two places, leaving lamp and then sky. Setting the same time
        // again still tells them, which gives the last two entries.
        m_Time.Remove(sky);
        m_Time.SetTime(TimeState.Night);

        Assert.Equal(["sky Night", "lamp Night", "sky Night", "lamp Night", "sky Night"], heard);
    }

    private void Set(TimeState state, float seconds)
    {
        m_Time.SetTime(state);
        StepSeconds(seconds);
    }

    private sealed class Heard(string name, List<string> heard) : ITimeStateListener
    {
        public void TimeStateChanged(TimeState timeState) => heard.Add($"{name} {timeState}");
    }
}
