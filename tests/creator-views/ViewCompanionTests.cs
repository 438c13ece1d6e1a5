/*
 * Checks the generated wheel meshes, the gift's bulging animation with its follower and opening,
 * and the test scroller. The mesh tests add a generator beside a renderer, step once and read the
 * mesh that appears. The gift tests mostly call the update methods themselves, one per step, so
 * that expected values can be worked out from sixtieths of a second. The last two tests let the
 * world run and look at what became visible, selected or logged.
 */
using PimoPlayset.Core;
using PimoPlix.Creator.Views;
using PimoPlix.Creator.Views.Controls;

namespace Glenmo.CreatorViews.Tests;

/// <summary>The meshes of the wheels, the gift's second bulging mesh, and the scroller tried out by hand.</summary>
public sealed class ViewCompanionTests : WorldTest
{
    /// <summary>
    /// The notch is the same on both sides of a detent: 118.5 degrees, one rim step before 120, has
    /// the radius of 1.5. Two steps away, at 3 degrees, the rim is back to its full radius of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.95f)]
    [InlineData(1.5f, 0.96464f)]
    [InlineData(3, 1)]
    [InlineData(60, 1)]
    [InlineData(118.5f, 0.96464f)]
    [InlineData(120, 0.95f)]
    public void AWheelIsADiscNotchedAtEachDetent(float degrees, float radius)
    {
        var disc = new SceneObject("Wheel").Add<MeshRenderer>();
        disc.SceneObject.Add(new WheelMeshGenerator { m_Resolution = 240 });
        Step();

        var mesh = disc.Mesh!;
        // Position 0 is the centre, so the rim starts at 1, with 240 points 1.5 degrees apart. For
        // 118.5 degrees the index is 1 + 79 = 80.
        var rim = mesh.Positions[1 + (int)MathF.Round(degrees / 1.5f)];

        // The 240 rim points and the centre make 241 positions, and one triangle per rim point
        // makes 720 indexes.
        Assert.Equal((241, 720), (mesh.Positions.Length, mesh.Triangles.Length));
        Assert.Equal(radius, rim.Length(), 0.0001f);
        Assert.Equal(degrees, MathF.Atan2(rim.Y, rim.X) * 180 / MathF.PI, 0.001f);
        Assert.Equal([0, 2, 1], mesh.Triangles[..3]);
        // The last triangle joins rim point 240 back to rim point 1 and so closes the disc.
        Assert.Equal([0, 1, 240], mesh.Triangles[^3..]);
    }

    [Fact]
    public void AWedgeIsASliceOfADiscThatGoesWithItsGenerator()
    {
        var slice = new SceneObject("Wedge").Add<MeshRenderer>();
        var generator = slice.SceneObject.Add(new WheelWedgeMeshGenerator { m_Resolution = 4, m_Radius = 2 });
        Step();
        var mesh = slice.Mesh!;

        // Twenty to a circle is 18 degrees a wedge, in four steps of 4.5.
        Assert.Equal(
            [(0, 0), (2, 0), (2, 4.5f), (2, 9), (2, 13.5f)],
            mesh.Positions.Select(p =>
                (MathF.Round(p.Length(), 3), MathF.Round(MathF.Atan2(p.Y, p.X) * 180 / MathF.PI, 3))));

        // The mesh belongs to its generator and must be gone by the step after the generator is
        // destroyed.
        generator.Destroy();
        Step();
        Assert.False(mesh.IsAlive());
    }

    [Fact]
    public void AFollowerBulgesInStepWithItsGiftOnlyWhileItAnimates()
    {
        var gift = new SceneObject("Gift");
        var wrapping = new SceneObject("Wrapping", gift).Add<MeshRenderer>();
        var bow = new SceneObject("Bow", gift);
        bow.Add<MeshRenderer>();
        var squash = gift.Add(new GiftSquashStretchBehaviour
        {
            m_AnimationCurve = KeyCurve.Linear(0, 0, 1, 1),
            m_AnimationTime = 1,
            m_MinMaxSquashStretch = new(0, 0.5f),
            m_IsLooping = false,
            m_Renderer = wrapping,
        });
        var follower = bow.Add(new GiftSquashStretchFollower { m_GiftSquashStretchBehaviour = squash });
        var bowRenderer = bow.Get<MeshRenderer>()!;

        follower.UpdateFollower();
        // Before the gift animates, the follower must leave the property unset, not write a zero.
        Assert.Null(bowRenderer.Properties.GetFloat("_Bulge"));

        squash.Trigger();
        // Thirty steps are half of the one-second pass. The linear curve gives 0.5 there, and half
        // of the range from 0 to 0.5 is 0.25. The gift is updated before its follower, so that
        // both carry the bulge of the same step.
        for (var i = 0; i < 30; i++)
        {
            Step();
            squash.UpdateSquashStretch();
            follower.UpdateFollower();
        }

        Assert.Equal(0.25f, bowRenderer.Properties.GetFloat("_Bulge")!.Value, 0.01f);
        Assert.Equal(wrapping.Properties.GetFloat("_Bulge"), bowRenderer.Properties.GetFloat("_Bulge"));
    }

    /// <summary>
    /// Passes of a second with a second's pause: each says at three quarters of the way that it will complete, the
    /// next begins two seconds after the last, and one told at 4.17 s to stop softly is the last, ending at 5 s.
    /// </summary>
    [Fact]
    public void AGiftBulgesPassAfterPassAndAPassToldToStopIsTheLast()
    {
        var squash = new SceneObject("Gift").Add(new GiftSquashStretchBehaviour
        {
            m_AnimationCurve = KeyCurve.Linear(0, 0, 1, 1),
            m_AnimationTime = 1,
            m_AnimationTimeVariance = Vector2.Zero,
        });
        var (step, completions, stoppedAt) = (0, new List<int>(), 0);
        // The handler captures the variable itself, so it records the step the loop has reached
        // when the event is raised.
        squash.OnAnimationWillComplete += () => completions.Add(step);

        squash.Trigger();
        // A stoppedAt of 0 means that the gift is still animating. The limit of 400 steps ends the
        // loop if it does not stop.
        for (step = 1; step <= 400 && stoppedAt == 0; step++)
        {
            // Step 250 falls in the third pass, which runs from 4 s to 5 s, so that pass must
            // still finish.
            if (step == 250)
            {
                squash.Stop(stopImmediately: false);
            }

            squash.UpdateSquashStretch();
            stoppedAt = squash.IsAnimating ? 0 : step;
        }

        // Sixtieths summed in floats fall a hair short of each mark, which each step late reaching it puts off further.
        Assert.Equal(3, completions.Count);
        // Three quarters of a one-second pass is step 45, and the following passes begin 120 steps
        // apart, hence 165 and 285.
        Assert.All(completions.Zip([45, 165, 285]), pair => Assert.InRange(pair.First, pair.Second, pair.Second + 3));
        Assert.InRange(stoppedAt, 300, 303);

        squash.Trigger();
        // Stopping at once also puts the time back to 0 and leaves no request to stop behind for a
        // later pass.
        squash.Stop(stopImmediately: true);
        Assert.Equal((false, false, 0f), (squash.IsAnimating, squash.ShouldStop, squash.CurrentAnimationTimestep));
    }

    /// <summary>A gift whose pass completes in the step it ends, as one that does not loop may, still opens.</summary>
    [Fact]
    public void AGiftWhoseOpeningPassCompletesAsItEndsOpens()
    {
        var gift = SceneObject.Template("Gift");
        var icon = new SceneObject("Icon", gift);
        gift.Add(new GiftSquashStretchBehaviour
        {
            m_AnimationCurve = KeyCurve.Linear(0, 0, 1, 1),
            m_AnimationTime = 0.25f,
            m_IsLooping = false,
            m_EventFireTime = 1,
        });
        var wrapping = gift.Add(new HubIconGift { HubIconToReveal = icon });
        gift.Launch();

        // Showing the gift keeps the icon off. Hiding it starts the opening pass, and the quarter
        // of a second that takes is well within the second stepped.
        wrapping.Show();
        Assert.False(icon.IsActive);
        wrapping.Hide();
        StepSeconds(1);

        Assert.Equal((false, true), (wrapping.IsVisible, icon.IsActive));
    }

    [Fact]
    public void TheTestScrollerFillsItsScrollerAndLogsEachNewSelection()
    {
        var place = new SceneObject("List");
        var elements = new SceneObject("Elements", place).Add<Moveable>();
        var scroller = place.Add(new Scroller { ElementsMoveable = elements });
        List<SceneObject> items = [.. Enumerable.Range(0, 3)
            .Select(i => new SceneObject($"Item {i}").Add(new MeshRenderer { Mesh = Mesh.Quad() }).SceneObject)];
        // The null among the test objects must be passed over, which is why the scroller ends up
        // with three elements.
        var tester = new SceneObject("Tester")
            .Add(new TestScroller { m_Scroller = scroller, m_TestObjects = [items[0], null!, items[1], items[2]] });
        Step();

        tester.JumpToLast();
        Step();
        Assert.Same(items[2], scroller.SelectedSceneObject);
        tester.ScrollToFirst();
        StepSeconds(3);

        Assert.Equal(3, scroller.ElementCount);
        Assert.Same(items[0], scroller.SelectedSceneObject);
        // Item 0 is selected when the list is filled, and the jump goes straight to item 2. The
        // animated way back passes item 1 before it reaches item 0. The 18 is the length of the
        // text cut off before each name.
        Assert.Equal(
            ["Item 0", "Item 2", "Item 1", "Item 0"],
            Logged.Where(line => line.Contains("Selection change: "))
                .Select(line => line[(line.IndexOf("Selection change: ") + 18)..]));
    }
}
