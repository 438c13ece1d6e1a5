using Nomsy.Force;
using Nomsy.Lights;

namespace Glenmo.Content.Restaurant;

/// <summary>What several rooms are furnished with.</summary>
internal static class Furnishings
{
    /// <summary>A hanging lamp that a touch switches and sets swinging.</summary>
    public static void Lamp(this SceneObject room, Vector2 at)
    {
        var lamp = room.Fixture(Art.Load("fixtures/lamp"), at);
        var bulb = lamp.TakingTurns("off", "on");
        lamp.Part("on").Shining();
        lamp.Sensor(new Rect(-0.7f, -1.6f, 1.4f, 1.3f))
            .Poked(PlaysetBuilder.Of(room).Sound(PropSounds.LampSwitch), lamp.Dangling(1.2f))
            .Flipping(bulb);
    }

    /// <summary>Returns the places on its sill. A tap on its sky brings the night, or the day.</summary>
    /// <param name="sills">How many of its sills, from the left, are resting places.</param>
    public static Socket[] Window(this SceneObject room, Vector2 at, string drawing = "window", int sills = 2)
    {
        var (set, window) = (PlaysetBuilder.Of(room), room.Fixture(Art.Load($"fixtures/{drawing}"), at));
        window.Part("night").LitAtNight();
        window.Add(new TimeStateFlipper
        {
            m_Grabbable = window.Touchable(new Rect(-0.9f, 1.1f, 1.8f, 1.35f)),
            m_DuskAudio = set.Sound(OutdoorSounds.NightSting),
            m_DawnAudio = set.Sound(OutdoorSounds.DaySting),
        });
        return [.. window.Parts("sill-").Take(sills).Select(spot => spot.RestingPlace(holds: 2))];
    }

    /// <summary>Returns its two places, left and right.</summary>
    /// <param name="dishes">The layer for what stands on it.</param>
    public static Socket[] Table(this SceneObject room, Vector2 at, SceneObject dishes)
    {
        var art = Art.Load("fixtures/table");
        var wobble = Stand(room, art, at);
        return [.. art.PointsOf("top-").Select(spot => dishes.RestingPlace(at + spot).Weighing(wobble))];
    }

    public static Socket Stool(this SceneObject room, Vector2 at)
    {
        var art = Art.Load("fixtures/stool");
        var wobble = Stand(room, art, at);
        return room.Seat(at + art.PointOf("seat")).Weighing(wobble).TakingOrders();
    }

    /// <summary>A piece of furniture that wobbles and knocks when it is touched.</summary>
    public static StretchSpring Stand(this SceneObject room, Drawing art, Vector2 at)
    {
        var thing = room.Picture(art, at);
        var wobble = thing.Wobbling(art.Bounds.YMax);
        wobble.StretchLimit = 0.08f;
        thing.Sensor(art.Bounds).Poked(PlaysetBuilder.Of(room).Sound(PieceSounds.Knock), wobble);
        return wobble;
    }

    private static Socket Weighing(this Socket socket, StretchSpring on) =>
        socket.Jolting(ForceUtil.ForceDirection.Down, 0.02f, on);
}
