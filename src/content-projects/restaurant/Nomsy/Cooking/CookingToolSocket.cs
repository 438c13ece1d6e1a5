/*
 * Remembers the CookingTool of the attached piece and reports whether it cooks; Disabled is only
 * stored here, for activations such as CookWhileSocketed to act on.
 */
using PimoPlayset.Sockets;

namespace Nomsy.Cooking;

/// <summary>A burner. It takes any piece, and heats the tools of its types.</summary>
public sealed class CookingToolSocket : SocketListener
{
    [Stored] internal CookingToolType m_SupportedToolTypes;
    [Stored] internal bool m_Disabled;

    public bool Disabled { get => m_Disabled; set => m_Disabled = value; }

    public CookingTool? SocketedTool { get => field.OrNull(); private set; }

    public bool HasTool => SocketedTool is not null;

    public bool IsToolActive => SocketedTool is { IsCooking: true };

    /// <summary>
    /// One shared flag is enough: a burner for Pan and Oven holds 1 + 4 = 5, which a Pot, 2, does
    /// not match.
    /// </summary>
    public bool IsEligible(CookingToolType toolType) => (toolType & m_SupportedToolTypes) != 0;

    protected override void OnPieceAttached(Socket socket, ISocketable piece) =>
        SocketedTool = piece.Moveable.Get<CookingTool>() ?? SocketedTool;

    protected override void OnPieceDetached(Socket socket, ISocketable piece) => SocketedTool = null;
}
