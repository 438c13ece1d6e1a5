/*
 * Gives the shared field handling of AbstractFormInput a placeholder for e-mail and a check that
 * it leaves to StoreHelpers.
 */
namespace PimoStore;

/// <summary>A field for an e-mail address.</summary>
public sealed class FormEmailInput : AbstractFormInput
{
    [Stored] internal PlaceHolderText m_PlaceHolderTextTranslation;

    public enum PlaceHolderText
    {
        ParentsEmail,
        Email,
    }

    /// <summary>
    /// A stored value outside the named cases yields null, which SetPlaceholder logs while keeping
    /// the old placeholder.
    /// </summary>
    public override void Repaint() => SetPlaceholder(m_PlaceHolderTextTranslation, m_PlaceHolderTextTranslation switch
    {
        PlaceHolderText.ParentsEmail =>
            LocalizationUtil.GetString("AccountEmailInput.Placeholder.Parents.Text", "parent's email address"),
        PlaceHolderText.Email =>
            LocalizationUtil.GetString("AccountEmailInput.Placeholder.Email.Text", "email address"),
        _ => null,
    });

    /// <summary>
    /// Empty text is invalid, since the pattern needs characters on both sides of the @.
    /// </summary>
    protected override bool ValidateInput(string text) => StoreHelpers.IsValidEmailAddress(text);
}
