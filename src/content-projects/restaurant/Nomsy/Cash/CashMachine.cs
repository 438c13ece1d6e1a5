using System.Runtime.CompilerServices;
using PimoAudio;
using PimoPlayset.Core;
using PimoPlayset.Effects;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.Cash;

/// <summary>
/// Hands out its coins one by one. The coin in the slot still counts as inside, and one that goes back to stock
/// anywhere in the scene is credited again.
/// </summary>
public sealed class CashMachine : CoinSlot
{
    private const float BasePitch = 1.5f;
    private const float PitchPerCoin = 0.1f;

    [Stored] internal ParallaxParticles? m_Particles;

    /// <summary>The machine that each coin came from. It keeps no scene alive.</summary>
    public static ConditionalWeakTable<IPiece, CashMachine> DispensedPieces => field ??= [];

    /// <summary>How many seconds the slot stays empty.</summary>
    [Stored] public float DispenseTime { get; internal set; }

    [Stored] public int StartingCount { get; internal set; }

    /// <summary>Has a "Deposit" and a "Withdraw".</summary>
    [Stored] public AudioSet? Sounds { get; internal set; }

    public float TimeSinceDispensed { get; set; }

    public bool SoundArmed { get; set; }

    public override int CoinCount
    {
        set
        {
            if (value != CoinCount && SoundArmed && SceneObject.IsActive)
            {
                StartRoutine(SoundChangeAsync(CoinCount));
            }

            base.CoinCount = value;
        }
    }

    public override void UpdateTimer()
    {
        if (Socket.IsEmpty && CoinCount > 0)
        {
            TimeSinceDispensed += Clock.DeltaTime;
            if (TimeSinceDispensed > DispenseTime)
            {
                Dispense();
            }
        }
        else if (HasCoinAbove(Depositable))
        {
            base.UpdateTimer();
        }
    }

    protected override void OnCreated()
    {
        CoinCount = StartingCount;
        PieceManager.Instance?.OnStashed += OnStashed;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(ArmSoundAsync());
    }

    protected override void OnCoinIn(IPiece coin)
    {
        CoinCount++;
        DispensedPieces.AddOrUpdate(coin, this);
    }

    protected override void OnCoinOut() => CoinCount--;

    protected override void Swallow(IPiece piece)
    {
        DispensedPieces.Remove(piece);
        base.Swallow(piece);
        CoinCount++;
    }

    private bool HasCoinAbove(IPiece? piece) =>
        PieceUtil.GetChild(piece as ISocket) is { } above && (Takes(above) || HasCoinAbove(above));

    private void Dispense()
    {
        if (Spawner.SpawnRandomPiece() is not { } coin)
        {
            return;
        }

        coin.Alignable?.AlignAnchorWithPoint(
            coin.Alignable.GetAnchor(Snapper?.AnchorType), Socket.Position - Vector2.UnitY);
        Socket.Attach(coin);
        ScaleSpring.Reset(scale: 0);
        CoinCount--;
        TimeSinceDispensed = 0;
        m_Particles.OrNull()?.Play();
    }

    private void OnStashed(IPiece piece)
    {
        if (DispensedPieces.TryGetValue(piece, out var machine) && machine == this)
        {
            CoinCount++;
            BounceLabel();
            DispensedPieces.Remove(piece);
        }
    }

    // Judged a step later, when the several changes that make up one event are all in.
    private IEnumerator SoundChangeAsync(int formerCount)
    {
        yield return null;
        if (formerCount != CoinCount)
        {
            Sounds?.Play(formerCount < CoinCount ? "Deposit" : "Withdraw")?.Source.Pitch =
                BasePitch + PitchPerCoin * CoinCount;
            SoundArmed = false;
            StartRoutine(ArmSoundAsync());
        }
    }

    private IEnumerator ArmSoundAsync()
    {
        yield return null;
        SoundArmed = true;
    }
}
