using PimoPlayset.Looking;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Several behaviours that look at the same target.</summary>
public sealed class CompoundLookBehaviour : BehaviourGroup, ILookBehaviour
{
    [Stored] internal ILookTarget? m_Target;

    public ILookTarget? Target
    {
        get => m_Target.OrNull();
        set
        {
            m_Target = value;
            ForEach<ILookBehaviour>(member => member.Target = value);
        }
    }

    /// <summary>Takes out the first member of that type.</summary>
    public override T? RemoveBehaviour<T>() where T : class =>
        (T?)RemoveAt(Array.FindIndex(m_Behaviours, member => member is T));
}
