/*
 * Gives a piece its own copy of a model effect, and plays it, when the piece enters or leaves a
 * socket and the matching setting is Give. The copy sits on a new object in the piece's layer and
 * listens to the piece's socketable, so that it follows later moves between sockets. The static
 * table, shared by all givers, lets a piece replay its copy as long as the particle system is the
 * same.
 */
using PimoCore.Depth;
using PimoPlayset.Sockets;

namespace PimoPlayset.Effects;

/// <summary>Gives a piece an effect of its own as it enters or leaves a socket: steam, drips.</summary>
public sealed class ParticleGiver : SocketListener
{
    public enum TriggerType
    {
        None,
        Give,
    }

    /// <summary>The effect that each piece was last given, by any giver.</summary>
    public static Dictionary<Socketable, ParallaxParticles> GivenParticles { get; } = [];

    [Stored] public TriggerType OnAttach { get; set; }

    [Stored] public TriggerType OnDetach { get; set; }

    [Stored] public bool AddToFront { get; set; }

    [Stored] public ParallaxParticles? ParallaxParticles { get => field.OrNull(); set; }

    public void OnSocketed(Socket socket, ISocketable piece) => Apply(OnAttach, piece);

    public void OnUnsocketed(Socket socket, ISocketable piece) => Apply(OnDetach, piece);

    public void GiveSocketableParticles(ISocketable piece)
    {
        if (ParallaxParticles is not { } model)
        {
            Log.Error($"ParticleGiver has null ParallaxParticles: {Name}", this);
            return;
        }

        // The piece must have a Socketable, as it is the key of the table.
        var receiver = piece.Socketable!;
        var given = GivenParticles.GetValueOrDefault(receiver).OrNull();
        // Compares the particle systems, not the models, so two givers with the same system share
        // one copy, placed as the first giver chose.
        if (given is null || given.ParticleSystem != model.ParticleSystem)
        {
            // The static table would otherwise hold destroyed pieces for good. They are listed
            // first, so that nothing is removed while the keys are being read.
            GivenParticles.Keys.Where(key => key.IsDestroyed).ToList().ForEach(key => GivenParticles.Remove(key));
            GivenParticles[receiver] = given = CopyOnto(receiver, model);
        }

        given.Play();
    }

    protected override void OnPieceAttached(Socket socket, ISocketable piece) => OnSocketed(socket, piece);

    protected override void OnPieceDetached(Socket socket, ISocketable piece) => OnUnsocketed(socket, piece);

    private void Apply(TriggerType trigger, ISocketable piece)
    {
        if (trigger == TriggerType.Give)
        {
            GiveSocketableParticles(piece);
        }
    }

    private ParallaxParticles CopyOnto(Socketable receiver, ParallaxParticles model)
    {
        var host = new SceneObject($"{model.ParticleSystem?.Name} particle system from: {Name}");
        // The host needs a layer of its own, or NewParticles refuses to play.
        receiver.Layer.Insert(AddToFront ? int.MaxValue : 0, host.Add<Layer>());
        host.LocalPosition = host.LocalPosition.WithXY(Vector2.Zero);
        // Filled in before it is added, so that m_Socketable is there when OnEnabled subscribes to
        // it.
        return host.Add(new ParallaxParticles
        {
            ParticleSystem = model.ParticleSystem,
            DefaultParallaxSpace = model.DefaultParallaxSpace,
            m_Socketable = receiver,
        });
    }
}
