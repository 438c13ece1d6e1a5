using PimoPlix.Content;
using PimoPlix.Identifiers;
using PimoPlix.Utils.Routines;

namespace PimoPlix.Rigs;

/// <summary>A property whose value names an asset of the catalog. One that cannot be loaded clears it.</summary>
public abstract class AssetPlixProperty<TAsset, TValue> : Component, IPlixProperty<TValue>
    where TAsset : IdentifierInfo, TValue
    where TValue : class
{
    [Stored] internal PropertyIdentifierInfo? m_PropertyIdentifier;
    [Stored] internal TAsset? m_Asset;

    private int m_LatestRequest;

    public event Action<IPlixProperty>? ValueDidChange;

    public event Action<IPlixProperty<TValue>>? TypedValueDidChange;

    public string? PropertyName => m_PropertyIdentifier.OrNull()?.Identifier;

    public string? PropertyValue => m_Asset.OrNull()?.Identifier;

    public TValue? TypedValue => m_Asset.OrNull();

    /// <summary>Begins the error for an identifier that leads nowhere.</summary>
    protected abstract string LoadFailure { get; }

    public void ApplyProperties(
        IReadOnlyDictionary<string, string?>? properties, Action<IPlixProperty>? onApplyCompleted)
    {
        if (RoutineRunner.Instance is { } runner)
        {
            runner.StartRoutine(ApplyPropertiesAsync(properties, onApplyCompleted));
        }
        else
        {
            Log.Warning($"There is no routine runner; the properties of {Name} are not applied.", this);
            onApplyCompleted?.Invoke(this);
        }
    }

    public void ApplyPropertiesSync(
        IReadOnlyDictionary<string, string?>? properties, Action<IPlixProperty>? onApplyCompleted = null)
    {
        if (TryGetValue(properties, out var id))
        {
            m_LatestRequest++;
            Adopt(PlixAssetCatalog.LoadSync<TAsset>(id));
        }

        onApplyCompleted?.Invoke(this);
    }

    private IEnumerator ApplyPropertiesAsync(
        IReadOnlyDictionary<string, string?>? properties, Action<IPlixProperty>? onApplyCompleted)
    {
        if (TryGetValue(properties, out var id))
        {
            var request = ++m_LatestRequest;
            var load = new Completion(done => PlixAssetCatalog.Load<TAsset>(id, done));
            yield return load;
            if (id is not null && load.Result is null)
            {
                Log.Error($"{LoadFailure}{id}, Property:{PropertyName}, Part:{Name}", this);
            }

            // A cached choice answers at once, and must not be undone by an earlier one that was still loading.
            if (request == m_LatestRequest)
            {
                Adopt(load.Result as TAsset);
            }
        }

        onApplyCompleted?.Invoke(this);
    }

    private bool TryGetValue(IReadOnlyDictionary<string, string?>? properties, out string? id)
    {
        id = null;
        return properties is not null && PropertyName is { } name && properties.TryGetValue(name, out id);
    }

    private void Adopt(TAsset? asset)
    {
        if (asset != m_Asset.OrNull())
        {
            m_Asset = asset;
            ValueDidChange?.Invoke(this);
            TypedValueDidChange?.Invoke(this);
        }
    }
}

/// <summary>A property that holds a colour swatch.</summary>
public abstract class AbstractColorSwatchPlixProperty : AssetPlixProperty<ColorSwatchInfo, IColorSwatch>
{
    /// <summary>Setting it tells nobody.</summary>
    public ColorSwatchInfo? Swatch { get => m_Asset.OrNull(); set => m_Asset = value; }

    public Rgba[]? Colors => Swatch?.Colors;

    protected override string LoadFailure => "Could not load swatch.  SwatchId:";
}

/// <summary>A colour of the whole character, such as its skin's.</summary>
public sealed class ColorSwatchPlixCharacterProperty
    : AbstractColorSwatchPlixProperty, IPlixCharacterProperty<IColorSwatch>;

/// <summary>The colour of one part.</summary>
public sealed class ColorSwatchPlixPartProperty : AbstractColorSwatchPlixProperty, IPlixPartProperty<IColorSwatch>;

/// <summary>The character's voice.</summary>
public sealed class VoicePlixCharacterProperty : AssetPlixProperty<VoiceInfo, IVoice>, IPlixCharacterProperty<IVoice>
{
    /// <summary>Setting it tells nobody.</summary>
    public VoiceInfo? Voice { get => m_Asset.OrNull(); set => m_Asset = value; }

    protected override string LoadFailure => "Could not load voice.  Voice ID:";
}
