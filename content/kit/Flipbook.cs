using PimoMesh;
using PimoMesh.Audio;

namespace Glenmo.Content.Kit;

/// <summary>How a part stands on one frame, about its own pivot. A new one is the part as it was drawn.</summary>
public sealed record PartPose
{
    public Vector2 Offset { get; init; }

    public float Degrees { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>At 0 the part is left out of the frame.</summary>
    public float Alpha { get; init; } = 1;
}

/// <summary>Makes layered mesh animations of drawings. An animation's name must be its own.</summary>
public static class Flipbook
{
    /// <summary>One layer, with a drawing for each frame.</summary>
    public static MeshAnimation Of(string name, int framesPerSecond, params IEnumerable<Drawing> frames) =>
        Layered(name, framesPerSecond, frames.Select(frame => frame.Flat));

    /// <summary>Each layer is its mesh frame by frame, back layer first; a short one holds its last mesh.</summary>
    public static MeshAnimation Layered(string name, int framesPerSecond, params IEnumerable<Mesh?>[] layers)
    {
        var tracks = Array.ConvertAll(layers, layer => layer.ToArray());
        var frames = Enumerable.Range(0, tracks.Max(track => track.Length))
            .Select(frame => Array.ConvertAll(tracks, track => track[Math.Min(frame, track.Length - 1)]))
            .ToArray();
        return new MeshAnimation
        {
            Name = name,
            FramesPerSecond = framesPerSecond,
            Frames = Array.ConvertAll(frames, meshes => new MeshAnimationFrame { Meshes = meshes }),
            Layers = [.. tracks.Select((_, i) => new MeshAnimationLayer { Meshes = [.. frames.Select(f => f[i])] })],
            Version = $"{name}_{tracks.Length}_{frames.Length}",
        };
    }

    /// <summary>
    /// A layer for each of the drawing's direct parts, hidden ones too, posed by its name and the time in seconds.
    /// What the drawing has outside its parts stands still behind them.
    /// </summary>
    public static MeshAnimation Posed(
        string name, Drawing art, float seconds, Func<string, float, PartPose> pose, int framesPerSecond = 30)
    {
        var times = Enumerable.Range(0, Maths.RoundToInt(seconds * framesPerSecond))
            .Select(frame => (float)frame / framesPerSecond);
        var layers = art.Children.Where(part => part.Flat.Triangles.Length > 0)
            .Select(part => Track(part, times.Select(time => pose(part.Name, time))));
        return Layered(name, framesPerSecond, [.. art.Mesh is null ? layers : layers.Prepend([art.Mesh])]);
    }

    /// <summary>Adds a sound that starts on a frame.</summary>
    public static MeshAnimation WithSound(this MeshAnimation animation, int frame, SoundRecipe sound)
    {
        var cued = animation.GetFrame(frame)
            ?? throw new InvalidDataException($"\"{animation.Name}\" has no frame {frame}.");
        cued.AudioClips = [.. cued.AudioClips ?? [], Clips.Of(sound)];
        return animation;
    }

    /// <summary>Makes this object play the animation, with its frames' sounds. It shows the first frame.</summary>
    public static MeshAnimator Animate(
        this SceneObject place, MeshAnimation animation, bool loop = false, bool autoPlay = false)
    {
        place.Add(new MeshAnimationSource { Animation = animation });
        if (animation.Frames?.Any(frame => frame.AudioClips is [_, ..]) == true)
        {
            place.Add<MeshAnimatorAudioObserver>();
        }

        var animator = place.Add(new MeshAnimator { IsLoop = loop, AutoPlay = autoPlay });
        animator.Pull(force: false);
        return animator;
    }

    /// <summary>Frames with the same pose share a mesh, so a part at rest costs nothing.</summary>
    private static IEnumerable<Mesh?> Track(Drawing part, IEnumerable<PartPose> poses)
    {
        Dictionary<PartPose, Mesh?> made = [];
        return poses.Select(pose => made.TryGetValue(pose, out var mesh) ? mesh : made[pose] = Strike(part, pose));
    }

    private static Mesh? Strike(Drawing part, PartPose pose)
    {
        if (pose.Alpha <= 0)
        {
            return null;
        }

        var position = (part.Position + pose.Offset).WithZ(0);
        var matrix = Matrix4x4.Compose(position, Quaternion.AboutZ(pose.Degrees), pose.Scale.WithZ(1));
        var mesh = Mesh.Combine([(part.Flat, matrix)]);
        mesh.Name = part.Name;
        mesh.Colors = Array.ConvertAll(mesh.Colors, color => color with { A = color.A * pose.Alpha });
        return mesh;
    }
}
