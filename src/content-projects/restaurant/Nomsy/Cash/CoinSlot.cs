/*
 * Recognises coins by SKU, keeps their count and redraws the label whenever it changes. An
 * attached coin is recorded as Depositable before OnCoinIn runs, and a detached one leads to
 * OnCoinOut. The count is not touched by these steps themselves: subclasses change CoinCount in
 * the hooks or in Swallow.
 */
using System.Globalization;
using Glenmo.Engine.UI;
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Trash;
using PimoUtils;

namespace Nomsy.Cash;

/// <summary>A springy slot that swallows coins and shows a count. Its spawner's list says what a coin is.</summary>
public abstract class CoinSlot : SinkingPlatform
{
    [Stored] internal BounceScaleBehaviour? m_LabelBounce;
    private int m_CoinCount;

    [Stored] public TextLabel? LabelText { get; internal set; }

    public ListPieceSpawner Spawner => Own(ref field)!;

    public SocketScaleSpring ScaleSpring => Own(ref field)!;

    public virtual int CoinCount
    {
        get => m_CoinCount;
        set
        {
            if (value != m_CoinCount)
            {
                m_CoinCount = value;
                UpdateLabel();
            }
        }
    }

    /// <summary>The coin in the slot.</summary>
    public IPiece? Depositable
    {
        get => Passenger;
        set => Passenger = value;
    }

    public float TimeSinceDeposited
    {
        get => TimeOnBoard;
        set => TimeOnBoard = value;
    }

    /// <summary>
    /// Fetched on first use and then kept. Without a list it is empty, and Takes refuses every
    /// piece.
    /// </summary>
    private string[] CoinKinds => field ??= Spawner.SKUList?.GetAll() ?? [];

    public override void UpdateDriver()
    {
        ScaleSpring.UpdateSpring();
        base.UpdateDriver();
    }

    public override void OnAttach(Socket socket, ISocketable piece)
    {
        // A piece that is no coin is not recorded, so it causes neither a hook call nor a bounce.
        if (piece is IPiece coin && Takes(coin))
        {
            Depositable = coin;
            OnCoinIn(coin);
            BounceLabel();
        }
    }

    public override void OnDetach(Socket socket, ISocketable piece)
    {
        // Runs ahead of the base class, so OnCoinOut can still read the coin from Depositable.
        if (Depositable is not null)
        {
            OnCoinOut();
            BounceLabel();
        }

        base.OnDetach(socket, piece);
    }

    protected sealed override bool Takes(IPiece piece) => Array.IndexOf(CoinKinds, piece.SKU) >= 0;

    protected virtual void OnCoinIn(IPiece coin)
    {
    }

    /// <summary>Taken out or swallowed.</summary>
    protected virtual void OnCoinOut()
    {
    }

    protected void UpdateLabel() => LabelText?.Text = m_CoinCount.ToString(CultureInfo.InvariantCulture);

    protected void BounceLabel() => Below(ref m_LabelBounce)?.Trigger();
}
