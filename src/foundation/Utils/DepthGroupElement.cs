namespace PimoUtils;

/// <summary>Something a <see cref="PimoUtils.DepthGroup"/> can stack. It is in one group at most.</summary>
public interface IDepthGroupElement
{
    DepthGroup? DepthGroup { get; set; }

    SceneObject Transform { get; }
}

/// <summary>Lets any object be stacked.</summary>
public class DepthGroupElement : Component, IDepthGroupElement
{
    public DepthGroup? DepthGroup { get; set; }
}
