using PimoPlayset.Audio;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.Spots.Garden;

/// <summary>Pops a crop into its socket when the sprout is grown.</summary>
public sealed class SproutCropBearer : Component
{
    [Stored] internal SceneObject? m_Audio;
    [Stored] internal float m_ThresholdGrowth;

    public Socket Socket => Own(ref field)!;
    public CropSpawner? Spawner => Above(ref field);
    public SocketScaleSpring? Spring => Own(ref field);
    public bool IsEmpty => Socket.IsEmpty;

    public void UpdateBearer() => Spring?.UpdateSpring();

    public void OnDidGrow(float growth)
    {
        if (IsEmpty && growth >= m_ThresholdGrowth && Spawner?.Spawn() is { } crop)
        {
            Socket.Attach(crop);
            Spring?.Scale = 0;
            AudioUtil.PlayAudio(m_Audio);
        }
    }
}

/// <summary>Picks crops at random: regular ones, and a special one after every so many.</summary>
public sealed class CropSpawner : PieceSpawnerLists
{
    public CropSpawner() => Mode = Modes.Random;
}
