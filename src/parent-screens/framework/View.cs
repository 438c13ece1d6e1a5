using System.Text.RegularExpressions;
using PimoUI;

namespace PimoStore;

/// <summary>Lets a tool show every state of a screen without a flow behind it.</summary>
public interface IViewAutomation
{
    int NumberOfPages { get; }

    void InitializeDummyValues();

    IEnumerator ShowPage(int pageIndex);
}

/// <summary>The root of a parent screen's template. It passes its life cycle on to the listeners inside it.</summary>
public partial class View : Component, IViewAutomation, IEscapeButtonListener
{
    private readonly Dictionary<Label, TextStyle> m_StyledTexts = [];

    /// <summary>Whether the background is drawn, which hides the scene.</summary>
    [Stored] public bool IsFullscreen { get; set; } = true;

    [Stored] public bool PauseBackgroundContent { get; set; } = true;

    [Stored] public bool EscapeButtonCallsBackAction { get; set; } = true;

    public Canvas? Canvas => Above(ref field);

    public CanvasGroup? Group => Own(ref field);

    public RectTransform? RectTransform => Own(ref field);

    public Action<bool, View>? ApplicationPauseAction { get; set; }

    public Action<bool, View>? ApplicationFocusAction { get; set; }

    public Action? BackAction { get; set; }

    /// <summary>Set while the runner has a task; buttons and the back key do nothing meanwhile.</summary>
    public bool IsBusy { get; set; }

    public virtual int NumberOfPages => 1 + Listeners.Sum(listener => listener.GetNumberOfPages());

    [GeneratedRegex("^de|en|fr|ja|ru|zh|pt|es$")]
    private static partial Regex TranslatedLanguages { get; }

    private List<IViewListener> Listeners => FindAllBelow<IViewListener>();

    public void InvokeIfNotBusy(Action? block)
    {
        if (!IsBusy)
        {
            block?.Invoke();
        }
    }

    public void DispatchBackAction() => InvokeIfNotBusy(BackAction);

    public virtual void OnWillAppear(bool animated) => Listeners.ForEach(each => each.OnViewWillAppear(this, animated));

    public virtual void OnDidAppear(bool animated) => Listeners.ForEach(each => each.OnViewDidAppear(this, animated));

    public virtual void OnWillDisappear(bool animated) =>
        Listeners.ForEach(each => each.OnViewWillDisappear(this, animated));

    public virtual void OnDidDisappear(bool animated) =>
        Listeners.ForEach(each => each.OnViewDidDisappear(this, animated));

    public virtual IEnumerator Appear(bool animated)
    {
        yield break;
    }

    public virtual IEnumerator Disappear(bool animated)
    {
        yield break;
    }

    public virtual void OnEscapeButtonPressed() => InvokeIfNotBusy(EscapeButtonCallsBackAction ? BackAction : null);

    /// <summary>Fills texts and wires buttons, before every appearance. Overrides call this first.</summary>
    public virtual void Repaint()
    {
        Listeners.ForEach(listener => listener.OnViewRepaint(this));
        FixFonts();
    }

    public virtual void InitializeDummyValues() => Listeners.ForEach(each => each.OnInitializeDummyValues(this));

    /// <summary>Page 0 is the screen as it opens; the pages of its listeners follow in turn.</summary>
    public virtual IEnumerator ShowPage(int pageIndex)
    {
        var remaining = pageIndex - 1;
        foreach (var listener in Listeners.Where(listener => listener.GetNumberOfPages() > 0))
        {
            if (pageIndex <= 0)
            {
                listener.OnShowPage(this, 0);
            }
            else if (remaining < listener.GetNumberOfPages())
            {
                listener.OnShowPage(this, remaining);
                yield break;
            }

            remaining -= listener.GetNumberOfPages();
        }
    }

    /// <summary>Makes the handler the button's only listener; a button without an action gets none.</summary>
    protected static void Wire(Button? button, Action? action, Action dispatch)
    {
        button?.Clicked.Clear();
        if (action is not null)
        {
            button?.Clicked.Add(dispatch);
        }
    }

    /// <summary>Likewise, for an action that is to run only while the screen is not busy.</summary>
    protected void Wire(Button? button, Action? action) => Wire(button, action, () => InvokeIfNotBusy(action));

    protected static void WireOrHide(Button? button, Action? action, Action dispatch)
    {
        Wire(button, action, dispatch);
        button?.SceneObject.SetActive(action is not null);
    }

    /// <summary>An empty text leaves what the template shows.</summary>
    protected static void Apply(string? text, Action<string> set)
    {
        if (!string.IsNullOrEmpty(text))
        {
            set(text);
        }
    }

    /// <summary>Replaces a pending load. Without a mesh for the language, the graphic stays as it is.</summary>
    protected void LoadLettering(ref Routine? pending, LocalizedMeshReference? reference, MeshGraphic? graphic)
    {
        StopRoutine(pending);
        pending = reference is null || graphic is null ? null : StartRoutine(Load());

        IEnumerator Load()
        {
            var request = reference.LoadAsync();
            yield return request;
            graphic.Mesh = request.asset ?? graphic.Mesh;
        }
    }

    // The app has the focus exactly while it is not paused.
    protected override void OnAppPaused(bool paused)
    {
        ApplicationPauseAction?.Invoke(paused, this);
        ApplicationFocusAction?.Invoke(!paused, this);
    }

    protected override void OnDestroyed() => BackAction = null;

    /// <summary>
    /// The usual font has no Japanese, Chinese or Russian letters, so those get another, bold only where it has a bold.
    /// </summary>
    private void FixFonts()
    {
        var code = Locale.Current.PreferredLanguages.Select(language => language.LanguageCode)
            .FirstOrDefault(each => TranslatedLanguages.IsMatch(each));
        if (code is null)
        {
            return;
        }

        foreach (var label in FindAllBelow<Label>(includeInactive: true))
        {
            if (TextUtil.NeedsFallbackFont(code))
            {
                m_StyledTexts.TryAdd(label, new TextStyle(label.Font, label.FontStyle));
                var font = ZeroGlyphFont.Instance;
                (label.Font, label.FontStyle) = (font?.Family ?? label.Font,
                    font is { HasBold: true } ? m_StyledTexts[label].FontStyle : FontStyle.Normal);
            }
            else if (m_StyledTexts.Remove(label, out var style))
            {
                (label.Font, label.FontStyle) = style;
            }
        }
    }

    private readonly record struct TextStyle(FontFamily Font, FontStyle FontStyle);
}
