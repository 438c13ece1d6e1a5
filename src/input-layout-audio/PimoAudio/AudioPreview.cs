namespace PimoAudio;

/// <summary>
/// Marks an object that is only there to audition a sound while authoring; it leaves at once in play.
/// </summary>
public sealed class AudioPreview : Component
{
    protected override void OnStart() => SceneObject.Destroy();
}
