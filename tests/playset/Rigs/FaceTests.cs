/*
 * Checks how a face follows a look: the pupil in its eye, the tilt of the head and the change of
 * expression. The first two are read after direct calls, while an expression needs the world
 * stepped and UpdateBehaviour called after each step. Part gives white and pupil a centred square
 * mesh, from which their sizes come.
 */
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;

namespace Glenmo.Playset.Tests;

public sealed class FaceTests : WorldTest
{
    /// <summary>
    /// The pupil's centre can travel 1 - 0.25 = 0.75, the difference of the two half sizes. A
    /// response of 0.2 covers a fifth of that in one call, 0.15.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0.75f, 0)]
    [InlineData(0, 1, 1, 0, 0.75f)]
    [InlineData(0, -1, 1, 0, -0.75f)]
    [InlineData(0.6f, -0.8f, 1, 0.45f, -0.6f)]
    [InlineData(1, 0, 0.2f, 0.15f, 0)]
    public void APupilEasesTowardsTheRimOfItsEyeAndNoFurther(
        float lookX, float lookY, float response, float pupilX, float pupilY)
    {
        var eye = new SceneObject("Eye").Add(new Eye { m_PupilResponse = response });
        eye.Shape = Part(eye, "White", halfSize: 1);
        eye.Pupil = Part(eye, "Pupil", halfSize: 0.25f);

        eye.ApplyLookVector(new Vector2(lookX, lookY));

        Assert.Equal(pupilX, eye.Pupil.LocalPosition.X, 1e-5f);
        Assert.Equal(pupilY, eye.Pupil.LocalPosition.Y, 1e-5f);
    }

    /// <summary>
    /// The tilt takes the sign of x times y and is nothing along an axis. At (0.01, 0.01) plain
    /// proportion to distance would give about 0.2 degrees, which the tolerance rejects.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 30)]
    [InlineData(-4, -4, 30)]
    [InlineData(-4, 4, -30)]
    [InlineData(0, 5, 0)]
    [InlineData(5, 0, 0)]
    [InlineData(0.01f, 0.01f, 0)]
    public void AHeadTiltsMostTowardsADiagonalAtFullDistance(float x, float y, float tilt)
    {
        var face = new SceneObject("Face").Add<Face>();
        var look = face.SceneObject.Add(new HeadTiltingLookBehaviour { m_HeadAngleLimit = 30, MaxLookDistance = 2 });
        look.Assign(face);

        Assert.Equal(tilt, look.CalculateTargetHeadAngle(look.CalculateLookVector(new Vector2(x, y))), 0.01f);
    }

    [Fact]
    public void EachNewExpressionComesInHalfwayThroughABlinkAndTheListIsTakenInTurn()
    {
        var (before, blink) = (new FaceExpression(), new FaceExpression());
        var face = new SceneObject("Face").Add(new Face { Transition = blink, TransitionDuration = 0.4f });
        face.ApplyExpression(before, skipAudio: true);
        FaceExpression[] list = [new(), new(), new()];
        var behaviour = face.SceneObject.Add(new FaceBehaviour { Face = face, m_Expressions = list });

        behaviour.Activate();
        List<(FaceExpression? Shown, int Steps)> runs = [];
        for (var i = 0; i < 40; i++)
        {
            Step();
            behaviour.UpdateBehaviour();
            // Equal neighbours are gathered into runs. The tuple taken by the pattern is a copy,
            // so the raised count is written back.
            if (runs is [.., var (shown, steps)] && shown == face.Expression)
            {
                runs[^1] = (shown, steps + 1);
            }
            else
            {
                runs.Add((face.Expression, 1));
            }
        }

        Assert.Equal([before, blink, list[0]], runs.Select(run => run.Shown));
        // Half of the 0.4 second transition is about 12 steps of blink, give or take one.
        Assert.InRange(runs[1].Steps, 11, 13);

        var picks = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            behaviour.Deactivate();
            behaviour.Activate();
            // The pick is made on activation, so no step is needed; it goes on from index 0 and
            // wraps after 2.
            picks.Add(Array.IndexOf(list, behaviour.Expression));
        }

        Assert.Equal([1, 2, 0], picks);
    }

    private static FacePart Part(Component eye, string name, float halfSize)
    {
        var part = new SceneObject(name, eye.SceneObject).Add<FacePart>();
        var size = 2 * halfSize;
        part.SceneObject.Add<MeshRenderer>().Mesh = Mesh.Quad(new Rect(-halfSize, -halfSize, size, size));
        return part;
    }
}
