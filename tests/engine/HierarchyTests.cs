namespace Glenmo.Engine.Tests;

public sealed class HierarchyTests : WorldTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClonesCopyWhatIsStoredAndNothingElse(bool isLive)
    {
        var source = Sample.Build(new SceneObject("Stranger"), new Material());
        source.Subscriber = () => { };
        _ = isLive ? source.SceneObject.Launch() : null;

        var copy = source.Clone();
        source.m_Numbers[0] = 9;
        source.m_Table.Clear();

        copy.AssertIsFaithfulCopy();
        Assert.Equal((source.m_Stranger, source.m_Material, null), (copy.m_Stranger, copy.m_Material, copy.Subscriber));
    }

    [Fact]
    public void ACloneIntoAnInactiveParentHearsNoHook()
    {
        var copy = Sample.Build().Clone(new SceneObject("Pool", active: false));
        Assert.False(copy.HadFriendWhenCreated);
        copy.SceneObject.SetParent(null);
        Assert.True(copy.HadFriendWhenCreated);
    }

    [Fact]
    public void SearchesInAPoolCountTheirStartButNotSwitchedOffBranches()
    {
        var piece = new SceneObject("Piece", new SceneObject("Pool", active: false), active: false);
        var own = piece.Add<Sample>();
        var hidden = new SceneObject("Deep", new SceneObject("Off", piece, active: false)).Add<Sample>();
        var disabled = new SceneObject("On", piece).Add(new Sample { Enabled = false });

        Assert.Equal([own, disabled], piece.FindAllBelow<IHolds<int>>());
        Assert.Equal([own, hidden, disabled], piece.FindAllBelow(typeof(IHolds<int>), includeInactive: true));
        Assert.Same(own, hidden.SceneObject.Parent!.FindAbove<Sample>());
        Assert.Null(piece.FindBelow<IHolds<string>>());
        Assert.Null(World.Find<Sample>());
    }

    [Fact]
    public void WhatIsDestroyedReadsAsMissingFromTheEndOfTheStep()
    {
        var parent = new SceneObject("Parent").Add<Sample>();
        var child = new SceneObject("Child", parent.SceneObject);
        var first = child.Add<Sample>();
        var seeker = child.Add<Sample>();
        IHolds<int>? held = seeker.Nearest;

        first.Destroy();
        Assert.True(held.IsAlive());
        Step();
        Assert.Null(held.OrNull());
        Assert.Same(seeker, seeker.Nearest);

        parent.SceneObject.DestroyNow();
        Assert.False(child.IsAlive() || seeker.IsAlive());
        Assert.Empty(World.Objects);
    }

    [Fact]
    public void ReparentingKeepsThePlaceInTheWorld()
    {
        var parent = new SceneObject("Parent") { Position = new(1, 1, 0), LocalScale = new(2) };
        parent.Rotation = Quaternion.AboutZ(90);
        var child = new SceneObject("Child") { Position = new(1, 3, 4) };

        child.SetParent(parent);
        Assert.True(child.LocalPosition.IsNear(new(1, 0, 2)), $"{child.LocalPosition}");
        Assert.Equal((270, new Vector3(0.5f)), (MathF.Round(child.LocalEulerAngles.Z), child.LocalScale));

        parent.Translate(Vector3.UnitX);
        Assert.True(child.Position.IsNear(new(2, 3, 4)), $"{child.Position}");
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Theory]
    [InlineData(90, 90)]
    [InlineData(45, 45)]
    [InlineData(-90, 270)]
    [InlineData(180, 180)]
    [InlineData(270, 270)]
    [InlineData(360, 0)]
    [InlineData(-0.5f, 359.5f)]
    [InlineData(30.001f, 30.001f)]
    [InlineData(90.00005f, 90.00005f)]
    public void AnAngleAboutZAloneReadsBackAsItWasSetAlsoInACloneUnderAnotherParentAndBaked(float set, float read)
    {
        var (left, right) = (new SceneObject("Left"), new SceneObject("Right") { LocalPosition = Vector3.One });
        var turned = new SceneObject("Turned", left) { LocalEulerAngles = new(0, 0, set) };
        var copy = turned.Clone();
        turned.SetParent(right);

        Assert.Equal((set, read), (turned.LocalAngle, turned.LocalEulerAngles.Z));
        Assert.Equal((set, read), (copy.LocalAngle, copy.LocalEulerAngles.Z));
        Assert.Equal(read, turned.EulerAngles.Z, 2e-5f);
        Assert.All(
            BakedAndLoaded(set), baked => Assert.Equal((set, read), (baked.LocalAngle, baked.LocalEulerAngles.Z)));
    }

    [Fact]
    public void AnAngleGivenAsAQuaternionReadsAsTheQuaternionHoldsItUntilItIsGivenAsAnAngle()
    {
        var turned = new SceneObject("Turned") { LocalRotation = Quaternion.AboutZ(90) };
        Assert.Equal(90, turned.LocalAngle, 2e-5f);

        turned.LocalAngle = 90;
        Assert.Equal(90, turned.LocalAngle);
        turned.LocalEulerAngles = new Vector3(10, 0, 90);
        Assert.Equal(10, turned.LocalEulerAngles.X, 2e-5f);
        Assert.Equal(90, turned.LocalAngle, 2e-5f);
        turned.LocalRotation = Quaternion.Identity;
        Assert.Equal(Vector3.Zero, turned.LocalEulerAngles);
    }

    [Fact]
    public void ZeroScaleGivesNoNaNAndIsRecoveredFrom()
    {
        var shrunk = new SceneObject("Shrunk") { LocalScale = Vector3.Zero };
        var child = new SceneObject("Child") { Position = new(1, 2, 3) };
        var collider = child.Add<BoxCollider2D>();

        child.SetParent(shrunk);
        child.Position = new Vector3(4, 5, 6);
        Vector3[] answers =
            [child.Position, child.InverseTransformPoint(Vector3.One), child.WorldToLocal.Translation];

        Assert.All(answers, answer => Assert.True(float.IsFinite(answer.Length())));
        Assert.False(collider.Contains(Vector2.Zero));
        shrunk.LocalScale = Vector3.One;
        Assert.True(collider.Contains(new Vector2(0.4f)));
    }

    /// <summary>A turned root with a turned child, as a template and as a scene, baked and loaded.</summary>
    private SceneObject[] BakedAndLoaded(float angle)
    {
        const string ScenePath = "Assets/Turned.scene";
        var content = new AssetTable();
        content.Add("Template", Turned());
        content.AddScene(ScenePath, Turned);
        var file = Path.Combine(DataFolder, "turned");
        File.WriteAllBytes(file, ArchiveWriter.Write(content));
        var bundle = AssetBundle.LoadAsync(file);
        StepUntil(() => bundle.IsDone);
        var scene = Scenes.LoadAsync(ScenePath);
        StepUntil(() => scene.IsDone);

        var (template, placed) = (bundle.Bundle!.Load<SceneObject>("Template")!, World.Find("Baked")!);
        return [template, template.Children[0], placed, placed.Children[0]];

        SceneObject Turned()
        {
            var root = SceneObject.Template("Baked");
            root.LocalEulerAngles = new(0, 0, angle);
            _ = new SceneObject("Child", root) { LocalEulerAngles = new(0, 0, angle) };
            return root;
        }
    }
}
