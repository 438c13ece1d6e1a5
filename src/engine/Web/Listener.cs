namespace Glenmo.Engine;

/// <summary>Whose program listens at an address and port of this machine.</summary>
public enum Listener
{
    /// <summary>Nothing listens there, so nothing would answer.</summary>
    None,

    /// <summary>Only programs of the user who runs the app.</summary>
    Own,

    /// <summary>A program of another user, the system's own included.</summary>
    Other,
}
