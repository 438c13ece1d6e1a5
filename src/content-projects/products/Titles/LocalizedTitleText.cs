/*
 * Loads the lettering prefab for the current language, clones it and blends its colour from the
 * start to the end value. Enabling and every locale change lead to RefreshText, which clears the
 * old text and starts a load; when that ends, InstantiateText makes the clone and FadeText starts
 * the blend. The colour goes through a property block, so the shared material itself is not
 * altered.
 */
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

    /// <summary>The shader property that fades, fixed when the component is created.</summary>
    public string ColorPropertyID { get; private set; } = "";

    public PropertyBlock MaterialPropertyBlock { get; } = new();

    public SceneObject? CurrentText { get; private set; }

    /// <summary>
    /// A routine that has ended reads as null, so only a running one is ever handed to StopRoutine.
    /// </summary>
    public Routine? LoadingProcess { get => field is { IsRunning: true } ? field : null; private set; }

    public Routine? FadingProcess { get => field is { IsRunning: true } ? field : null; private set; }

    public void OnLocalChange(Locale previous, Locale current) => RefreshText();

    public void RefreshText()
    {
        // A load still running for the earlier language must end here, or its text would turn up
        // beside the new one.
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
        // When the load brings no prefab, the title stays empty.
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
            // SetTextColor writes the whole block back, so the renderer's other properties are
            // taken over first to survive it.
            MaterialPropertyBlock.CopyFrom(renderer.Properties);
            FadingProcess = StartRoutine(FadeTextAsync(renderer, m_StartColor, m_EndColor, m_FadeDuration));
        }
    }

    public void SetTextColor(MeshRenderer renderer, Rgba color)
    {
        MaterialPropertyBlock.SetColor(ColorPropertyID, color);
        renderer.Properties.CopyFrom(MaterialPropertyBlock);
    }

    public Rgba GetTextColor() => MaterialPropertyBlock.GetColor(ColorPropertyID) ?? default;

    protected override void OnCreated() => ColorPropertyID = m_ColorProperty;

    protected override void OnEnabled()
    {
        // Removing before adding keeps a single subscription.
        Locale.OnLocaleDidChange -= OnLocalChange;
        Locale.OnLocaleDidChange += OnLocalChange;
        RefreshText();
    }

    protected override void OnDisabled() => Locale.OnLocaleDidChange -= OnLocalChange;

    private IEnumerator AwaitRequestAsync(LocalizedResourceReferenceLoaderRequest<SceneObject> request)
    {
        yield return request;
        InstantiateText(request.asset);
    }

    // Advances by the physics step, and ends when its time is up: a blend need never land on the end colour exactly.
    private IEnumerator FadeTextAsync(MeshRenderer renderer, Rgba startColor, Rgba endColor, float duration)
    {
        // A duration of zero shows the end colour at once, and the loop below is skipped.
        SetTextColor(renderer, duration > 0 ? startColor : endColor);
        var elapsed = 0f;
        while (GetTextColor() != endColor && elapsed < duration)
        {
            elapsed += Clock.FixedDeltaTime;
            // With a duration of 2, an elapsed 0.5 gives a quarter of the blend.
            var color = elapsed < duration ? Maths.Lerp(startColor, endColor, elapsed / duration) : endColor;
            SetTextColor(renderer, color);
            yield return null;
        }
    }
}
