namespace PimoEngine;

/// <summary>The sounds of one frame.</summary>
public sealed class MeshAudioAssetBinding
{
    [Stored] public List<SoundClip> AudioClips { get; set; } = [];

    [Stored] public int Frame { get; set; }
}

/// <summary>The sounds of a <see cref="MeshAnimationAsset"/>, by frame index.</summary>
public sealed class MeshAudioAsset : DataAsset
{
    [Stored] internal List<MeshAudioAssetBinding> m_BindingList = [];

    private Dictionary<int, MeshAudioAssetBinding>? m_BindingDictionary;

    private Dictionary<int, MeshAudioAssetBinding> Bindings => m_BindingDictionary ??=
        m_BindingList.GroupBy(binding => binding.Frame).ToDictionary(frame => frame.Key, frame => frame.Last());

    /// <summary>False if the frame has the clip already.</summary>
    public bool AddAudioClip(int frame, SoundClip clip)
    {
        Bindings.TryAdd(frame, new MeshAudioAssetBinding { Frame = frame });
        var clips = Bindings[frame].AudioClips;
        if (clips.Contains(clip))
        {
            return false;
        }

        clips.Add(clip);
        m_BindingList = [.. Bindings.Values];
        return true;
    }

    public bool RemoveAudioClip(int frame, SoundClip clip)
    {
        if (!Bindings.TryGetValue(frame, out var binding) || !binding.AudioClips.Remove(clip))
        {
            return false;
        }

        if (binding.AudioClips.Count == 0)
        {
            Bindings.Remove(frame);
        }

        m_BindingList = [.. Bindings.Values];
        return true;
    }

    /// <summary>The frames that have sounds, ascending.</summary>
    public int[] GetFrames() => [.. Bindings.Keys.Order()];

    /// <summary>A copy; null for a silent frame.</summary>
    public SoundClip[]? GetAudioClips(int frame) => Bindings.GetValueOrDefault(frame)?.AudioClips.ToArray();

    public void Clear() => (m_BindingDictionary, m_BindingList) = (null, []);
}
