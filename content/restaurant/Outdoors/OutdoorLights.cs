using PimoPlayset.Toggles;

namespace Glenmo.Content.Restaurant;

/// <summary>Lamps that come on by themselves at dusk.</summary>
internal static class OutdoorLights
{
    /// <summary>A touch in the area switches between two parts of the fixture, and so do dusk and dawn.</summary>
    public static void NightLight(
        this SceneObject fixture, string off, string on, Rect area, params Component[] wobbles)
    {
        var bulb = fixture.TakingTurns(off, on);
        bulb.SceneObject.Add<ToggleWithTime>();
        fixture.Sensor(area).Poked(PlaysetBuilder.Of(fixture).Sound(PropSounds.LampSwitch), wobbles).Flipping(bulb);
    }
}
