using PimoCore.Depth;
using PimoPlayset.Rigs;
using PimoPlix.Identifiers;
using PimoPlix.Utils;
using PimoPlix.Utils.Routines;

namespace PimoPlix.Rigs;

/// <summary>A rig, a head, a hat or a mount of a live character. It may have slots for further parts.</summary>
public sealed class PlixPart : Component
{
    [Stored] internal IIdentifiable? m_IdentifiableInfo;
    [Stored] internal string? m_Identifier;
    [Stored] internal Layer? m_Layer;

    public string? Identifier
    {
        get => m_IdentifiableInfo.IsAlive() ? m_IdentifiableInfo.Identifier : m_Identifier;
        set
        {
            if (value != Identifier)
            {
                (m_IdentifiableInfo, m_Identifier) = (null, value);
            }
        }
    }

    /// <summary>The very map of its record.</summary>
    public Dictionary<string, string?>? Properties { get; set; }

    /// <summary>These follow the dock of the slot that holds the part.</summary>
    [Stored] public MoveableAnchor[] MoveableAnchors { get; internal set; } = [];

    public Layer? Layer { get => Own(ref m_Layer); set => m_Layer = value; }

    /// <summary>Not found while the character is inactive.</summary>
    public PlixCharacter? Character => field = field.OrNull() ?? this.GetComponentInParent<PlixCharacter>();

    public PlixSlot? ParentSlot => FindAbove<PlixSlot>();

    /// <summary>Its own slots by identifier, as they were when it was first asked.</summary>
    public IReadOnlyDictionary<string, PlixSlot> SlotLookup => field ??= CreateSlotLookup();

    /// <summary>Hands the record's properties to every part property at or below it, those of held parts too.</summary>
    public void Assemble(PlixPartDefinition defPart, Action<PlixPart>? onAssemblyCompleted)
    {
        if (RoutineRunner.Instance is { } runner)
        {
            runner.StartRoutine(AssembleAsync(defPart, onAssemblyCompleted));
        }
        else
        {
            Log.Warning($"There is no routine runner; {Name} is not assembled.", this);
            onAssemblyCompleted?.Invoke(this);
        }
    }

    public void Retrofit(PlixPartDefinition defPart, Action<PlixPart>? onRetrofitCompleted) =>
        Assemble(defPart, onRetrofitCompleted);

    protected override void OnCreated() => OnEnabled();

    protected override void OnEnabled() => ParentSlot?.OnPartEnable(this);

    protected override void OnDisabled() => ParentSlot?.OnPartDisable(this);

    protected override void OnDestroyed() => OnDisabled();

    private IEnumerator AssembleAsync(PlixPartDefinition defPart, Action<PlixPart>? completed)
    {
        foreach (var property in FindAllBelow<IPlixPartProperty>(includeInactive: true))
        {
            yield return new Completion(done => property.ApplyProperties(defPart.Properties, done));
        }

        completed?.Invoke(this);
    }

    private Dictionary<string, PlixSlot> CreateSlotLookup()
    {
        Dictionary<string, PlixSlot> lookup = [];
        foreach (var slot in this.GetComponentsInChildrenUntilAnother<PlixSlot, PlixPart>(includeInactive: true))
        {
            if (slot.Identifier is { Length: > 0 } id && !lookup.TryAdd(id, slot))
            {
                Log.Warning($"Duplicate slot found in {slot.Name} with ID {id}; ignoring", slot);
            }
        }

        return lookup;
    }
}
