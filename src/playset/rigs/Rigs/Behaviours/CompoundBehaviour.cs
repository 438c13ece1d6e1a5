namespace PimoPlayset.Rigs.Behaviours;

/// <summary>A state made of several behaviours.</summary>
public sealed class CompoundBehaviour : BehaviourGroup
{
    /// <summary>Takes out the last member of that type.</summary>
    public override T? RemoveBehaviour<T>() where T : class =>
        (T?)RemoveAt(Array.FindLastIndex(m_Behaviours, member => member is T));
}
