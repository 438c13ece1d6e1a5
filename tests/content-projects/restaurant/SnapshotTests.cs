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
        });
        rig.Launch();
        print.SetActive(false);
    }

    [Fact]
    public void APhotoThatCannotBeSavedIsToldOfAndTheCameraCanBeUsedAgain()
    {
        CameraRoll.Gallery = new FullGallery();

        m_Camera.ApplyForce(Vector2.One);
        StepUntil(() => Pause() || !m_Camera.IsBusy);

        Assert.Contains(Logged, line => line.StartsWith("The photo could not be saved:", StringComparison.Ordinal));
    }

    [Fact]
    public void LeavingWhileAPhotoIsWrittenLetsItsFileBeFinished()
    {
        m_Camera.ApplyForce(Vector2.One);
        Step(2);
        Assert.True(m_Camera.IsBusy);

        m_Camera.SceneObject.DestroyNow();

        var file = File.ReadAllBytes(Assert.Single(Directory.GetFiles(Device.Current.PicturesFolder)));
        Assert.Equal(
            ("IHDR", 1200, 900, "IEND"),
            (Encoding.ASCII.GetString(file, 12, 4), BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16)),
                BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20)), Encoding.ASCII.GetString(file, file.Length - 8, 4)));
    }

    // The file is written in real time, however quickly the steps go.
    private static bool Pause()
    {
        Thread.Sleep(1);
        return false;
    }

    private sealed class FullGallery : IGallery
    {
        public void SaveImage(string name, string path, Device device) => throw new IOException("The disk is full.");
    }
}
