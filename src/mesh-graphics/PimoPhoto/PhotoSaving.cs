namespace PimoPhoto;

/// <summary>A photo on its way to the gallery. Routines that yield it go on once the file is there, or has failed.
/// </summary>
public sealed class PhotoSaving : Waitable
{
    private readonly Task m_Work;

    internal PhotoSaving(Task work) => m_Work = work;

    public override bool keepWaiting => !IsDone;

    public bool IsDone => m_Work.IsCompleted;

    /// <summary>Once done: why the photo is not in the gallery, or null when it is.</summary>
    public Exception? Trouble => m_Work.Exception?.InnerException;

    /// <summary>Waits, for at most the given time, so that a photo being written is not cut off when the app goes.
    /// </summary>
    public bool Finish(TimeSpan atMost)
    {
        try
        {
            return m_Work.Wait(atMost);
        }
        catch (AggregateException)
        {
            return true;
        }
    }
}
