using PimoPlayset.Sockets;

namespace PimoPlix.Playset;

/// <summary>Moves a presented character aside if it would hide one that an earlier visit left in its place.</summary>
public sealed class MakeRoomOnPresentPlixMember : Component
{
    [Stored] internal PlaysetPlixPresenter? m_Presenter;
    [Stored] internal PlaysetPlixRoster m_Roster = null!;
    [Stored] internal float m_Spacing;

    protected override void OnEnabled() => m_Presenter?.DidPresent += OnDidPresent;

    protected override void OnDisabled() => m_Presenter?.DidPresent -= OnDidPresent;

    private void OnDidPresent(PlaysetPlixPresenter presenter, ISocketable member)
    {
        var newcomer = member.Socketable.Moveable;
        var taken = m_Roster.Pieces.Values
            .Where(other => other.IsAlive() && other.SceneObject.IsActive && other.Moveable != newcomer)
            .Select(other => other!.Moveable.Position.X)
            .ToList();

        // Its own place first, then to the right and the left by turns.
        var free = Enumerable.Range(0, m_Roster.Size)
            .Select(i => newcomer.Position.X + m_Spacing * ((i + 1) / 2) * (i % 2 == 0 ? -1 : 1))
            .FirstOrDefault(x => taken.TrueForAll(other => MathF.Abs(other - x) > m_Spacing / 2), newcomer.Position.X);
        newcomer.Position = newcomer.Position with { X = free };
    }
}
