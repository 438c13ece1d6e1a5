using PimoPlayset.Time;

namespace PimoPlayset.Scene.Restoring;

/// <summary>Remembers whether it is day or night.</summary>
public sealed class RestorableTimeState : RestorableSceneObject<RestorableTimeState.RestoreData>
{
    [Stored] public TimeStateManager? TimeStateManager { get => field.OrNull(); set; }

    /// <summary>Waits for the end of the step, so that the restored pieces are there to hear of it.</summary>
    public IEnumerator RestoreStateAsync(RestoreData data)
    {
        yield return Wait.EndOfFrame;
        TimeStateManager?.SetTime(data.TimeState);
    }

    protected override RestoreData Save() => new(TimeStateManager?.TimeState ?? TimeState.Day);

    protected override void Restore(RestoreData data) => StartRoutine(RestoreStateAsync(data));

    public sealed record RestoreData(TimeState TimeState);
}
