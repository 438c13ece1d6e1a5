using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Spots.Common;

/// <summary>The part of a toy that spins.</summary>
public abstract class Spindle : Component
{
    public Grabbable? Grabbable => Own(ref field);

    public Rotatable Rotatable => Own(ref field)!;

    public TouchArea? TouchArea => Own(ref field);

    public Camera? Camera => TouchArea?.Camera.OrNull();
}

/// <summary>The spindle of a <see cref="SpinnerDriver"/>.</summary>
public sealed class Spinner : Spindle;

/// <summary>The spindle of a <see cref="SpinningRotatableDriver"/>.</summary>
public sealed class SpinningRotatable : Spindle;
