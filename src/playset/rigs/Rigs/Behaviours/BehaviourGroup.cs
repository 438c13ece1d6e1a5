namespace PimoPlayset.Rigs.Behaviours;

/// <summary>
/// Runs its members in order. Later members still run after one has switched the state, so those that switch go last.
/// </summary>
public abstract class BehaviourGroup : RigBehaviour, ICompoundBehaviour
{
    // Replaced, never changed, so that members may come and go during a walk.
    [Stored] internal Component[] m_Behaviours = [];

    public IReadOnlyList<Component> Behaviours => m_Behaviours;

    public void AddBehaviour(Component? behaviour)
    {
        if (behaviour.IsAlive())
        {
            m_Behaviours = [.. m_Behaviours, behaviour];
        }
    }

    public void RemoveBehaviour(Component? behaviour) => RemoveAt(Array.IndexOf(m_Behaviours, behaviour));

    public abstract T? RemoveBehaviour<T>() where T : Component;

    public override void Activate() => ForEach<IRigBehaviour>(static member => member.Activate());

    public override void Deactivate() => ForEach<IRigBehaviour>(static member => member.Deactivate());

    public override void UpdateBehaviour() => ForEach<IRigBehaviour>(static member => member.UpdateBehaviour());

    public void ForEach<T>(Action<T>? action)
    {
        foreach (var member in m_Behaviours)
        {
            if (member is T match && !member.IsDestroyed)
            {
                action?.Invoke(match);
            }
        }
    }

    protected Component? RemoveAt(int index)
    {
        if (index < 0)
        {
            return null;
        }

        var member = m_Behaviours[index];
        m_Behaviours = [.. m_Behaviours[..index], .. m_Behaviours[(index + 1)..]];
        return member;
    }
}
