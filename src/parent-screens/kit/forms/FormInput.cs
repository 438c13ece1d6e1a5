/*
 * Gives the shared field handling of AbstractFormInput a placeholder and an optional check for
 * empty text.
 */
namespace PimoStore;

/// <summary>A line of plain text.</summary>
public sealed class FormInput : AbstractFormInput
{
    /// <summary>Whether it may not be left empty.</summary>
    [Stored] internal bool m_UseDefaultInputValidation;
    [Stored] internal PlaceHolderText m_PlaceHolderTextTranslation;

    public enum PlaceHolderText
    {
        Name,
    }

    public override void Repaint() => SetPlaceholder(m_PlaceHolderTextTranslation, m_PlaceHolderTextTranslation switch
    {
        PlaceHolderText.Name => LocalizationUtil.GetString("FormInput.Placeholder.Name.Text", "name"),
        _ => null,
    });

    /// <summary>
    /// Nothing is trimmed, so with the flag on a single space is enough; with it off, empty text
    /// passes too.
    /// </summary>
    protected override bool ValidateInput(string text) =>
        !m_UseDefaultInputValidation || text != "";
}
