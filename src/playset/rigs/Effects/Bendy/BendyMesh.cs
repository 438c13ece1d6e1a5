namespace PimoPlayset.Effects.Bendy;

/// <summary>Bends a mesh sideways: each vertex turns about the origin by an angle that grows with its height.</summary>
public class BendyMesh : MaterialWriter
{
    [Stored] internal float m_BendAmount;

    public string BendPropertyID { get; set; } = "_Bend";

    public override bool IsEnabled => Reads(BendPropertyID);

    /// <summary>Degrees for each unit of height.</summary>
    public float BendAmount
    {
        get => m_BendAmount;
        set
        {
            if (value != m_BendAmount)
            {
                m_BendAmount = value;
                ApplyBend(value);
            }
        }
    }

    public virtual void ApplyBend(float value)
    {
        if (IsEnabled)
        {
            MaterialPropertyBlock!.SetFloat(BendPropertyID, value);
        }
    }
}
