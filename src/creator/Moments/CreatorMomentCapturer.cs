/*
 * Takes a picture of a character by building a small scene around a clone of it. CaptureCharacter
 * runs the steps in a fixed order: clone, choose a shot, show its background, place the clone, and
 * only then set up the camera, which may be sized from the placed clone's bounds. Background,
 * clone and camera all hang below one Layer, which gets the render layer that the camera is
 * limited to. When the texture arrives, the clone is destroyed and the backgrounds are hidden
 * before the caller hears of it.
 */
using PimoCore.Depth;
using PimoMoments;
using PimoPlayset.Utils;

namespace PimoPlix.Creator.Moments;

/// <summary>Poses a copy of the character before one of its backgrounds, unseen, and takes its picture.</summary>
public sealed class CreatorMomentCapturer : Component
{
    public const int CameraLayerId = MomentImageCapturer.Layer;

    private const float DefaultCameraSize = 1.6f;

    [Stored] internal float m_AspectRatio = 1;
    [Stored] internal int m_PixelHeight = 512;
    [Stored] internal Layer? m_Layer;
    [Stored] internal List<ShotConfig> m_ShotConfigs = [];

    /// <summary>
    /// Found below this component once and kept in the field, or else taken from or added to this
    /// very object.
    /// </summary>
    private Layer Layer => Below(ref m_Layer) ?? SceneObject.GetOrAdd<Layer>();

    public static void RemoveMissingElements(List<ShotConfig> list) =>
        list.RemoveAll(shot => !shot.BackgroundRoot.IsAlive());

    public void CaptureCharacter(SceneObject character, Action<Texture>? completed)
    {
        var copy = character.Clone(SceneObject);
        var shot = GetRandomShotConfig();
        ShowBackground(shot);
        AddCharacter(shot, copy);
        var capturer = AddCapturer(shot, copy);
        // Comes after the background, the clone and the camera have been attached, because the
        // camera draws nothing outside this layer.
        Layer.SceneObject.SetLayer(CameraLayerId);
        capturer.Capture(texture =>
        {
            copy.Destroy();
            HideAllBackgrounds();
            completed?.Invoke(texture);
        });
    }

    /// <summary>
    /// With no shots configured the default is used: no background, the clone placed at Layer
    /// itself, and the default camera size.
    /// </summary>
    public ShotConfig GetRandomShotConfig() => m_ShotConfigs.Count > 0 ? Dice.Pick(m_ShotConfigs) : default;

    public void ShowBackground(ShotConfig config)
    {
        if (config.BackgroundRoot is { } background)
        {
            background.Transform.Position = Vector3.Zero;
            Layer.Add(background);
            background.SceneObject.SetActive(true);
        }
    }

    public void AddCharacter(ShotConfig config, SceneObject character)
    {
        // A missing or empty list of positions falls back to the background's root, and without a
        // background to Layer.
        var anchor = config.CharacterPositions is [_, ..] places ? Dice.Pick(places) : config.BackgroundRoot ?? Layer;
        var point = anchor.Transform.Position;
        if (TypeRegistry.Find(config.AnchorType) is { } type && character.FindAllBelow(type) is [var placedBy, ..])
        {
            // Lifts the character by its own height above the placing component, so that this
            // component lands on the anchor. With the pivot 0.9 above the feet and the anchor at
            // 0, the character goes to 0.9 and the feet to 0.
            point.Y += placedBy.Transform.InverseTransformPoint(character.Position).Y;
        }

        character.Position = point;
        anchor.Add(character.GetOrAdd<Layer>());
        (character.LocalRotation, character.LocalScale) = (Quaternion.Identity, Vector3.One);
        // The creator's preview is kept inactive, so its clone has to be switched on to be seen.
        character.SetActive(true);
    }

    public MomentImageCapturer AddCapturer(ShotConfig config, SceneObject character)
    {
        var capturer = MomentImageCapturer.Create(Camera.Main);
        var (camera, bounds) = (capturer.Camera, character.CalculateRendererBounds<MeshRenderer>());
        capturer.Transform.Position = config.CameraPosition?.Position ?? new Vector3(0, bounds.Center.Y, 0);
        capturer.Transform.Rotation = config.CameraPosition?.Rotation ?? Quaternion.Identity;
        // A size of 2 is taken as it is, while -1.2 for a character with a vertical extent of 0.5
        // gives 0.6.
        camera.Size = config.CameraSize switch
        {
            0 => DefaultCameraSize,
            > 0 and var size => size,
            var multiple => bounds.Extents.Y * -multiple,
        };
        Layer.Add(capturer.SceneObject.GetOrAdd<Layer>());
        (camera.Near, camera.Far, camera.CullingMask) = (0.01f, 1000, 1 << CameraLayerId);
        (camera.Background, camera.Aspect, capturer.Height) = (Rgba.White, m_AspectRatio, m_PixelHeight);
        return capturer;
    }

    public void HideAllBackgrounds() =>
        m_ShotConfigs.ForEach(shot => shot.BackgroundRoot?.SceneObject.SetActive(false));

    protected override void OnCreated()
    {
        // Drops shots without a living background first, so the random choice falls on the
        // remaining ones.
        RemoveMissingElements(m_ShotConfigs);
        HideAllBackgrounds();
    }

    /// <param name="CameraSize">Half the view's height; if negative, in halves of the character's height.</param>
    /// <param name="AnchorType">The name of a component by which the character is placed, such as its feet.</param>
    public readonly record struct ShotConfig(
        Layer? BackgroundRoot,
        List<Layer>? CharacterPositions = null,
        SceneObject? CameraPosition = null,
        float CameraSize = 0,
        string? AnchorType = null);
}
