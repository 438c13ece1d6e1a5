using Nomsy;
using Nomsy.Lights;
using PimoPlayset.Effects.Color;
using PimoPlayset.Time;

namespace Glenmo.Restaurant.Tests;

public sealed class NightTests : WorldTest
{
    private static readonly Rgba s_Blue = new(0, 0, 0.5f);

    private readonly TimeStateManager m_Time;

    public NightTests() => m_Time = new SceneObject("Time").Add<TimeStateManager>();

    [Fact]
    public void LampsShareTheLightAndSceneryThatWasHiddenAtDuskIsDarkToo()
    {
        new SceneObject("Lights").Add<LightStateManager>();
        var room = SceneObject.Template("Room");
        var lamps = Array.ConvertAll([1, 1, 2], watts => room.Add(new LightSourceOnEnable { m_Intensity = watts }));
        var (wall, sign) = (Scenery(room), Scenery(room));
        room.Launch();
        sign.SceneObject.SetActive(false);

        m_Time.SetTime(TimeState.Night);
        Step(3);
        lamps[2].Enabled = false;
        sign.SceneObject.SetActive(true);
        Assert.All([wall, sign], each => Assert.Equal(new Rgba(0.25f, 0.25f, 0.625f), each.Color));

        m_Time.SetTime(TimeState.Day);
        StepSeconds(4);
        lamps[0].Enabled = false;
        Assert.Equal(Rgba.White, wall.Color);
    }

    /// <summary>
    /// Lamps of 1, 1 and 2 share a maximum of 0.5 as 0.125, 0.125 and 0.25: the third off takes the state from 0.5 to
    /// 0.25, and all off to 0. A fourth of 4 registered later deals the shares anew, as 0.0625, 0.0625, 0.125 and
    /// 0.25, and leaves the state where it was, so that the third then takes only 0.125 away.
    /// </summary>
    [Fact]
    public void EachLampTakesItsShareAndALampRegisteredLaterDealsTheSharesAnewWithoutChangingTheState()
    {
        var lights = new SceneObject("Lights").Add<LightStateManager>();
        var room = SceneObject.Template("Room");
        var lamps = Array.ConvertAll([1, 1, 2], watts => room.Add(new LightSourceOnEnable { m_Intensity = watts }));
        room.Launch();
        var states = new List<float> { lights.LightState };
        foreach (var lamp in (LightSourceOnEnable[])[lamps[2], lamps[0], lamps[1]])
        {
            lamp.Enabled = false;
            states.Add(lights.LightState);
        }

        Array.ForEach(lamps, lamp => lamp.Enabled = true);
        states.Add(lights.LightState);
        lights.AddLightSource(new Lamp(4));
        states.Add(lights.LightState);
        lamps[2].Enabled = false;
        states.Add(lights.LightState);

        Assert.Equal([0.5f, 0.25f, 0.125f, 0, 0.5f, 0.5f, 0.375f], states);
    }

    /// <summary>
    /// At night with every lamp on (0.5), a night of (0, 0, 0.5) shows as (0.5, 0.5, 0.75). A lamp switched off
    /// while the night falls ends the fade at once on the night of the lamps still on, (0.25, 0.25, 0.625), which
    /// stays. A night that falls while the day is still coming begins again from white: with response 0.25 its first
    /// step is at 0.25 of the way toward that night, (0.8125, 0.8125, 0.90625).
    /// </summary>
    [Fact]
    public void ALampSwitchedDuringTheFadeEndsItAndANightThatFallsDuringTheDawnStartsFromWhite()
    {
        new SceneObject("Lights").Add<LightStateManager>();
        var room = SceneObject.Template("Room");
        var lamps = Array.ConvertAll([1, 1, 2], watts => room.Add(new LightSourceOnEnable { m_Intensity = watts }));
        var wall = Scenery(room);
        room.Launch();

        m_Time.SetTime(TimeState.Night);
        Step(10);
        Assert.NotEqual(new Rgba(0.5f, 0.5f, 0.75f), wall.Color);
        lamps[2].Enabled = false;
        Assert.Equal(new Rgba(0.25f, 0.25f, 0.625f), wall.Color);
        Step(30);
        Assert.Equal(new Rgba(0.25f, 0.25f, 0.625f), wall.Color);

        var bare = Scenery(new SceneObject("Shed"), response: 0.25f, damping: 0.5f);
        m_Time.SetTime(TimeState.Day);
        Step(2);
        m_Time.SetTime(TimeState.Night);
        Assert.Equal(0.25f, bare.SceneObject.Get<LightStateColorer>()!.Progress);
        Assert.Equal(new Rgba(0.8125f, 0.8125f, 0.90625f), bare.Color);
    }

    /// <summary>
    /// With response 0.25 and damping 0.5 the spring takes 25 steps from one end: 0.25, 0.5625, 0.828125, 1.00390625
    /// and on, past the end and back, to rest at 0.99987 (at dusk; at dawn the mirror of it). Each step is one change
    /// of the progress, the colour stays at the end it has passed, and once the spring rests the colour is exactly the
    /// night's or white while the progress stays where the spring left it.
    /// </summary>
    [Theory]
    [InlineData(TimeState.Night, 0.99987f, 0.171875f, 0.5859375f)]
    [InlineData(TimeState.Day, 0.00013f, 0.828125f, 0.9140625f)]
    public void TheLampsFadeChangesOnceAStepOfItsSpringAndEndsOnTheExactColour(
        TimeState time, float rest, float thirdRedGreen, float thirdBlue)
    {
        var scenery = Scenery(new SceneObject("Room"), response: 0.25f, damping: 0.5f);
        var colorer = scenery.Get<LightStateColorer>()!;
        var end = time == TimeState.Night ? s_Blue : Rgba.White;
        if (time == TimeState.Day)
        {
            m_Time.SetTime(TimeState.Night);
            StepSeconds(2);
        }

        List<(float Progress, Rgba Color)> steps = [(colorer.Progress, scenery.Color)];
        m_Time.SetTime(time);
        for (var step = 0; step < 60; step++, Step())
        {
            steps.Add((colorer.Progress, scenery.Color));
        }

        Assert.Equal(25, steps.Zip(steps.Skip(1)).Count(pair => pair.First.Progress != pair.Second.Progress));
        Assert.Equal(new Rgba(thirdRedGreen, thirdRedGreen, thirdBlue), steps[3].Color);
        Assert.Equal(end, steps[4].Color);
        Assert.Equal(rest, colorer.Progress, 0.00001f);
        Assert.NotEqual(time == TimeState.Night ? 1 : 0, colorer.Progress);
        Assert.Equal(end, scenery.Color);
    }

    [Fact]
    public void ABendyTintThatWasInterruptedStillFollowsTheTimeAndShowsWithTheNextBend()
    {
        var plant = new SceneObject("Plant").Add(new MeshRenderer { SharedMaterial = new Material(Shading.Bend) });
        var tinter = plant.SceneObject.Add(new BendyMeshTinter { m_Renderer = plant });
        plant.SceneObject.Add(new TimeStateBendyColorer
        {
            BendyMeshTinter = tinter,
            TintTime = TimeState.Night,
            TintColor = s_Blue,
            Response = 0.02f,
            Damping = 0.7f,
        });

        m_Time.SetTime(TimeState.Night);
        Step(3);
        plant.SceneObject.SetActive(false);
        plant.SceneObject.SetActive(true);
        m_Time.SetTime(TimeState.Night);
        StepSeconds(4);
        Assert.Null(plant.Properties.GetColor("_Color"));

        tinter.BendAmount = 1;
        Assert.Equal(s_Blue, plant.Properties.GetColor("_Color"));
    }

    [Theory]
    [InlineData("14:30:00", 0, -75, -180)]
    [InlineData("14:30:00", 3, -165, -180)]
    [InlineData("23:59:30", 2, -59.75f, -357)]
    [InlineData("01:00:00", -3, -300, 0)]
    public void TheClockShowsItsTime(string time, int offset, float hourDegrees, float minuteDegrees)
    {
        var (hour, minute) = (new SceneObject("Hour"), new SceneObject("Minute"));
        hour.Add(new ClockHands
        {
            m_HourHandObject = hour,
            m_MinuteHandObject = minute,
            SpecificTime = time,
            TimeOffset = offset,
        });
        Step();
        Assert.Equal(0, Maths.DeltaAngle(hour.LocalEulerAngles.Z, hourDegrees), 0.01f);
        Assert.Equal(0, Maths.DeltaAngle(minute.LocalEulerAngles.Z, minuteDegrees), 0.01f);
    }

    private sealed class Lamp(float intensity) : ILightSource
    {
        public float Intensity => intensity;

        public void EnableLight()
        {
        }

        public void DisableLight()
        {
        }
    }

    private static MaterialColorer Scenery(SceneObject room, float response = 0.02f, float damping = 0.7f)
    {
        var colorer = new SceneObject("Scenery", room).Add<MaterialColorer>();
        colorer.SceneObject.Add(new LightStateColorer
        {
            m_MaterialColorer = colorer,
            m_NightColor = s_Blue,
            m_Response = response,
            m_Damping = damping,
        });
        return colorer;
    }
}
