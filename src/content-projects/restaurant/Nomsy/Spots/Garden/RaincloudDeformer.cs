/*
 * Steps a rotation spring and a stretch spring, then bends the meshes by them and updates the
 * docks. UpdateDeformer has to be called for each step.
 */
using PimoPlayset.Core;
using PimoPlayset.Effects.Bendy;
using PimoPlayset.Rigs;

namespace Nomsy.Spots.Garden;

/// <summary>Makes a cloud lean and stretch as its springs do.</summary>
public sealed class RaincloudDeformer : Component
{
    [Stored] internal BendyMesh[] m_BendyMeshes = [];
    [Stored] internal BendyDock[] m_BendyDocks = [];

    public RotationSpring? RotationSpring => Below(ref field);
    public StretchSpring? StretchSpring => Below(ref field);
    public Rotatable? Rotatable => RotationSpring?.Rotatable;
    public Stretchable? Stretchable => StretchSpring?.Stretchable;

    public void UpdateDeformer()
    {
        // The springs go first so that the meshes bend by this step's values and not by the last
        // ones.
        RotationSpring?.ApplySpring();
        StretchSpring?.ApplySpring();
        foreach (var mesh in m_BendyMeshes)
        {
            BendyPartDriver.UpdateBendyMesh(mesh, RotationSpring, StretchSpring);
        }

        Array.ForEach(m_BendyDocks, static dock => dock.UpdateDock());
    }
}
