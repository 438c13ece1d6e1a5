/*
 * Builds the two devices that hold coins, a dispenser and a till, on one shared frame. Each public
 * method makes its own CoinSlot device and hands it to Install with a digit size and a detacher.
 * Install draws the fixture, makes it wobble under a finger, adds the coin socket and the count
 * label, and tunes the device. It returns the slot object, and only then can the caller hang
 * sounds and particles on it.
 */
using Glenmo.Engine.UI;
using Nomsy.Cash;
using PimoPlayset.Audio;
using PimoUtils;

namespace Glenmo.Content.Restaurant;

/// <summary>The cash machine that coins come out of, and the till that they go into.</summary>
internal static class Money
{
    /// <summary>All the money there is. It starts out in the machine.</summary>
    public const int Coins = 6;

    /// <summary>
    /// The machine starts with the full Coins count, so any other source of coins would break the
    /// rule that this is all the money there is.
    /// </summary>
    public static void CashMachine(this SceneObject room, Vector2 at)
    {
        var machine = new CashMachine { StartingCount = Coins, DispenseTime = 0.7f };
        var slot = Install(room, "cash-machine", at, machine, digits: 44, new DetachOnPluck { Distance = 0.12f });
        machine.Sounds = slot.Sounds()
            .Named("Deposit", RestaurantSounds.Deposit, volume: 0.6f)
            .Named("Withdraw", RestaurantSounds.Withdraw, volume: 0.6f);
        machine.m_Particles = slot.Burst(
            "sparkle",
            5,
            new ParticleStyle { Speed = (0.8f, 1.4f), Colors = [Palette.Yellow.Light] },
            new Vector2(0, 0.3f));
    }

    public static void CashRegister(this SceneObject room, Vector2 at)
    {
        var register = new CashRegister { m_DisplayTimeout = 30 };
        var slot = Install(room, "cash-register", at, register, digits: 30, new DetachOnGrab());
        register.Sounds = slot.Child("Chink").Variants(RestaurantSounds.Coin);
    }

    /// <returns>The slot, which carries the device.</returns>
    private static SceneObject Install(
        SceneObject room, string drawing, Vector2 at, CoinSlot device, float digits, Detacher detacher)
    {
        // The drawing's name picks the artwork and also names the layer, so it has to match a file
        // under fixtures.
        var (set, art, stand) = (PlaysetBuilder.Of(room), Art.Load($"fixtures/{drawing}"), room.Layer(drawing, at));
        var sensor = stand.Sensor(art.Bounds);
        var body = stand.Fixture(art);

        // The keys give under a finger far more than the whole device does.
        var keys = body.Tree().FirstOrDefault(part => part.Name == "keys");
        // Keys are optional: a drawing without a part of that name wobbles only as a whole. With
        // keys, one touch pushes both springs, and Poked pushes them downwards because they are
        // stretch springs.
        var wobbles = keys is null
            ? [stand.Wobbling(art.Bounds.YMax)]
            : new[] { stand.Wobbling(art.Bounds.YMax), keys.Wobbling(art["keys"].Bounds.Height) };
        sensor.Poked(set.Sound(PropSounds.RatchetTick), wobbles);
        // The detacher is the caller's choice, and so decides how a coin leaves: the machine's
        // needs a pluck of 0.12, the till's a grab.
        var socket = body.Part("slot").BareSocket<FootAnchor>("Slot")
            .With(new SocketProximityPoint(), detacher)
            .AsStackBase();
        var (slot, display) = (socket.SceneObject, body.Part("display"));
        slot.Dealing(typeof(Coin));

        device.LabelText = display.Add(new TextLabel
        {
            Text = "0",
            FontSize = digits,
            FontStyle = FontStyle.Bold,
            Color = Palette.Ink,
        });
        // The bounce starts disabled and is handed to the device, so the label stands still until
        // something enables it.
        device.m_LabelBounce = display.Add(new BounceScaleBehaviour { Enabled = false });
        device.m_Stretchable = body.Add(new Stretchable { UnstretchedSize = art.Bounds.YMax });
        (device.m_SpringStiffness, device.m_SpringDamping) = (0.2f, 0.35f);
        (device.m_Delay, device.m_AnticipationTime, device.m_AnticipationDistance) = (0.25f, 0.2f, 0.1f);
        (device.m_PrincipalTime, device.m_RecoveryTime) = (0.3f, 0.05f);
        (device.m_StretchResponse, device.m_StretchLimit) = (0.6f, 0.1f);
        // The device goes on last, after its label, bounce, stretch and timings are set. Only the
        // till gets a landing sound here.
        return slot.With(
            new SnappingForce { m_Sockets = [socket], m_ForceClamp = 0.05f },
            Feel.PopIn(),
            new SocketAudio { AttachAudio = device is CashRegister ? set.Sound(PieceSounds.LandMetal) : null },
            device);
    }
}
