/*
 * Caches an animator's crop as a flat world-space box beside the crop and matrix it was made from,
 * so that Update recalculates only when one of them differs, while reading AnimatorCrop alone
 * gives the last result.
 */
using PimoLayout;

namespace PimoEngine;

/// <summary>Keeps an animator's crop in world space, working it out again only after either has changed.</summary>
public sealed class MeshAnimatorCropMediator(MeshAnimator animator)
{
    public Bounds AnimationCrop { get; private set; }

    public MeshAnimator Animator { get; } = animator;

    public Bounds AnimatorCrop { get; private set; }

    public Matrix4x4 AnimatorMatrix { get; private set; }

    public SceneObject Transform { get; } = animator.Transform;

    public MeshAnimationAsset? Animation => Animator.OrNull()?.Animation;

    /// <summary>
    /// Without an animation this compares null with a Bounds, which is false.
    /// </summary>
    public bool IsValid => Animation?.Crop == AnimationCrop && Transform.LocalToWorld == AnimatorMatrix;

    public Bounds Invalidate()
    {
        (AnimationCrop, AnimatorCrop, AnimatorMatrix) = (default, default, Matrix4x4.Identity);
        return AnimatorCrop;
    }

    /// <summary>All zero without an animation.</summary>
    public Bounds Update()
    {
        if (Animation is not { Crop: var crop })
        {
            return Invalidate();
        }

        if (!IsValid)
        {
            (AnimationCrop, AnimatorMatrix) = (crop, Transform.LocalToWorld);
            // Depth is dropped before the transform, since a turn about X or Y would otherwise
            // carry it into the box's width or height.
            var flat = new Bounds(crop.Center.XY.WithZ(0), crop.Extents.XY.WithZ(0));
            AnimatorCrop = flat.Transformed(AnimatorMatrix).FlatAt(Transform);
        }

        return AnimatorCrop;
    }
}
