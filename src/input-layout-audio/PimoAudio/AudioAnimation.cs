namespace PimoAudio;

/// <summary>A sound that starts on one frame of an animation.</summary>
public record struct AudioAnimationElement(
    SoundClip? AudioClip, int FrameIndex, string GUID = "", bool IsLoop = false, float Pitch = 1, float Volume = 1);

/// <summary>Sound cues placed on the frames of an animation.</summary>
public sealed class AudioAnimation : DataAsset
{
    [Stored] internal AudioAnimationElement[]? m_Elements;
    [Stored] internal int m_FrameCount = 1;
    [Stored] internal int m_FramesPerSecond = 30;

    private ILookup<int, AudioAnimationElement>? m_ElementsAt;

    public AudioAnimationElement[]? Elements
    {
        get => m_Elements;
        set => (m_Elements, m_ElementsAt) = (value, null);
    }

    public int FrameCount
    {
        get => m_FrameCount;
        set => m_FrameCount = Math.Max(value, 1);
    }

    public int FramesPerSecond
    {
        get => m_FramesPerSecond;
        set => m_FramesPerSecond = Maths.Clamp(value, 1, 60);
    }

    /// <summary>
    /// A new array of the cues that start on this frame. The frames are those there were at the first call since
    /// the cues were set: a frame count raised later finds no cues on the frames it adds.
    /// </summary>
    public AudioAnimationElement[] ElementsAt(int frameIndex)
    {
        if (m_Elements is null || frameIndex < 0 || frameIndex >= FrameCount)
        {
            return [];
        }

        var frameCount = FrameCount;
        m_ElementsAt ??= m_Elements
            .Where(element => element.FrameIndex >= 0 && element.FrameIndex < frameCount)
            .ToLookup(element => element.FrameIndex);
        return [.. m_ElementsAt[frameIndex]];
    }
}
