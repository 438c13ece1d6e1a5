/*
 * Adds to SinkingPlatform the test for what may be thrown away and the effects of a swallow. The
 * ride, its clock and the handling of stacks stay in the base class, and the public members here
 * mostly pass on to its protected ones.
 */
using PimoPlayset.Audio;
using PimoPlayset.Effects;
using PimoPlayset.Pieces;
using PimoPlayset.Trashing;

namespace PimoPlayset.Spots.Trash;

/// <summary>A bin: swallows whatever may be thrown away, with a puff and a gulp.</summary>
public sealed class TrashDriver : SinkingPlatform
{
    [Stored] public SceneObject? Audio { get; internal set; }

    [Stored] public ParallaxParticles? Particles { get => field.OrNull(); internal set; }

    public IPiece? Trashable
    {
        get => Passenger;
        // Also sets TimeSinceTrashed to 0, so set that afterwards if both are to be given.
        set => Passenger = value;
    }

    public float TimeSinceTrashed
    {
        get => TimeOnBoard;
        set => TimeOnBoard = value;
    }

    public static float CalculateTrashableDistance(IPiece? piece) => HeightOf(piece);

    public void UpdateTrashable() => SwallowIfDue();

    protected override bool Takes(IPiece piece) => TrashableUtil.IsTrashable(piece);

    protected override void Swallow(IPiece piece)
    {
        // Runs for each piece of a stack in turn, so each one gets its own puff and gulp.
        base.Swallow(piece);
        Particles?.Play();
        AudioUtil.PlayAudio(Audio);
    }
}
