/*
 * Tests the frame animator, the set that switches between animators, and the loader that fetches
 * animations by guid. The constructor registers three built-in animations, "a", "b" and "c", with
 * a resource map that lets the loader find them. Meshes and sound clips are named after their
 * frame number, so a test can read from the names what was shown and heard. Loading moves on only
 * as the world is stepped, which lets the tests look at an operation while it waits or runs.
 */
using System.Runtime.CompilerServices;
using PimoCore.Resources;
using PimoEngine;

namespace Glenmo.MeshGraphics.Tests;

public sealed class FrameAnimatorTests : WorldTest
{
    public FrameAnimatorTests()
    {
        string[] guids = ["a", "b", "c"];
        Array.ForEach(guids, guid => BuiltIn.Add(guid, Animation()));
        var values = Array.ConvertAll(guids, guid => new ResourceMapValue($"{guid}.asset", guid, null, guid));
        BuiltIn.Add("ResourceMap", new ResourceMap { Values = values });
    }

    private static MeshLoader Loader => MeshLoader.Instance!;

    /// <summary>
    /// A pass takes 0.3 seconds, so 0.75 seconds is enough for one pass (loop 0) or two (loop 1),
    /// and both complete. A negative loop goes on without end: seven changes of 0.1 seconds play
    /// eight sounds and leave 0.05 seconds over.
    /// </summary>
    [Theory]
    [InlineData(0, "012", true)]
    [InlineData(1, "012012", true)]
    [InlineData(-5, "01201201", false)]
    public void ItRepeatsAsOftenAsItIsToldWithEveryFramesSound(int loop, string sounds, bool completes)
    {
        var place = new SceneObject("Crab");
        place.Add<MeshAnimatorDelegate>();
        var animator = place.Add(new MeshAnimator { AnimationAsset = Animation(), Loop = loop });

        animator.Play();
        animator.Step(0.75f);

        Assert.Equal(sounds, string.Concat(Speaker.Playing.Select(source => source.Clip!.Name)));
        Assert.Equal(sounds[^1..], animator.MeshRenderer.Mesh!.Name);
        Assert.Equal((completes, !completes), (animator.IsComplete, animator.IsPlaying));
        Assert.Equal(completes ? 0 : 0.05f, animator.AccumulatedTime, 0.001f);
    }

    [Fact]
    public void TheCropFollowsTheObject()
    {
        var animator = new SceneObject("Crab").Add(new MeshAnimator { AnimationAsset = Animation() });
        Assert.Equal(new Vector3(4, 2, 0), animator.Crop.Max);

        animator.Transform.Rotation = Quaternion.AboutZ(90);
        // The crop runs from the origin to (4, 2), with its centre at (2, 1); a quarter turn takes
        // that to (-1, 2). Rounding removes the float error of the rotation.
        Assert.Equal(new Vector3(-1, 2, 0), Vector3.Round(animator.Crop.Center));
    }

    [Fact]
    public void ASetShowsOnlyTheAnimatorItPlays()
    {
        var root = new SceneObject("Crab");
        var idle = new SceneObject("Idle", root).Add(new MeshAnimator { AnimationAsset = Animation() });
        var wave = new SceneObject("Wave", new("Arm", root)).Add(new MeshAnimator { AnimationAsset = Animation() });
        var set = root.Add<MeshSet>();
        // Adding the set is enough to show the first animator and hide the other, before anything
        // is played.
        Assert.Equal((true, false), (idle.MeshRenderer.Enabled, wave.MeshRenderer.Enabled));

        set.Play("Arm/Wave");
        Assert.Equal((false, true, true), (idle.MeshRenderer.Enabled, wave.MeshRenderer.Enabled, wave.IsPlaying));

        // An unknown key hides and stops the current animator, yet ActiveElement still names the
        // last one that was found.
        set.Play("Unknown");
        Assert.Equal((false, false, "Arm/Wave"), (wave.MeshRenderer.Enabled, wave.IsPlaying, set.ActiveElement!.Key));
    }

    [Fact]
    public void LoadsGoOneAtATimeByPriorityThenNewestFirst()
    {
        // All three are asked for before any step, so the order depends on priority alone: "c" and
        // "b" at 5, the newer first, then "a", though it was asked for first.
        List<MeshLoadOperation> waiting = [Loader.Load("a"), Loader.Load("b", 5), Loader.Load("c", 5)];
        Assert.Same(waiting[1], Loader.Find("b"));

        foreach (var expected in "cba")
        {
            StepUntil(() => waiting.Exists(operation => operation.State == MeshLoadOperationState.Running));
            var running = Assert.Single(waiting, operation => operation.State == MeshLoadOperationState.Running);
            Assert.Equal($"{expected}", running.AssetGuid);
            StepUntil(() => running.Asset is not null);
        }
    }

    [Fact]
    public void ACancelledLoadKeepsNothingButCanBeAskedForAgainWhileAFailedOneCannot()
    {
        var operation = Loader.Load("a");
        StepUntil(() => operation.State == MeshLoadOperationState.Running);
        Loader.CancelAllLoadOperations();
        Step(5);
        // Five more steps give the cancelled load time to finish, and its result must still not be
        // kept.
        Assert.Equal((MeshLoadOperationState.Cancelled, null), (operation.State, operation.Asset));

        var failed = Loader.Load("unknown");
        // Asking again gives back the same operation and starts it anew, so whoever still holds it
        // receives the asset.
        Assert.Same(operation, Loader.Load("a"));
        Step(10);
        Assert.NotNull(operation.Asset);
        // A failed load ends as Done without an asset, and asking again returns that result at
        // once instead of trying anew.
        Assert.Equal((MeshLoadOperationState.Done, null), (Loader.Load("unknown").State, failed.Asset));
        Assert.Empty(Loader.ActiveOperations);
    }

    [Fact]
    public void AnAnimatorLoadsEvenWhileHiddenAndItsLoadIsForgottenOnceItLetsGo()
    {
        CollectGarbage();
        var animator = new SceneObject("Crab").Add(new MeshAnimator { IsAsync = true, AnimationAssetGuid = "a" });
        LoadHidden();
        Assert.True(animator.IsLoaded);

        var unloads = 0;
        Loader.OnUnloadUnusedAssets = () => unloads++;
        animator.Unload();
        CollectGarbage();
        Step(5);

        // Nothing is left in the cache after the collection, so the cache itself must not keep an
        // operation alive; the animator's reference did that until Unload.
        Assert.Equal((0, 1), (Loader.CachedOperations.Count, unloads));

        // Apart, so that nothing on the test's own stack holds the operation.
        [MethodImpl(MethodImplOptions.NoInlining)]
        void LoadHidden()
        {
            animator.Load();
            // Hidden right after asking, the animator gets no help from its own updates, so the
            // loader must finish the work.
            animator.SceneObject.SetActive(false);
            Step(10);
        }
    }

    private static void CollectGarbage()
    {
        GC.Collect();
        // Waiting for finalizers lets any cleanup they do happen before the test goes on.
        GC.WaitForPendingFinalizers();
    }

    /// <summary>
    /// Three frames of 0.1 seconds, each with a mesh and a clip named "0", "1" or "2". The crop is
    /// computed from the meshes, so it is recalculated after they are set.
    /// </summary>
    private static MeshAnimationAsset Animation()
    {
        var animation = new MeshAnimationAsset
        {
            Duration = 0.3f,
            Audio = new MeshAudioAsset(),
            Meshes = [.. "012".Select(n => new MeshAsset { Mesh = new() { Name = $"{n}" }, ContentSize = new(4, 2) })],
        };
        for (var frame = 0; frame < 3; frame++)
        {
            animation.Audio.AddAudioClip(frame, SoundClip.Silence(1, $"{frame}"));
        }

        animation.RecalculateCrop();
        return animation;
    }
}
