namespace PimoPlix.Utils.Routines;

/// <summary>Hosts the characters' loads and assemblies, so that they do not end with whoever asked for them.</summary>
public sealed class RoutineRunner : Component
{
    private static RoutineRunner? s_Instance;

    /// <summary>Null only while the app quits.</summary>
    public static RoutineRunner? Instance => Singleton.FindOrCreate(ref s_Instance, typeof(RoutineRunner).FullName!);

    public RoutineGroupHelper GroupHelper => field ??= new RoutineGroupHelper(this);

    /// <summary>The runner if there is one, for stopping routines without making it.</summary>
    internal static RoutineRunner? Existing => s_Instance.OrNull();

    public static void Delay(float seconds, Action? action) => Instance?.CallAfter(seconds, () => action?.Invoke());

    public Routine StartGroupedRoutine(string groupId, IEnumerator routine) => GroupHelper.Run(groupId, routine);

    public void StopGroupedRoutine(string groupId) => GroupHelper.StopRoutine(groupId);

    public void StopAllGroupedRoutines() => GroupHelper.StopAllRoutines();
}
