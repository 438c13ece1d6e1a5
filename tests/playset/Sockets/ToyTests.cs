/*
 * Stirs a pinwheel round and round with a finger, checks its speed and direction after each move,
 * then lets go and waits for it to run down.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using PimoPlayset.Spots.Common;

namespace Glenmo.Playset.Tests.Sockets;

public sealed class ToyTests : Cafe
{
    [Fact]
    public void APinwheelKeepsItsDirectionHoweverWildlyItIsStirredAndThenRunsDown()
    {
        Set.Scenery.Layer("Wheel", new Vector2(15, 3)).Pinwheel(radius: 0.75f);
        Open();
        var wheel = Root.FindBelow<Spinner>()!.Rotatable;

        Press(Rim(0));
        for (var turn = 0; turn < 120; turn++)
        {
            // A single step jumps 50 degrees along the rim; 120 of them make the 6000 at which
            // Lift lets go.
            Slide(Rim(50 * turn), Rim(50 * (turn + 1)), steps: 1);
            Assert.InRange(wheel.AngularVelocity * Maths.RadiansToDegrees, 0, 25);
        }

        Lift(Rim(6000));
        StepSeconds(1);
        Assert.True(wheel.AngularVelocity > 0.1f);
        StepUntil(() => wheel.AngularVelocity < 0.005f, seconds: 15);

        Vector2 Rim(float degrees) => Pixel(At(15, 3) + new Vector2(0.6f, 0).Rotated(degrees));
    }
}
