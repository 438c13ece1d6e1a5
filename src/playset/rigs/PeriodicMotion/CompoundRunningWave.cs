/*
 * Lets a group of waves stand in for one: Advance steps each child wave, and Evaluate combines
 * their present values without moving them.
 */
namespace PimoPlayset.PeriodicMotion;

/// <summary>The sum or the product of the waves on its direct children.</summary>
public sealed class CompoundRunningWave : Component, IRunningWave
{
    private IRunningWave[] m_Waves = [];

    public enum Operation
    {
        Add,
        Multiply,
    }

    [Stored] public Operation OperationType { get; internal set; }

    /// <summary>
    /// Kept once something is found; while it is empty, each read searches the children again.
    /// </summary>
    private IRunningWave[] Waves => m_Waves.Length > 0
        ? m_Waves
        : m_Waves = [.. Transform.Children.SelectMany(child => child.GetAll<IRunningWave>())];

    public void Advance() => Array.ForEach(Waves, static wave => wave.Advance());

    public float Evaluate()
    {
        // A product must start from 1, or it would stay 0. With no waves, either operation gives
        // 0.
        var result = OperationType == Operation.Multiply && Waves.Length > 0 ? 1f : 0f;
        foreach (var wave in Waves)
        {
            result = OperationType == Operation.Add ? result + wave.Evaluate() : result * wave.Evaluate();
        }

        return result;
    }
}
