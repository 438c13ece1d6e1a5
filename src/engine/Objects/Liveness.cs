using System.Diagnostics.CodeAnalysis;

namespace Glenmo.Engine;

/// <summary>Makes a destroyed thing read as missing, which <c>?.</c> and <c>??=</c> alone cannot see.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this object? thing) =>
        thing is not (null or EngineObject { IsDestroyed: true });

    /// <summary>The thing, or null once it is destroyed: <c>m_Socket.OrNull()?.Detach()</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : class => thing.IsAlive() ? thing : null;
}
