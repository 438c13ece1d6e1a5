using PimoPlayset.Sockets;

namespace PimoPlayset.Spots;

/// <summary>Finds the routers of pieces and stacks.</summary>
public static class SpotMessageRouterUtil
{
    public static SpotMessageRouter? GetRouter(object? item) =>
        (item as ISpotMessageRouter)?.SpotMessageRouter.OrNull();

    /// <summary>The root's own, then those of everything on it, depth first.</summary>
    public static List<SpotMessageRouter> GetNestedRouters(object? root)
    {
        List<SpotMessageRouter> routers = GetRouter(root) is { } own ? [own] : [];
        foreach (var piece in SocketUtil.GetSocket(root).OrNull()?.GetContents() ?? [])
        {
            routers.AddRange(GetNestedRouters(piece));
        }

        return routers;
    }
}
