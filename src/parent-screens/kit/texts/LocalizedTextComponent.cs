/*
 * Writes a translated text into a rich label, a plain label or both. In Auto mode OnCreated ties
 * Repaint to the view's listener, and Repaint looks up the definition and passes the result to
 * SetText. In Manual mode Repaint returns early and the text comes through the Text property.
 * Initialized finds the labels on first use, so the public properties also work before OnStart.
 * Subclasses can override GetText and SetText.
 */
namespace PimoStore;

/// <summary>Fills the label beside it from the string tables whenever its screen is repainted.</summary>
public class LocalizedTextComponent : Component
{
    [Stored] internal ExecutionMode m_ExecutionMode;
    [Stored] internal bool m_UseHighlightColor;
    [Stored] internal Rgba m_HighlightColor;
    [Stored] internal RichLabel? m_RichText;
    [Stored] internal Label? m_Text;

    private bool m_IsInitialized;

    public enum ExecutionMode
    {
        Auto,

        /// <summary>Its text is set by code.</summary>
        Manual,
    }

    [Stored] public LocalizedStringDefinition? LocalizedStringDefinition { get; set; }

    public RichLabel? RichTextComponent => Initialized().m_RichText;

    public Label? TextComponent => Initialized().m_Text;

    public string? Text
    {
        get => Initialized().GetText();
        set
        {
            // This only warns: the text is still set, and lasts until a repaint that has a
            // definition replaces it.
            if (Initialized().m_ExecutionMode != ExecutionMode.Manual)
            {
                Log.Warning(
                    "[LocalizedTextComponent] Setting text on a LocalizedTextComponent not set to manual, "
                        + $"the text will likely be overriden. ({Name})",
                    StoreContext.Store);
            }

            SetText(value);
        }
    }

    public void Repaint()
    {
        if (m_ExecutionMode == ExecutionMode.Manual)
        {
            return;
        }

        if (LocalizedStringDefinition is { } definition)
        {
            SetText(LocalizationUtil.GetString(definition.Key, definition.DefaultValue));
            return;
        }

        Log.Warning(
            "[LocalizedTextComponent] No LocalizedStringDefinition has been set, "
                + $"text could not be updated after repaint {Name}",
            StoreContext.Store);
    }

    /// <summary>
    /// The rich label wins if both exist; with neither, the result is null.
    /// </summary>
    protected virtual string? GetText() => (RichTextComponent ?? TextComponent)?.Text;

    protected virtual void SetText(string? text)
    {
        // Highlighting rewrites the string itself, so reading Text afterwards gives the rewritten
        // form.
        text = m_UseHighlightColor ? TextUtil.ReplaceBoldInString(text, m_HighlightColor, true) : text;
        RichTextComponent?.Text = text;
        TextComponent?.Text = text;
    }

    protected override void OnCreated()
    {
        // The mode is read once here, so a later switch to Auto attaches no listener.
        if (m_ExecutionMode == ExecutionMode.Auto)
        {
            SceneObject.GetOrAdd<ViewListener>().ViewRepaintImpl = _ => Repaint();
        }
    }

    protected override void OnStart() => Initialized();

    private LocalizedTextComponent Initialized()
    {
        if (!m_IsInitialized)
        {
            // Set before the work below, because Repaint reaches SetText, whose label properties
            // call Initialized again; set afterwards, that would recurse without end.
            m_IsInitialized = true;
            Own(ref m_RichText);
            Own(ref m_Text);
            // Comes after the labels are found, since it writes to them. A first read of Text in
            // Auto mode therefore already sees the translation.
            Repaint();
        }

        return this;
    }
}
