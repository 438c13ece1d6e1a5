/*
 * Each swallowed coin raises the count and restarts a timer, and when the timer passes the timeout
 * the count returns to zero.
 */
using PimoAudio;
using PimoPlayset.Pieces;

namespace Nomsy.Cash;

/// <summary>Swallows every coin it is given, and shows how many until it is left alone for a while.</summary>
public sealed class CashRegister : CoinSlot
{
    private const float PitchSpread = 0.15f;

    [Stored] internal float m_DisplayTimeout;

    [Stored] public AudioSetElementCollection? Sounds { get; internal set; }

    public float DisplayTimeout => m_DisplayTimeout;

    public float DisplayResetTimer { get; set; }

    public override void UpdateTimer()
    {
        DisplayResetTimer += Clock.FixedDeltaTime;
        if (DisplayResetTimer > m_DisplayTimeout)
        {
            (CoinCount, DisplayResetTimer) = (0, 0);
            // The CoinCount setter redraws only on a change, so this call also covers a count that
            // was 0 already.
            UpdateLabel();
        }

        base.UpdateTimer();
    }

    protected override void Swallow(IPiece piece)
    {
        base.Swallow(piece);
        CoinCount++;
        DisplayResetTimer = 0;
        // Gives a pitch between 0.85 and 1.15.
        Sounds?.Play()?.Source.Pitch = 1 + Dice.Range(-PitchSpread, PitchSpread);
    }
}
