namespace PimoPlayset.Effects;

/// <summary>Destroys a played copy of an effect once its last particle is gone.</summary>
public sealed class WaitAndDestroyParticleSystem : Component
{
    private ParticleSystem? Root => Own(ref field);

    public IEnumerator WaitForParticleDeathAsync()
    {
        while (Root is { HasAnythingToShow: true })
        {
            yield return null;
        }

        SceneObject.Destroy();
    }

    protected override void OnCreated() => Root?.Stopped += () => StartRoutine(WaitForParticleDeathAsync());
}
