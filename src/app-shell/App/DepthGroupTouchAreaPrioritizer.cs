using PimoTouch;
using PimoUtils;

namespace PimoApp;

/// <summary>Gives a depth group's elements touch priorities, so that the nearest is asked first.</summary>
public sealed class DepthGroupTouchAreaPrioritizer : Component
{
    [Stored] public int BasePriority { get; set; }

    public DepthGroup? DepthGroup => Own(ref field);

    public void UpdatePriority(DepthGroup group, IDepthGroupElement element) =>
        (element as Component)?.Get<TouchArea>()?.Priority = BasePriority + group.Elements.IndexOf(element);

    protected override void OnEnabled() => DepthGroup?.OnSetElementDepth += UpdatePriority;

    protected override void OnDisabled() => DepthGroup?.OnSetElementDepth -= UpdatePriority;
}
