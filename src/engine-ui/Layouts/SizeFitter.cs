namespace Glenmo.Engine.UI;

/// <summary>Gives its own rectangle the size that its text or group prefers.</summary>
public sealed class SizeFitter : Widget
{
    [Stored] public bool FitsWidth { get; set => Rearrange(ref field, value); }

    [Stored] public bool FitsHeight { get; set => Rearrange(ref field, value); }

    internal void Fit(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitsWidth : FitsHeight)
        {
            RectTransform.Size = RectTransform.Size.With(axis, Layout.Measure(RectTransform, axis).Preferred);
        }
    }
}
