namespace Glenmo.Engine;

/// <summary>
/// Something cameras draw: by <see cref="SortingOrder"/>, then far to near, and at equal depth in hierarchy order.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>A higher order is drawn over a lower one, whatever their depths.</summary>
    [Stored] public int SortingOrder { get; set; }

    /// <summary>In world space; valid at any time.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether an enabled camera has it in view.</summary>
    public bool IsVisible
    {
        get
        {
            if (IsActiveAndEnabled)
            {
                foreach (var camera in World.Current.Cameras)
                {
                    if (camera.Sees(this))
                    {
                        return true;
                    }
                }
            }

            return false;
        }
    }

    protected internal abstract void Draw(DrawList list);
}
