/*
 * Sets up components through their fields, triggers them by a call or by letting the world step,
 * and reads back what reached the renderers or the transform. The last test instead writes assets
 * to an archive in memory and loads them again, which shows what survives being baked. Each case
 * builds its own objects.
 */
using PimoPlix.Content;
using PimoPlix.Utils;

namespace Glenmo.Characters.Tests;

/// <summary>Colours swapped through the shader, curves that turn parts, and what catalogs keep beside them.</summary>
public sealed class UtilityTests : WorldTest
{
    [Fact]
    public void AColourSwapSendsAtMostEightPairsToEachRendererAndTheNewColourOnTheNextApply()
    {
        var coat = new SceneObject("Coat");
        var (cloth, trim) = (coat.Add<MeshRenderer>(), new SceneObject("Trim", coat).Add<MeshRenderer>());
        // Ten pairs are two more than can be sent. Pair i turns the red of i / 10 into the same
        // amount of green, so a value tells which pair it came from.
        MeshColorSwap.ColorSwapPair[] swaps = [.. Enumerable.Range(0, 10)
            .Select(i => new MeshColorSwap.ColorSwapPair(new(i / 10f, 0, 0), new(0, i / 10f, 0)))];
        // The null between the two renderers has to be skipped, and the trim after it must still
        // get its colours.
        var swap = cloth.SceneObject.Add(new MeshColorSwap { m_Swaps = swaps, m_Renderers = [cloth, null!, trim] });

        swap.Apply();
        var sent = cloth.Properties.GetVectorArray("_Colors")!;
        // The count is of colours, not pairs: 8 pairs of an old and a new colour make 16.
        Assert.Equal(16, cloth.Properties.GetFloat("_ColorsCount"));
        Assert.Equal(16, sent.Length);
        // Old and new colours alternate, so pair 7, the last one sent, fills entries 14 and 15.
        Assert.Equal((new Vector4(0.7f, 0, 0, 1), new Vector4(0, 0.7f, 0, 1)), (sent[14], sent[15]));
        Assert.Equal(sent, trim.Properties.GetVectorArray("_Colors"));

        swap.SetNewColor(1, new Rgba(0, 0, 1));
        // There is no pair 12, and setting its colour must be ignored without an exception.
        swap.SetNewColor(12, new Rgba(1, 1, 1));
        swap.Apply();
        // The new colour of pair 1 is at entry 2 * 1 + 1 = 3.
        Assert.Equal(new Vector4(0, 0, 1, 1), cloth.Properties.GetVectorArray("_Colors")![3]);

        swap.ResetAllNewColors();
        swap.Swaps = swaps[..1];
        swap.Apply();
        Assert.Equal(2, trim.Properties.GetFloat("_ColorsCount"));
        // With a single pair left the count is 2, and entry 1 holds that pair's own new colour,
        // black with an alpha of one.
        Assert.Equal(new Vector4(0, 0, 0, 1), trim.Properties.GetVectorArray("_Colors")![1]);
    }

    [Fact]
    public void AColourSwapSetToApplyOnStartDoesSoOnItsFirstStep()
    {
        var renderer = new SceneObject("Hat").Add<MeshRenderer>();
        renderer.SceneObject.Add(new MeshColorSwap
        {
            m_Swaps = [new(new(1, 0, 0), new(0, 1, 0))],
            m_Renderers = [renderer],
            m_ApplyOnStart = true,
        });
        // Adding the component must not send anything yet; the colours go out with the first step.
        Assert.Null(renderer.Properties.GetFloat("_ColorsCount"));

        Step();

        Assert.Equal(2, renderer.Properties.GetFloat("_ColorsCount"));
    }

    /// <summary>
    /// One run takes a second and covers 90 degrees, so half a second gives 45. After 1.5 seconds a
    /// looping run is at 45 again, while a single run has stopped and returned to 0. With manual
    /// updates, steps leave the angle alone though the animator still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.5f, true, 45)]
    [InlineData(false, false, 1.5f, false, 0)]
    [InlineData(true, false, 1.5f, true, 45)]
    [InlineData(false, true, 1.5f, true, 0)]
    public void ARotationAnimatorTurnsAlongItsCurveAndAnEndedRunIsBackAtItsStart(
        bool isLooping, bool isManual, float seconds, bool isPlaying, float degrees)
    {
        var lid = new SceneObject("Lid").Add(new RotationAnimator
        {
            m_Curve = KeyCurve.Linear(0, 0, 1, 1),
            m_RotationLimits = new Vector2(0, 90),
            m_AnimationTime = 1,
            m_IsLooping = isLooping,
            m_UseManualUpdate = isManual,
        });

        lid.Play();
        StepSeconds(seconds);

        Assert.Equal(isPlaying, lid.IsPlaying);
        // At 90 degrees a second, the tolerance of 1.6 allows for about 0.018 seconds of
        // difference in stepping.
        Assert.Equal(degrees, lid.Transform.LocalEulerAngles.Z, 1.6f);
    }

    [Fact]
    public void ARotationAnimatorKeepsAnOvershootingCurveWithinItsLimits()
    {
        var lid = new SceneObject("Lid").Add(new RotationAnimator
        {
            m_Curve = KeyCurve.Linear(0, -0.5f, 1, 1.5f),
            m_RotationLimits = new Vector2(10, 30),
            m_UseManualUpdate = true,
        });

        // The query is lazy and runs inside the assertion, where each angle is read right after
        // its own update.
        var angles = new[] { 0, 0.5f, 1, 2 }.Select(value =>
        {
            lid.UpdateAnimation(value);
            return MathF.Round(lid.Transform.LocalEulerAngles.Z, 3);
        });

        Assert.Equal([10, 20, 30, 30], angles);
    }

    [Fact]
    public void ChannelNamesAndReleasesComeOutOfABakedArchiveAsTheyWentIn()
    {
        BuiltIn.Add("Channels", new ColorChannelsInfo { m_Channels = [new("skin"), new("cheeks")] });
        var releases = BuiltIn.Add("Releases", new PlixResourceCatalogReleaseInfo
        {
            m_Releases = [new(1, "Creator", "Launch", null)],
            m_ReleasedAssets = [new("cap", "Assets/Hats/Cap.asset", [1, 2])],
        });
        // The moment is set through DateTime, and the assertions read it back both as the text in
        // Date and as a DateTime.
        releases.m_Releases[0].DateTime = new DateTime(2021, 5, 20, 9, 30, 0);

        // The archive is opened from the written bytes, so the loaded assets are new objects that
        // hold only what was baked.
        using var archive = Archive.Open(new MemoryStream(ArchiveWriter.Write(BuiltIn)));
        var channels = (ColorChannelsInfo)archive.LoadAsset("Channels")!;
        var baked = (PlixResourceCatalogReleaseInfo)archive.LoadAsset("Releases")!;

        Assert.Equal(["skin", "cheeks"], channels.Channels.Select(channel => channel.Name));
        Assert.Equal("2021-05-20 09:30:00Z", baked.Releases[0].Date);
        Assert.Equal(
            (new DateTime(2021, 5, 20, 9, 30, 0), "Launch"), (baked.Releases[0].DateTime, baked.Releases[0].Note));
        Assert.Equal("cap", baked.ReleasedAssets[0].Identifier);
        Assert.Equal([1, 2], baked.ReleasedAssets[0].Releases);
    }
}
