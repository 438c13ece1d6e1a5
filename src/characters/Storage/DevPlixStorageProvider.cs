/*
 * Keeps one JSON text per slot in a stored array and serves as the character storage's provider
 * while registered. Creation registers it if RegisterOnAwake is set, and destruction withdraws it.
 * Save, Load and Delete check the index through Has and invoke their callback before they return.
 * GetAllFromCreator fills the slots through PlixCharacterStorage, after withdrawing this provider
 * from it.
 */
namespace PimoPlix.Storage;

/// <summary>Lets a developer put characters into a scene, as indented JSON, in place of the stored ones.</summary>
public sealed class DevPlixStorageProvider : Component, IPlixStorageProvider
{
    private const string InvalidIndex = "Invalid index";

    [Stored] internal bool m_RegisterOnAwake = true;
    [Stored] internal int m_CharacterCapacity = 5;
    [Stored] internal string?[] m_CharacterDefinitions = [];

    private string?[] Texts
    {
        get
        {
            // Every read fits the array to the capacity: lowering it from 7 to 5 drops the last
            // two texts for good, and a negative capacity counts as 0.
            Array.Resize(ref m_CharacterDefinitions, Math.Max(0, m_CharacterCapacity));
            return m_CharacterDefinitions;
        }
    }

    /// <summary>Whether it takes the place of the stored characters as soon as it is made.</summary>
    public bool RegisterOnAwake
    {
        get => m_RegisterOnAwake;
        set => m_RegisterOnAwake = value;
    }

    /// <summary>The indented text of each slot, or nothing for an empty one.</summary>
    public IReadOnlyList<string?> CharacterDefinitions => Texts;

    public bool IsRegistered => PlixCharacterStorage.StorageProvider == this;

    public void Register() => PlixCharacterStorage.StorageProvider = this;

    /// <summary>
    /// Does nothing while another provider is current.
    /// </summary>
    public void Deregister() => PlixCharacterStorage.Withdraw(this);

    public void Save(PlixStoredCharacter storedCharacter, Action<PlixStorageResult>? completed)
    {
        if (!Has(storedCharacter.Index))
        {
            completed?.Invoke(PlixStorageResult.Failure(storedCharacter, InvalidIndex));
            return;
        }

        Texts[storedCharacter.Index] = storedCharacter.Definition?.ToJson(isPrettyFormat: true);
        completed?.Invoke(new PlixStorageResult(storedCharacter));
    }

    public void Load(int characterIndex, Action<PlixStorageResult>? completed)
    {
        if (!Has(characterIndex))
        {
            completed?.Invoke(PlixStorageResult.Failure(new(characterIndex), InvalidIndex));
            return;
        }

        // Null and empty text both load as an empty slot, successfully.
        var definition = Texts[characterIndex] is { Length: > 0 } text ? PlixCharacterDefinition.FromJson(text) : null;
        completed?.Invoke(PlixStorageResult.Success(characterIndex, definition));
    }

    public void Delete(int characterIndex, Action<PlixStorageResult>? completed) =>
        Save(new PlixStoredCharacter(characterIndex), completed);

    /// <summary>Takes over the characters that the creator has stored.</summary>
    public void GetAllFromCreator()
    {
        // Set in full before the loop, so that loads completing at once can't reach 0 early: with
        // 5 slots, only the fifth completion registers, whether or not the loads succeeded.
        var awaited = Texts.Length;
        // Without this, a registered provider would only read back its own texts below.
        Deregister();
        for (var index = 0; index < Texts.Length; index++)
        {
            PlixCharacterStorage.Load(index, result =>
            {
                // A failed load leaves the slot's present text.
                if (result.IsSuccessful)
                {
                    Save(result.Character, null);
                }

                if (--awaited == 0)
                {
                    Register();
                }
            });
        }
    }

    protected override void OnCreated()
    {
        if (m_RegisterOnAwake)
        {
            Register();
        }
    }

    protected override void OnDestroyed() => Deregister();

    private bool Has(int index) => index >= 0 && index < Texts.Length;
}
