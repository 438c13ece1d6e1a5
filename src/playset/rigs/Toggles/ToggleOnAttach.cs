using PimoPlayset.Sockets;

namespace PimoPlayset.Toggles;

/// <summary>Flips a toggle whenever a piece is put into a socket.</summary>
public class ToggleOnAttach : ToggleTrigger
{
    [Stored] public Socket? Socket { get; internal set; }

    public void OnAttach(Socket socket, ISocketable piece) => Trigger();

    protected override void OnEnabled()
    {
        Socket?.OnDidAttach -= OnAttach;
        Socket?.OnDidAttach += OnAttach;
    }

    protected override void OnDisabled() => Socket?.OnDidAttach -= OnAttach;
}

/// <summary>Flips a toggle whenever a piece is put into a socket or taken out.</summary>
public sealed class ToggleOnAttachAndDetach : ToggleOnAttach
{
    public void OnDetach(Socket socket, ISocketable piece) => Trigger();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Socket?.OnDidDetach -= OnDetach;
        Socket?.OnDidDetach += OnDetach;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Socket?.OnDidDetach -= OnDetach;
    }
}
