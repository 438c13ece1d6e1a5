/*
 * Poses and shows or hides the legs found below it. Attaching to a socket that aligns by the butt
 * anchor sets the springs' rest angles, and detaching returns them to zero. Springs, reactors and
 * renderers are looked up on first use and then kept. Locking, unlocking, hiding and showing are
 * left to callers.
 */
using PimoPlayset.Core;
using PimoPlayset.Rigs;
using PimoPlayset.Sockets;

namespace PimoPlayset.Pieces;

/// <summary>Splays the legs below it while their owner sits.</summary>
public sealed class TiltSittingLegs : PieceListener
{
    [Stored] internal float m_TiltAngle;
    [Stored] internal SceneObject[] m_LegVisualsRoots = [];
    private List<MeshRenderer>? m_Renderers;

    /// <summary>What <see cref="Hide"/> hides; its own object unless others are named.</summary>
    public SceneObject[] LegVisualsRoots
    {
        get => m_LegVisualsRoots is { Length: > 0 } ? m_LegVisualsRoots : [SceneObject];
        // The comparison runs before either assignment, so it sees the old array. A different
        // array drops the cached renderers, and the next read searches the new roots.
        set => (m_LegVisualsRoots, m_Renderers) = (value, value == m_LegVisualsRoots ? m_Renderers : null);
    }

    public List<RotationSpring> Springs => field ??= FindAllBelow<RotationSpring>();

    public List<RotatingMotionReactor> MotionReactors => field ??= FindAllBelow<RotatingMotionReactor>();

    public List<MeshRenderer> Renderers =>
        m_Renderers ??= [.. LegVisualsRoots.SelectMany(root => root.OrNull()?.FindAllBelow<MeshRenderer>() ?? [])];

    public static TiltSittingLegs? FindInstance(ISocketable? piece) => FindOn<TiltSittingLegs>(piece);

    public void Tilt()
    {
        var middle = (Socketable?.Transform ?? Transform).Position.X;
        // The sign splays legs away from the middle: with an angle of 20, a leg to the right rests
        // at 20 and one to the left at -20.
        Springs.ForEach(spring => spring.RestAngle = Maths.Sign(spring.Rotatable!.Position.X - middle) * m_TiltAngle);
    }

    public void Untilt() => Springs.ForEach(spring => spring.RestAngle = 0);

    public void Lock()
    {
        Springs.ForEach(spring => spring.Settle());
        MotionReactors.ForEach(reactor => reactor.Enabled = false);
    }

    public void Unlock() => MotionReactors.ForEach(reactor => reactor.Enabled = true);

    /// <summary>
    /// Renderers destroyed since the list was built are skipped.
    /// </summary>
    public void Hide() => Renderers.ForEach(renderer => renderer.OrNull()?.Enabled = false);

    public void Show() => Renderers.ForEach(renderer => renderer.OrNull()?.Enabled = true);

    protected override void OnAttach(Socket socket, Socketable socketable)
    {
        if (SocketSnapper.Aligns<ButtAnchor>(socket))
        {
            Tilt();
        }
    }

    protected override void OnDetach(Socket socket, Socketable socketable) => Untilt();
}
