namespace Glenmo.Engine.UI.Immediate;

/// <summary>
/// The one field that takes the keys. It loses them when a press lands elsewhere or it is no longer drawn.
/// </summary>
internal sealed class GuiFocus
{
    public ControlId? Control { get; private set; }

    public TextEditor Editor { get; private set; } = new();

    /// <summary>How far the text is moved to keep the caret in view.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether the field has turned up since the host last asked.</summary>
    public bool IsClaimed { get; set; }

    public void Take(ControlId control, bool isMultiline)
    {
        if (Control != control)
        {
            (Control, Editor, Offset) = (control, new TextEditor { Multiline = isMultiline }, Vector2.Zero);
            Device.Current.WantsTextInput = true;
        }

        IsClaimed = true;
    }

    public void DropUnlessClaimed()
    {
        if (!IsClaimed)
        {
            Drop();
        }
    }

    public void Drop()
    {
        if (Control is not null)
        {
            (Control, Device.Current.WantsTextInput) = (null, false);
        }
    }
}
