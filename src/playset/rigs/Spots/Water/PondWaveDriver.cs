using PimoPlayset.Effects;

namespace PimoPlayset.Spots.Water;

/// <summary>One rippling layer of water.</summary>
public sealed class PondWave : ShaderWave;

/// <summary>Runs the waves at and below it.</summary>
public class PondWaveDriver : SpotDriver
{
    public PondWave[] Waves => field ??= [.. FindAllBelow<PondWave>()];

    public override void UpdateDriver() => UpdateWaves();

    public void UpdateWaves() => Array.ForEach(Waves, static wave => wave.UpdateWave());
}
