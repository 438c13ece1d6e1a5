using Glenmo.Content.Kit;
using PimoPlayset.Core;
using PimoPlayset.Panning;
using PimoPlayset.Parallax;

namespace Glenmo.Playset.Tests.Motion;

/// <summary>
/// The parts that move the view, each on its own: the margins and their give, the spring back inside them, the pull of
/// a held piece near an edge, the room left to loose pieces, and the layers that lag behind.
/// </summary>
public sealed class ViewTests : WorldTest
{
    // The view may go from 5 to 15, so the world from -15 to -5, and a unit and a fifth further under a finger.
    private readonly SceneObject m_Rig;
    private readonly Moveable m_World;
    private readonly Camera m_Camera;

    public ViewTests()
    {
        m_Rig = new SceneObject("Pan").With(
            new PanBounds { m_MarginLeft = 5, m_MarginRight = 15, m_BleedLimit = 1.2f },
            new PanDamper { m_Damping = 0.06f });

        // Half of the view is 8 units wide and 4 high.
        m_Camera = new SceneObject("Camera", m_Rig).Add(new Camera { Aspect = 2 });
        m_World = new SceneObject("World", m_Rig).Add<Moveable>();
    }

    [Theory]
    [InlineData(-10, 0, 0, 0)]
    [InlineData(-4, 1, 0, 0.2f)]
    [InlineData(-3, 2, 0.8f, -0.8f)]
    [InlineData(-16, -1, 0, -0.2f)]
    [InlineData(-17.5f, -2.5f, -1.3f, 1.3f)]
    public void TheWorldBleedsPastAMarginAndOverbleedsPastTheLimit(
        float x, float bleed, float overbleed, float remaining)
    {
        var bounds = m_Rig.Get<PanBounds>()!;
        var point = new Vector2(x, 0);
        Assert.Equal(
            (bleed, overbleed, remaining),
            (Round(bounds.GetBleed(point).X), Round(bounds.GetOverbleed(point).X),
                Round(bounds.GetBleedRemaining(point).X)));
    }

    /// <summary>
    /// Outward, the spring lets the world go on no faster than three tenths of the give it has left; inward, it damps.
    /// </summary>
    [Theory]
    [InlineData(-4, 0.5f, 0.06f)]
    [InlineData(-4, 0.03f, -0.0111f)]
    [InlineData(-3, 0.1f, 0.01f)]
    [InlineData(-16, -0.5f, -0.06f)]
    [InlineData(-10, 0.5f, 0.5f)]
    public void LetGoPastAMarginTheWorldSpringsBack(float x, float velocity, float after)
    {
        var limiter = m_Rig.Add(
            new PanLimiter { m_SpringStiffness = 0.045f, m_SpringDamping = 0.26f, m_BleedStepLimit = 0.3f });
        (m_World.Position, m_World.Velocity) = (new Vector2(x, 0), new Vector2(velocity, 0));

        limiter.ApplyLimiter();

        Assert.Equal(after, Round(m_World.Velocity.X));
    }

    /// <summary>
    /// A piece held right of the middle pulls the world left, but only once it is past the middle band (half of half
    /// the view) and then only as far as it has gone out from the innermost place where it was held.
    /// </summary>
    [Theory]
    [InlineData(9, 9, -10, 0)]
    [InlineData(9, 9.25f, -10, -0.5f)]
    [InlineData(9, 12, -10, -1)]
    [InlineData(9, 8.5f, -10, 0)]
    [InlineData(5.5f, 6, -10, -0.5f)]
    [InlineData(1, 3, -10, 0)]
    [InlineData(0.4f, 0, -10, 0)]
    [InlineData(-9, -9.25f, -10, 0.5f)]
    [InlineData(-9, -9.5f, -4, 0)]
    [InlineData(9, 9.5f, -4, -1)]
    public void AHeldPiecePullsTheViewOnlyOnceItGoesOutFromWhereItWasHeld(
        float heldAt, float at, float worldX, float response)
    {
        var tracker = m_Rig.Add(new PanTargetTracker { m_SafeArea = 0.5f, m_ResponseFade = 0.5f });
        var piece = new SceneObject("Piece") { LocalPosition = new Vector3(heldAt, 0, 0) }.Add<Moveable>();
        tracker.Add(piece, Vector2.Zero);
        piece.Position = new Vector2(at, 0);
        m_World.Position = new Vector2(worldX, 0);

        Assert.Equal(response, Round(tracker.GetTrackingResponse(piece)));
    }

    /// <summary>A pull that would carry the coasting world past a margin is cut, by at most twice itself.</summary>
    [Theory]
    [InlineData(-10, 0, -0.01f, -0.01f)]
    [InlineData(-14.99f, 0, -0.01f, -0.0006f)]
    [InlineData(-14.99f, -0.05f, -0.01f, 0.01f)]
    [InlineData(-5.01f, 0, 0.01f, 0.0006f)]
    [InlineData(-14.99f, 0, 0, 0)]
    public void APullStopsTheWorldCoastingAtTheMargin(float x, float velocity, float force, float clamped)
    {
        var tracker = m_Rig.Add<PanTargetTracker>();
        (m_World.Position, m_World.Velocity) = (new Vector2(x, 0), new Vector2(velocity, 0));

        Assert.Equal(clamped, Round(tracker.ClampTrackingForce(new Vector2(force, 0)).X));
    }

    /// <summary>What lies loose keeps within half the view, less the inset, of the furthest the view can go.</summary>
    [Theory]
    [InlineData(10, 0, -12, 12)]
    [InlineData(3, 0, -7, 19)]
    [InlineData(20, 0, -22, 7)]
    [InlineData(10, 1, -9.5f, 9.5f)]
    public void LoosePiecesKeepWhereTheViewCanReach(float view, float depth, float min, float max)
    {
        var confiner = Confiner();
        confiner.m_Projector.ParallaxPosition = new Vector2(view, 0);

        var boundary = confiner.CalculateBoundary(depth);
        Assert.Equal((min, max), (Round(boundary.X), Round(boundary.Y)));
    }

    [Theory]
    [InlineData(-1.9f, -0.2f, -2, 0.1f)]
    [InlineData(-2.5f, 0.2f, -2, 0.2f)]
    [InlineData(1.9f, 0.2f, 2, -0.1f)]
    [InlineData(0, 1, 0, 1)]
    public void APieceThatWouldLeaveItsRoomStopsAtTheEdgeAndBouncesBackIfItWasOnItsWayOut(
        float x, float velocity, float confinedX, float confinedVelocity)
    {
        var piece = new SceneObject("Piece") { LocalPosition = new Vector3(x, 3, 0) }.Add<Moveable>();
        piece.Velocity = new Vector2(velocity, 0.5f);

        Confiner().ApplyConfiner(new Loose(piece), new Vector2(-2, 2), bounciness: 0.5f);

        Assert.Equal((confinedX, 3, confinedVelocity, 0.5f), (Round(piece.Position.X), Round(piece.Position.Y),
            Round(piece.Velocity.X), Round(piece.Velocity.Y)));
    }

    /// <summary>Under a focal length of 1, a layer at depth d moves 1 / (1 + d) as far as the view, at most.</summary>
    [Theory]
    [InlineData(0, -2)]
    [InlineData(1, -1)]
    [InlineData(-0.5f, -4)]
    [InlineData(-1, -2000)]
    [InlineData(-3, -2000)]
    public void ALayerMovesByItsDepth(float depth, float moved)
    {
        var (root, _) = ParallaxRoot();
        var layer = new SceneObject("Layer", root.SceneObject)
            .Add(new ParallaxTransform { m_LocalParallaxDepth = depth });

        root.Get<ParallaxProjector>()!.ParallaxPosition = new Vector2(2, 0);

        Assert.Equal(moved, layer.Position.X, 0.01f);
    }

    [Fact]
    public void ALayerMovesAfterItsParentHasToldOfItsMoveAndNotAtAllWhenItsParentStaysPut()
    {
        var (root, projector) = ParallaxRoot();
        var layer = new SceneObject("Layer", root.SceneObject).Add(new ParallaxTransform { m_LocalParallaxDepth = 1 });
        List<string> told = [];
        root.OnDidParallax += _ => told.Add($"root, the layer carried along to {layer.Position.X}");
        layer.OnDidParallax += _ => told.Add($"layer at {layer.Position.X}");

        projector.ParallaxPosition = new Vector2(2, 0);
        Assert.Equal(["root, the layer carried along to -2", "layer at -1"], told);

        // The root is where it should be, so the layer that was pushed aside is left there.
        layer.Position = new Vector2(5, 0);
        projector.ParallaxPosition = new Vector2(2, 0);
        Assert.Equal((2, 5f), (told.Count, layer.Position.X));
    }

    [Fact]
    public void ALayerMovedUnderAnotherKeepsItsPlaceAndDepth()
    {
        var (root, _) = ParallaxRoot();
        var near = new SceneObject("Near", root.SceneObject)
            .Add(new ParallaxTransform { m_LocalParallaxPosition = new Vector2(3, 1), m_LocalParallaxDepth = 0.5f });
        var cloud = new SceneObject("Cloud", root.SceneObject)
            .Add(new ParallaxTransform { m_LocalParallaxPosition = new Vector2(1, 0), m_LocalParallaxDepth = 1 });
        Assert.Equal((new Vector2(1, 0), 1f), (cloud.ParallaxPosition, cloud.ParallaxDepth));

        cloud.SceneObject.SetParent(near.SceneObject);

        Assert.Equal((new Vector2(1, 0), 1f), (cloud.ParallaxPosition, cloud.ParallaxDepth));
        Assert.Equal((new Vector2(-2, -1), 0.5f), (cloud.LocalParallaxPosition, cloud.LocalParallaxDepth));
        Assert.Equal((false, true), (root.ParallaxChildren.Contains(cloud), near.ParallaxChildren.Contains(cloud)));
    }

    private static (ParallaxTransform Root, ParallaxProjector Projector) ParallaxRoot()
    {
        var root = new SceneObject("Root").Add<ParallaxTransform>();
        return (root, root.SceneObject.Add(new ParallaxProjector { m_FocalLength = 1 }));
    }

    private Confiner Confiner() => m_Rig.Add(new Confiner
    {
        m_Bounds = m_Rig.Get<PanBounds>()!,
        m_Projector = ParallaxRoot().Projector,
        m_Camera = m_Camera,
        m_BoundaryInset = 1,
    });

    private static float Round(float value) => MathF.Round(value, 4) + 0;

    private sealed record Loose(Moveable Moveable) : IMoveable;
}
