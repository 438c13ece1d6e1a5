/*
 * Runs one routine in two stages. First the selected members are attached to the holding socket,
 * spaced in a row, and that socket is switched off for the hold time. Then they move one by one to
 * the presenting socket, each announced through DidPresent, and the completion is called last.
 */
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace PimoPlix.Playset;

/// <summary>Lets characters appear one after another. It does so once in a scene's life.</summary>
public sealed class PlaysetPlixPresenter : Component
{
    [Stored] internal Socket? m_PresentingSocket;
    [Stored] internal Socket? m_HoldingSocket;
    [Stored] internal float m_HoldDuration;
    [Stored] internal float m_StaggerDuration;
    [Stored] internal float m_SpacingDistance;

    public event Action<PlaysetPlixPresenter, ISocketable>? DidPresent;

    public Socket? PresentingSocket { get => m_PresentingSocket.OrNull(); set => m_PresentingSocket = value; }

    /// <summary>Where they wait unseen.</summary>
    public Socket? HoldingSocket { get => m_HoldingSocket.OrNull(); set => m_HoldingSocket = value; }

    public Routine? Presentation { get; private set; }

    /// <summary>Presents the members of the selected slots in a row across the middle of the view.</summary>
    public void Present(PlaysetPlixRoster? roster, IReadOnlyCollection<int>? selection, Action? completion)
    {
        // Presentation is never cleared, so a second call does nothing. A call turned away here
        // does not invoke its completion either.
        if (Presentation is null && roster.IsAlive() && selection is not null
            && HoldingSocket is { } holding && PresentingSocket is { } presenting)
        {
            Presentation = StartRoutine(PresentAsync());

            IEnumerator PresentAsync()
            {
                yield return HoldMembersAsync(roster, selection, holding);
                yield return PresentMembersAsync(holding, presenting);
                completion?.Invoke();
            }
        }
    }

    private static Piece? GetMember(PlaysetPlixRoster roster, int index) =>
        roster.GetPiece(roster.GetMemberSKUAt(index));

    private static void HoldMember(Piece? member, Socket socket, Vector2 position)
    {
        socket.Attach(member);
        member?.Moveable.Position = position;
    }

    private IEnumerator HoldMembersAsync(PlaysetPlixRoster roster, IReadOnlyCollection<int> selection, Socket socket)
    {
        // Centres the row on zero: three members spaced 2 apart stand at -2, 0 and 2, two at -1
        // and 1. The step is taken for each index, whether or not a piece was found for it.
        var x = -m_SpacingDistance * (selection.Count - 1) / 2;
        foreach (var index in selection)
        {
            HoldMember(GetMember(roster, index), socket, new Vector2(x, 0));
            x += m_SpacingDistance;
        }

        socket.SceneObject.SetActive(false);
        yield return Wait.Seconds(m_HoldDuration);
    }

    private IEnumerator PresentMembersAsync(Socket holdingSocket, Socket presentingSocket)
    {
        foreach (var member in holdingSocket.GetContents())
        {
            PresentMember(member, presentingSocket);
            // Waits after the last member too, so with a hold of 1 second, a stagger of 0.5 and
            // three members, completion comes after about 2.5 seconds.
            yield return Wait.Seconds(m_StaggerDuration);
        }
    }

    private void PresentMember(ISocketable member, Socket socket)
    {
        socket.Attach(member);
        // Raised after attaching, so listeners find the member already in the presenting socket
        // and may move it on from there.
        DidPresent?.Invoke(this, member);
    }
}
