namespace PimoMesh;

/// <summary>Tells the animator on the same object what to play.</summary>
public interface IMeshAnimatorSource
{
    MeshAnimation? Animation { get; }
}

/// <summary>Holds an animation, and has the animator beside it pull each new one.</summary>
public class MeshAnimationSource : Component, IMeshAnimatorSource
{
    [Stored] internal MeshAnimation? m_Animation;

    public virtual MeshAnimation? Animation
    {
        get => m_Animation;
        set
        {
            if (m_Animation != value)
            {
                m_Animation = value;
                SceneObject?.Get<MeshAnimator>()?.Pull(force: false);
            }
        }
    }
}
