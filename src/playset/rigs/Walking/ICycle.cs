namespace PimoPlayset.Walking;

/// <summary>A repeating motion, posed by its phase.</summary>
public interface ICycle
{
    /// <summary>0 up to 1.</summary>
    float Phase { get; set; }
}

/// <summary>A motion that can be faded.</summary>
public interface IBlend
{
    /// <summary>0 is the rest pose, 1 the full motion.</summary>
    float Blend { get; set; }
}
