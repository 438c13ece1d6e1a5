using PimoPlayset.Rigs.Bird;
using PimoPlayset.Spots;

namespace PimoPlayset.Pieces;

/// <summary>Flaps a bird's wings for as long as it is in a spot, such as the air.</summary>
public sealed class FlapWhileAttached : Component, ISpotMessageReceiver
{
    [Stored] public BirdWingFlapper[] Flappers { get; internal set; } = [];

    public static void StartFlapping(BirdWingFlapper[] flappers) =>
        Array.ForEach(flappers, wing => wing.TargetAmount = 1);

    public static void StopFlapping(BirdWingFlapper[] flappers) =>
        Array.ForEach(flappers, wing => wing.TargetAmount = 0);

    public void ReceiveMessage(SpotMessage message)
    {
        if (message is AttachedMessage)
        {
            StartFlapping(Flappers);
        }
        else if (message is DetachedMessage)
        {
            StopFlapping(Flappers);
        }
    }
}
