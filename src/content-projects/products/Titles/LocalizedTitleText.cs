using PimoLocalization;

namespace Orvane;

/// <summary>Places the title's lettering for the current language and fades its colour in.</summary>
public sealed class LocalizedTitleText : Component
{
    [Stored] internal LocalizedPrefabReference? m_LocalizedTitleMap;
    [Stored] internal Material? m_Material;
    [Stored] internal string m_ColorProperty = "_Color";
    [Stored] internal Rgba m_StartColor;
    [Stored] internal Rgba m_EndColor = Rgba.White;
    [Stored] internal float m_FadeDuration;

    public SceneObject? CurrentText { get; private set; }

    public Routine? LoadingProcess { get => field is { IsRunning: true } ? field : null; private set; }

    public Routine? FadingProcess { get => field is { IsRunning: true } ? field : null; private set; }

    public void OnLocalChange(Locale previous, Locale current) => RefreshText();

    public void RefreshText()
    {
        StopRoutine(LoadingProcess);
        if (m_LocalizedTitleMap is not null)
        {
            ClearText();
            LoadingProcess = StartRoutine(AwaitRequestAsync(m_LocalizedTitleMap.LoadAsync()));
        }
    }

    public void ClearText()
    {
        CurrentText?.DestroyNow();
        CurrentText = null;
    }

    public void InstantiateText(SceneObject? template)
    {
        if (template.IsAlive())
        {
            CurrentText = template.Clone(SceneObject);
            CurrentText.Name = template.Name;
            FadeText(CurrentText);
        }
    }

    public void FadeText(SceneObject? text)
    {
        StopRoutine(FadingProcess);
        if (m_Material is not null && text.OrNull()?.Get<MeshRenderer>() is { } renderer)
        {
            renderer.SharedMaterial = m_Material;
            FadingProcess = StartRoutine(FadeTextAsync(renderer, m_StartColor, m_EndColor, m_FadeDuration));
        }
    }

    public void SetTextColor(MeshRenderer renderer, Rgba color) => renderer.Properties.SetColor(m_ColorProperty, color);

    public Rgba GetTextColor() => CurrentText?.Get<MeshRenderer>()?.Properties.GetColor(m_ColorProperty) ?? default;

    protected override void OnEnabled()
    {
        Locale.OnLocaleDidChange += OnLocalChange;
        RefreshText();
    }

    protected override void OnDisabled() => Locale.OnLocaleDidChange -= OnLocalChange;

    private IEnumerator AwaitRequestAsync(LocalizedResourceReferenceLoaderRequest<SceneObject> request)
    {
        yield return request;
        InstantiateText(request.asset);
    }

    // Ends by the clock: a blended colour need never equal the end colour exactly.
    private IEnumerator FadeTextAsync(MeshRenderer renderer, Rgba startColor, Rgba endColor, float duration)
    {
        for (var elapsed = Clock.FixedDeltaTime; elapsed < duration; elapsed += Clock.FixedDeltaTime)
        {
            SetTextColor(renderer, Maths.Lerp(startColor, endColor, elapsed / duration));
            yield return null;
        }

        SetTextColor(renderer, endColor);
    }
}
