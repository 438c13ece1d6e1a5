namespace Glenmo.Content.Sound.Synth;

/// <summary>Seeded chance (SplitMix64) that gives the same noise on every machine and in every bake.</summary>
internal sealed class Dice(int seed)
{
    private ulong m_State = (ulong)seed;

    public double Between(double low, double high)
    {
        var bits = m_State += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return double.Lerp(low, high, (bits >> 11) / (double)(1UL << 53));
    }
}
