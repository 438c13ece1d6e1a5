using PimoPlayset.Pieces;
using PimoPlayset.Utils.Renderer;
using PimoPlix.Utils;
using PimoTouch;

namespace PimoPlix.Playset;

/// <summary>Hears when its part has become a playset's piece.</summary>
public interface IPlixPlaysetPieceInitializer
{
    void OnPlaysetPieceInitialize(Piece piece);
}

/// <summary>
/// Gives a piece what its template could not know: the scene's camera and the renderers of its parts.
/// </summary>
public class PlaysetPlixBasicInitializer : Component, IPlixPlaysetPieceInitializer
{
    public virtual void OnPlaysetPieceInitialize(Piece piece)
    {
        foreach (var area in piece.GetComponentsInChildrenUntilAnother<TouchArea, Piece>(includeInactive: true))
        {
            // While scenes change, the app's main camera can still be that of the scene being left.
            area.Camera = area.Camera.OrNull() ?? Transform.Root.FindBelow<Camera>() ?? Camera.Main;
        }

        piece.GetComponentInChildrenUntilAnother<CompoundVisibilityObserver, Piece>(includeInactive: true)
            ?.CreateAndConnectObservers();
    }

    /// <summary>Fills in what can be found below it, for the builders of templates.</summary>
    public virtual void Reset()
    {
    }
}
