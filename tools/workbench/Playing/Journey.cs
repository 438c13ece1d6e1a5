namespace Glenmo.Workbench;

/// <summary>
/// A story told with fingers, on the real app, from an empty data folder. It is a test, and under ./dev tour a strip of
/// pictures. Its class name is its name.
/// </summary>
public abstract class Journey
{
    public virtual TabletSetup Setup => new();

    public abstract void Play(Child child);
}
