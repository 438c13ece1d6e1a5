namespace PimoPlayset.Utils.Collections;

/// <summary>A registry whose members are all stepped in turn.</summary>
public class DriverRegistry<T>(Func<T, int> priorityOf, Action<T> step) : PriorityRegistry<T>(priorityOf)
    where T : class
{
    public SortedSet<T> Drivers => this;

    public void Update()
    {
        foreach (var driver in this)
        {
            step(driver);
        }
    }
}
