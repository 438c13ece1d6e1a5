namespace PimoMesh;

/// <summary>Hears from the <see cref="MeshAnimator"/> on the same object.</summary>
public interface IMeshAnimatorObserver
{
    /// <summary>Another frame is showing.</summary>
    void OnMeshAnimatorJump(MeshAnimator animator);

    void OnMeshAnimatorPlay(MeshAnimator animator);

    void OnMeshAnimatorStop(MeshAnimator animator);
}

/// <summary>Turns an animator's events into callbacks, for as long as it is enabled.</summary>
public class MeshAnimatorObserver : Component, IMeshAnimatorObserver
{
    public delegate void Delegate(MeshAnimator animator);

    public Delegate? JumpDelegate { get; set; }

    public Delegate? PlayDelegate { get; set; }

    public Delegate? StopDelegate { get; set; }

    public virtual void OnMeshAnimatorJump(MeshAnimator animator) => Forward(JumpDelegate, animator);

    public virtual void OnMeshAnimatorPlay(MeshAnimator animator) => Forward(PlayDelegate, animator);

    public virtual void OnMeshAnimatorStop(MeshAnimator animator) => Forward(StopDelegate, animator);

    private void Forward(Delegate? callback, MeshAnimator animator)
    {
        if (Enabled)
        {
            callback?.Invoke(animator);
        }
    }
}
