namespace Glenmo.LocalServices;

/// <summary>The stand-in for one outside service. List it in <see cref="LocalServer"/>.</summary>
public interface IService
{
    /// <summary>The entries of the app's "settings.json" that point it at this service.</summary>
    IEnumerable<(string Key, string Value)> Settings(string address);

    /// <param name="dataFolder">Shared by all services; each keeps its files in a folder of its own below it.</param>
    void Map(IEndpointRouteBuilder routes, string dataFolder);
}
