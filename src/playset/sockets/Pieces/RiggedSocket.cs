/*
 * Makes a part of a rig respond to what is stacked on its socket. While enabled, it listens to the
 * socket's nested attach and detach events, and both lead to one recalculation from the unloaded
 * length and masses. A separate handler turns the socket to match the dock whenever the anchor is
 * applied.
 */
using PimoPlayset.Core;
using PimoPlayset.Rigs;
using PimoPlayset.Sockets;

namespace PimoPlayset.Pieces;

/// <summary>A socket on a rig: it turns with its part, which grows longer and heavier as pieces pile up.</summary>
public sealed class RiggedSocket : Component
{
    [Stored] internal Socket? m_Socket;

    [Stored] public Rotatable? Rotatable { get; internal set; }

    [Stored] public Stretchable? Stretchable { get; internal set; }

    public Socket? Socket => Above(ref m_Socket);

    public IAnchor? Anchor => field ??= Socket?.Get<IAnchor>();

    /// <summary>With nothing on it; taken from the part when first needed, like the two masses.</summary>
    public float RotatableLength => field = field == 0 ? Rotatable?.LocalLength ?? 0 : field;

    /// <summary>
    /// Zero means not yet read, so a missing part is looked up again on the next call.
    /// </summary>
    public float RotatableMass => field = field == 0 ? Rotatable?.Mass ?? 0 : field;

    public float StretchableMass => field = field == 0 ? Stretchable?.Mass ?? 0 : field;

    protected override void OnEnabled()
    {
        Anchor?.OnDidApplyAnchor += OnDidApplyAnchor;
        Socket?.OnDidAttachInChildren += OnLoadChanged;
        Socket?.OnDidDetachInChildren += OnLoadChanged;
    }

    protected override void OnDisabled()
    {
        Anchor?.OnDidApplyAnchor -= OnDidApplyAnchor;
        Socket?.OnDidAttachInChildren -= OnLoadChanged;
        Socket?.OnDidDetachInChildren -= OnLoadChanged;
    }

    private void OnDidApplyAnchor(IAnchor anchor)
    {
        if (anchor.Dock is Component dock)
        {
            Socket!.Transform.Rotation = dock.Transform.Rotation;
        }
    }

    private void OnLoadChanged(Socket socket, ISocketable piece)
    {
        float count = Socket!.NestedChildCount;
        // Scaling starts from the unloaded length, so repeated changes don't compound. A count of
        // 0 or 1 gives factor 1, 2 gives 1.875, and larger counts approach 2.
        Rotatable?.LocalLength = RotatableLength * (2 - Maths.Clamp01(1 / (count * count * count)));
        Rotatable?.Mass = RotatableMass * (count + 1);
        Stretchable?.Mass = StretchableMass * (count + 1);
    }
}
