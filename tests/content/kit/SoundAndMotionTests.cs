/*
 * Writes a toy with an animation and a set of sounds into an archive, loads it back and plays the
 * copy, so that what is checked has been through the baking.
 */
using Glenmo.Content.Sound;
using PimoAudio;
using PimoMesh;

namespace Glenmo.Content.Kit.Tests;

public sealed class SoundAndMotionTests : WorldTest
{
    [Fact]
    public void ABakedAnimationPosesItsPartsAndABakedSetPlays()
    {
        var art = Art.Parse("ball", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <rect width="100" height="10"/>
              <g id="ball" transform="translate(50 0)"><circle r="10"/></g>
            </svg>
            """);
        var roll = Flipbook.Posed("Roll", art, 1, (_, t) => new PartPose { Offset = new(MathF.Min(t * 4, 2), 0) });
        var toy = SceneObject.Template("Toy");
        toy.Animate(roll.WithSound(20, InterfaceSounds.Back), autoPlay: true);
        toy.Sounds().Named("Tap", InterfaceSounds.Tap);
        BuiltIn.Add("Toy", toy);

        using var archive = Archive.Open(new MemoryStream(ArchiveWriter.Write(BuiltIn)));
        var live = ((SceneObject)archive.LoadAsset("Toy")!).Clone();
        var animator = live.Get<MeshAnimator>()!;
        StepUntil(() => animator.CurrentIndex == 20);
        live.FindBelow<AudioSet>()!.Play("Tap");

        // The ball's pivot is at 0.5, its offset stops at 2 and its radius is 0.1, so its right
        // edge is at 2.6. The offset no longer changes once t reaches 0.5, which is why frames 20
        // and 29 can share one mesh.
        Assert.Equal(new Vector2(0, 2.6f), new Vector2(animator.Bounds.Min.X, animator.Bounds.Max.X), Near);
        Assert.Same(animator.Animation!.GetMesh(20, 1), animator.Animation.GetMesh(29, 1));
        Assert.Matches(@"^Back Tap\d$", string.Join(' ', Speaker.Playing.Select(source => source.Clip!.Name)));
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
}
