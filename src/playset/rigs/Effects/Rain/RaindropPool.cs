using PimoUtils;

namespace PimoPlayset.Effects.Rain;

/// <summary>Keeps idle drops out of sight as its children.</summary>
public sealed class RaindropPool : AbstractComponentPool<Raindrop>
{
    protected override void OnStart() => SceneObject.SetActive(false);
}
