/*
 * Drives a camera that takes a photo when force is applied to it, and checks the print it shows
 * and the picture file it leaves. The constructor builds and launches the rig, then switches the
 * print off; a test applies force and steps the world until the camera is idle again or has been
 * destroyed. CameraRoll.Gallery decides whether the photo is kept, and the scale curves set in the
 * constructor give the sizes that are expected.
 */
using System.Buffers.Binary;
using System.Text;
using Nomsy.Pastimes;
using PimoPhoto;

namespace Glenmo.Restaurant.Tests;

public sealed class SnapshotTests : WorldTest
{
    private readonly SnapshotCamera m_Camera;

    public SnapshotTests()
    {
        BuiltIn.Add("LogoMesh", Mesh.Quad());
        BuiltIn.Add("LogoMaterial", new Material());
        var view = new SceneObject("View").Add<Camera>();
        var rig = SceneObject.Template("Camera");
        var print = new SceneObject("Print");
        print.SetParent(rig);
        m_Camera = rig.Add(new SnapshotCamera
        {
            m_View = view,
            m_Lens = new SceneObject("Lens").Add<PhotoCamera>(),
            m_Bulb = new SceneObject("Bulb"),
            m_Print = print,
            m_Picture = print.Add(new MeshRenderer { Mesh = Mesh.Quad(new Rect(0, 0, 4, 3)) }),
            m_PrintScale = KeyCurve.Eased((0, 0), (0.2f, 0.4f), (0.5f, 1), (1, 0)),
            m_PrintHoldSeconds = 0.2f,
            m_JammedPrintScale = KeyCurve.Eased((0, 0.4f), (0.5f, 0)),
            m_JamAudio = new SceneObject("Jam").Add(new SoundSource { Clip = SoundClip.Silence(5) }).SceneObject,
        });
        rig.Launch();
        print.SetActive(false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAPhotoThatIsKeptComesOutWholeAndOneThatIsNotIsHeardAndToldOf(bool isRefused)
    {
        CameraRoll.Gallery = isRefused ? new FullGallery() : CameraRoll.Gallery;
        var (largest, isShown) = (0f, false);

        m_Camera.ApplyForce(Vector2.One);
        StepUntil(() =>
        {
            Pause();
            if (m_Camera.m_Print.IsActive)
            {
                (largest, isShown) = (MathF.Max(largest, m_Camera.m_Print.LocalScale.X), m_Camera.m_Picture.Enabled);
            }

            return !m_Camera.IsBusy;
        }, seconds: 600);

        // A kept photo grows to 1, the peak of m_PrintScale at 0.5 s. A refused one follows
        // m_JammedPrintScale, whose first key, 0.4, is also its highest, and its picture is
        // switched off.
        Assert.Equal((isRefused ? 0.4f : 1, !isRefused), (largest, isShown));
        Assert.Equal(isRefused, m_Camera.m_JamAudio!.Get<SoundSource>()!.IsPlaying);
        Assert.Equal(isRefused, Logged.Any(line => line.StartsWith("The photo could not be saved: The disk is full.")));
        // Neither outcome may leave the camera stuck, so a second push has to start another photo.
        m_Camera.ApplyForce(Vector2.One);
        Assert.True(m_Camera.IsBusy);
    }

    [Fact]
    public void LeavingWhileAPhotoIsWrittenLetsItsFileBeFinished()
    {
        m_Camera.ApplyForce(Vector2.One);
        Step(2);
        Assert.True(m_Camera.IsBusy);

        m_Camera.SceneObject.DestroyNow();

        var file = File.ReadAllBytes(Assert.Single(Directory.GetFiles(Device.Current.PicturesFolder)));
        // A PNG opens with an 8-byte signature and a 4-byte chunk length, so the first chunk's
        // type stands at 12, the width at 16 and the height at 20, both big-endian. The last eight
        // bytes are the type IEND and its checksum, which a file cut short would lack.
        Assert.Equal(
            ("IHDR", 1200, 900, "IEND"),
            (Encoding.ASCII.GetString(file, 12, 4), BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16)),
                BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20)),
                Encoding.ASCII.GetString(file, file.Length - 8, 4)));
    }

    // The file is written in real time, however quickly the steps go.
    private static void Pause() => Thread.Sleep(1);

    private sealed class FullGallery : IGallery
    {
        public void SaveImage(string name, string path, Device device) => throw new IOException("The disk is full.");
    }
}
