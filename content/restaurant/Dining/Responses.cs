using Nomsy.Audio;
using Nomsy.Force;
using PimoPlayset.Rigs;
using PimoPlayset.Toggles;

namespace Glenmo.Content.Restaurant;

/// <summary>How furniture answers a finger. None of it takes the touch, so the view can still be dragged.</summary>
internal static class Responses
{
    /// <summary>Lets a thing that stands on its origin squash and spring back.</summary>
    public static StretchSpring Wobbling(this SceneObject thing, float height)
    {
        thing.GetOrAdd<RigDriver>();
        return thing.Squashes(height);
    }

    /// <summary>Lets a thing that hangs from its origin swing, also a little when the view moves.</summary>
    public static RotationSpring Dangling(this SceneObject thing, float length, float limitDegrees = 14)
    {
        thing.GetOrAdd<RigDriver>();
        return thing.Swings(new Vector2(0, -length), new Swing(0.02f, 0.05f, limitDegrees));
    }

    /// <summary>
    /// A touch makes a sound and pushes the targets: down for those that wobble, sideways for the rest.
    /// </summary>
    public static PassiveTouchSensor Poked(
        this PassiveTouchSensor sensor, SceneObject? sound, params Component[] targets)
    {
        var place = sensor.SceneObject;
        var gate = place.Add(new InputTimeGateOnForce
        {
            m_ForceClamp = 1,
            m_InputCoolDown = 0.08f,
            m_Targets = [place.Add(new AudioOnForce { m_Audio = sound }), .. targets],
        });
        place.Add(new ForceOnTouch
        {
            m_Direction = targets.OfType<StretchSpring>().Any()
                ? ForceUtil.ForceDirection.Down
                : ForceUtil.ForceDirection.Right,
            m_ForceMagnitude = new Vector2(0.04f, 0.055f),
            m_Targets = [gate],
        });
        return sensor;
    }

    /// <summary>Pushes the targets whenever something lands in the socket.</summary>
    public static Socket Jolting(
        this Socket socket, ForceUtil.ForceDirection direction, float strength, params Component[] targets) =>
        socket.With(new ForceOnAttach
        {
            m_Socket = socket,
            m_Direction = direction,
            m_ForceMagnitude = new Vector2(strength, strength * 1.2f),
            m_Targets = [.. targets],
        });

    /// <summary>Makes parts of a fixture take turns to show. The first shows first.</summary>
    public static Toggle TakingTurns(this SceneObject fixture, params string[] names)
    {
        var parts = Array.ConvertAll(names, fixture.Part);
        var holder = parts[0].Parent!.Layer("Turns");
        holder.SiblingIndex = parts[0].SiblingIndex;
        foreach (var part in parts)
        {
            part.SetParent(holder);
            part.SetActive(true);
        }

        return holder.Add<Toggle>();
    }

    /// <summary>Each touch brings on the toggle's next turn.</summary>
    public static void Flipping(this PassiveTouchSensor sensor, Toggle toggle) =>
        sensor.SceneObject.Add(new ToggleOnPassiveTouch { m_Toggle = toggle });
}
