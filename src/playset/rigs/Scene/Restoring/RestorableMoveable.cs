using PimoPlayset.Core;

namespace PimoPlayset.Scene.Restoring;

/// <summary>Remembers where a prop is and how fast it goes.</summary>
public class RestorableMoveable : RestorableSceneObject<RestorableMoveable.RestoreData>
{
    [Stored] public Moveable? Moveable { get => field.OrNull(); set; }

    protected override RestoreData Save() => new(Moveable?.Position ?? default, Moveable?.Velocity ?? default);

    protected override void Restore(RestoreData data)
    {
        Moveable?.Position = data.Position;
        Moveable?.Velocity = data.Velocity;
    }

    /// <summary>In the world, so the view must be restored first: it belongs above the props.</summary>
    public sealed record RestoreData(Vector2 Position, Vector2 Velocity);
}

/// <summary>Remembers how far a panel is open.</summary>
public sealed class RestorableSlidingPanel : RestorableMoveable;

/// <summary>Remembers where a vehicle was left.</summary>
public sealed class RestorableVehicle : RestorableMoveable;
