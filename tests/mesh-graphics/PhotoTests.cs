/*
 * Checks photo taking from the request to the file on disk. The constructor sets up two cameras
 * with the same pose, one for the screen and one that carries the PhotoCamera, and a ground quad
 * whose upper edge is at their height, so sky fills the upper half. Take serves the tests that
 * need a finished picture: it asks for a photo, runs one frame and returns what the callback got.
 * Presets draw onto the render target in the post-render callback, before the texture is
 * delivered, so their effect is read as pixels. Rows count from the bottom.
 */
using PimoPhoto;
using PimoPhoto.Presets;

namespace Glenmo.MeshGraphics.Tests;

public sealed class PhotoTests : PictureTest
{
    private static readonly Rgba s_Sky = new(0, 0, 1);
    private static readonly Rgba s_Ground = new(0, 1, 0);
    private static readonly Rgba s_Logo = new(1, 0, 0);

    private readonly Camera m_View;
    private readonly PhotoCamera m_Photographer;

    public PhotoTests()
    {
        (m_View, m_Photographer) = (NewCamera(), NewCamera().SceneObject.Add<PhotoCamera>());
        new SceneObject("Ground").Add<MeshRenderer>().Mesh = Mesh.Quad(new Rect(-9, -9, 18, 9), s_Ground);
    }

    [Fact]
    public void APhotoFlashesWhiteAndLeavesAStampedPictureInThePicturesFolder()
    {
        BuiltIn.Add("LogoMesh", Mesh.Quad(new Rect(-1, -0.5f, 2, 1), s_Logo));
        BuiltIn.Add("LogoMaterial", new Material());
        var (preset, flashed) = (new CameraRollPhotoPreset(), false);

        // The flash covers m_View and not the photographer, so the file checked below shows sky
        // and ground instead of white, although both are started in the same frame.
        m_Photographer.TakePhoto(preset.PhotoWidth, preset.PhotoHeight, preset.OnPostRender, p => CameraRoll.Save(p));
        var flash = PhotoFlash.Create(m_View, 1, () => flashed = true);
        Step();
        Assert.Equal([Rgba.White, Rgba.White], [Picture()[0, 0], Picture()[1279, 799]]);
        StepSeconds(0.3f);
        // The ground has no red, so red at this pixel comes from the flash alone: about 0.87 after
        // 0.3 seconds and none after 0.6, when the callback has run and the flash is gone.
        Assert.Equal(0.87f, Picture()[0, 0].R, 0.05f);
        StepSeconds(0.3f);
        Assert.Equal((s_Ground, true, false), (Picture()[0, 0], flashed, flash.IsAlive()));

        var file = Assert.Single(Directory.GetFiles(Device.Current.PicturesFolder));
        Assert.Empty(Directory.GetFiles(Device.Current.DataFolder, "*.png"));
        var photo = Graphics.Decode(File.ReadAllBytes(file))!;
        Assert.Matches(@"^2026-03-1\d-\d{6}\.\d{3}\.png$", Path.GetFileName(file));
        Assert.Equal((1024, 1024, s_Sky), (photo.Width, photo.Height, photo[500, 900]));
        // These points and the two below lie 4 pixels apart across two corners of the stamp. Its
        // sides fall between 674 and 678 and between 971 and 975, so it is about 297 wide and 149
        // high, the 2:1 shape of the logo mesh.
        Assert.Equal([s_Logo, s_Logo], [photo[678, 53], photo[971, 198]]);
        Assert.Equal([s_Ground, s_Ground], [photo[674, 49], photo[975, 202]]);
    }

    /// <summary>
    /// The first preset multiplies the picture by green and the second stamps red on it. Ground
    /// stays green, the blue sky turns black, and the logo is red only because it comes after the
    /// tint; in the other order it would be black too.
    /// </summary>
    [Fact]
    public void PresetsRunInOrderAtTheSizeOfTheirGroup()
    {
        var group = new MultiPreset(PhotoPresetResolution.Low);
        group.Presets.Add(new MaterialPreset { Material = new Material(Shading.Texture) { Color = s_Ground } });
        group.Presets.Add(new MeshOverlayPreset
        {
            Mesh = Mesh.Quad(),
            Material = new Material { Color = s_Logo },
            MeshScale = 0.25f,
            MeshAlignment = PhotoAnchor.UpperLeft,
        });

        var photo = Take(512, group.OnPostRender);

        Assert.Equal([s_Ground, Rgba.Black, s_Logo], [photo[300, 100], photo[20, 490], photo[30, 480]]);
        // A photo of 512 fits the group's Low resolution, and the presets inside it are not held
        // to a size of their own.
        Assert.DoesNotContain(Logged, line => line.Contains("does not match"));
    }

    /// <summary>
    /// Two things do not fit: no LogoMesh or LogoMaterial is registered here, and 256 is not the
    /// 1024 of the preset. Both are logged, and the picture arrives without a stamp.
    /// </summary>
    [Fact]
    public void APhotoIsDeliveredEvenIfItsPresetIsUnfit()
    {
        ExpectError("Mesh or material couldn't be found.");

        Assert.Equal(s_Sky, Take(256, new CameraRollPhotoPreset().OnPostRender)[10, 250]);
        Assert.Contains("Render textures width or height does not match the preset.", Logged);
    }

    [Fact]
    public void PhotosOfOneSizeShareATargetThatGoesAWhileAfterTheLast()
    {
        List<RenderTexture> targets = [];
        var stamp = new MeshOverlayPreset(PhotoPresetResolution.Low)
        {
            Mesh = Mesh.Quad(),
            Material = new Material { Color = s_Logo },
        };

        var first = Take(512, (target, camera) =>
        {
            targets.Add(target);
            stamp.OnPostRender(target, camera);
        });
        var second = Take(512, (target, _) => targets.Add(target));
        Take(256, (target, _) => targets.Add(target));

        // The second photo is drawn into the target that still held the first one's stamp, so sky
        // at this point shows that a reused target is cleared.
        Assert.Equal((s_Logo, s_Sky), (first[256, 400], second[256, 400]));
        Assert.Same(targets[0], targets[1]);
        // A photo of another size replaces the spare target: asking for 256 gave up the one of
        // 512.
        Assert.False(targets[1].IsAlive());
        StepSeconds(PhotoCamera.SpareSeconds - 1);
        Assert.True(targets[2].IsAlive());
        Take(256, (target, _) => targets.Add(target));
        Assert.Same(targets[2], targets[3]);
        // The waiting time starts again with the latest photo. The target survives SpareSeconds -
        // 1 once more and is gone 1.5 seconds later, which is SpareSeconds + 0.5 after that photo.
        StepSeconds(PhotoCamera.SpareSeconds - 1);
        Assert.True(targets[2].IsAlive());
        StepSeconds(1.5f);
        Assert.False(targets[2].IsAlive());

        Take(256, (target, _) => targets.Add(target));
        // Destroying the photographer has to release a target at once, without the waiting time.
        m_Photographer.SceneObject.DestroyNow();
        Assert.False(targets[4].IsAlive());
    }

    [Fact]
    public void ACameraPutAwayGivesBackItsLastTarget()
    {
        RenderTexture? last = null;
        Take(256, (target, _) => last = target);
        m_Photographer.SceneObject.SetActive(false);
        StepSeconds(PhotoCamera.SpareSeconds + 1);

        Assert.False(last.IsAlive());
    }

    /// <summary>
    /// A folder at the path of a draft makes writing that draft fail with a real disk error. So
    /// taken.png and refused.png must each report Trouble, and just saved.png may arrive.
    /// </summary>
    [Fact]
    public void APhotoSavedInTheBackgroundReachesThePicturesFolderOrTellsWhyNot()
    {
        var photo = Take(64, (_, _) => { });

        // Folders where the drafts of the app's copy and of the pictures folder's copy would be written.
        Directory.CreateDirectory(Path.Combine(Device.Current.DataFolder, ".taken.png.draft"));
        Directory.CreateDirectory(Path.Combine(Device.Current.PicturesFolder, ".refused.png.draft"));

        // The collection expression runs the Select at once, so all three savings are under way
        // before the first Finish waits.
        PhotoSaving[] savings = [.. new[] { "saved.png", "taken.png", "refused.png" }.Select(
            name => CameraRoll.SaveInBackground(photo, name))];

        Assert.All(savings, saving => Assert.True(saving.Finish(TimeSpan.FromSeconds(20))));
        Assert.Null(savings[0].Trouble);
        Assert.All(savings[1..], failed => Assert.True(failed.Trouble is { } why && SafeFile.IsDiskTrouble(why)));
        var file = Assert.Single(Directory.GetFiles(Device.Current.PicturesFolder));
        Assert.Equal(("saved.png", s_Sky), (Path.GetFileName(file), Graphics.Decode(File.ReadAllBytes(file))![30, 60]));
        Assert.Empty(Directory.GetFiles(Device.Current.DataFolder, "*.png"));
    }

    /// <summary>
    /// Assert.Throws wants this exact type, and in the background case the exception has to come
    /// from the call itself, as no Finish follows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileNameCannotLeadOutOfTheFolder(bool inTheBackground) =>
        Assert.Throws<ArgumentException>(() =>
        {
            if (inTheBackground)
            {
                CameraRoll.SaveInBackground(new Texture(1, 1), "../photo.png");
            }
            else
            {
                CameraRoll.Save(new Texture(1, 1), "../photo.png");
            }
        });

    private static Camera NewCamera() =>
        new SceneObject("Camera") { Position = new Vector3(0, 0, -10) }.Add(new Camera { Background = s_Sky });

    /// <summary>
    /// The callback must not run inside TakePhoto, hence the null check, and one frame has to be
    /// enough to deliver. A RenderTexture that postRender keeps may be reused or destroyed by later
    /// photos.
    /// </summary>
    private Texture Take(int size, Action<RenderTexture, SceneObject> postRender)
    {
        Texture? photo = null;
        m_Photographer.TakePhoto(size, size, postRender, taken => photo = taken);
        Assert.Null(photo);
        Step();
        return photo!;
    }
}
