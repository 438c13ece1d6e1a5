using PimoPlayset.Pieces;
using PimoPlix.Pieces;
using PimoPlix.Rigs;
using PimoPlix.Storage;
using PimoPlix.Utils;

namespace PimoPlix.Playset;

/// <summary>Builds the stored characters and turns them into pieces, each of the member kind of its slot.</summary>
public sealed class PlaysetPlixRoster : Component
{
    [Stored] internal PieceSKUList? m_Members;
    [Stored] internal PlixCharacterFactory? m_Factory;

    /// <summary>The member kinds in the order of the storage slots.</summary>
    public PieceSKUList? Members => m_Members.OrNull();

    public PlixCharacterFactory? Factory => m_Factory.OrNull();

    /// <summary>The bottom of each member's stack, by its kind; null for a slot that is settled as empty.</summary>
    public Dictionary<string, Piece?> Pieces { get; } = [];

    /// <summary>The record that each member was built from, by its kind, as it was stored.</summary>
    public Dictionary<string, string> Records { get; } = [];

    public Action<PlaysetPlixRoster>? DidAssemble { get; private set; }

    public int Size => Members?.Count ?? 0;

    public bool IsAssembled => Pieces.Count == Size;

    public static bool IsPlixSKU(string? sku) => TypeRegistry.Find(sku)?.IsAssignableTo(typeof(PlixPieceSKU)) == true;

    public static bool IsValidListIndex(PieceSKUList? list, int index) => list.IsAlive() && (uint)index < list.Count;

    public bool IsMemberSKU(string? sku) => Members?.Contains(sku) == true;

    public bool IsAccessorySKU(string? sku) => IsPlixSKU(sku) && !IsMemberSKU(sku);

    public string? GetMemberSKUAt(int index) => IsValidListIndex(Members, index) ? Members!.GetSKUAt(index) : null;

    public Piece? GetPiece(string? memberSKU) =>
        memberSKU is null ? null : Pieces.GetValueOrDefault(memberSKU).OrNull();

    /// <summary>Calls back once every slot is settled, whatever became of its character.</summary>
    public void Assemble(Action<PlaysetPlixRoster>? completion)
    {
        DidAssemble = completion;
        if (Size == 0)
        {
            completion?.Invoke(this);
        }

        for (var index = 0; index < Size; index++)
        {
            LoadCharacter(index);
        }
    }

    private static List<IPlixPlaysetPieceInitializer> GetInitializers(Piece piece) =>
        piece.GetComponentsInChildrenUntilAnother<IPlixPlaysetPieceInitializer, Piece>(includeInactive: true);

    private void LoadCharacter(int index) => PlixCharacterStorage.Load(index, OnCharacterLoaded);

    private void OnCharacterLoaded(PlixStorageResult result) =>
        AssembleCharacter(result.Character.Index, result.Character.Definition);

    private void AssembleCharacter(int index, PlixCharacterDefinition? definition)
    {
        if (definition is not null && Factory is { } factory)
        {
            if (GetMemberSKUAt(index) is { } sku)
            {
                Records[sku] = definition.ToJson();
            }

            factory.Assemble(definition, (_, character) => OnCharacterAssembled(character, index));
        }
        else
        {
            AddPieceAt(null, index);
        }
    }

    private void OnCharacterAssembled(PlixCharacter character, int index) =>
        AddPieceAt(InitPieces(character, index), index);

    private void AddPieceAt(Piece? piece, int index)
    {
        if (GetMemberSKUAt(index) is { } sku)
        {
            Pieces[sku] = piece;
        }

        if (IsAssembled)
        {
            DidAssemble?.Invoke(this);
        }
    }

    // The emptied root stays with the factory: it holds the colours and the voice that the pieces follow.
    private Piece? InitPieces(PlixCharacter character, int index)
    {
        // A file from elsewhere may name a chair without its rider, or a bare rig that nobody could see.
        var pieces = character.FindAllBelow<Piece>(includeInactive: true);
        if (pieces.FindAll(piece => IsMemberSKU(piece.SKU)) is not [var member]
            || member.FindBelow<MeshRenderer>() is null)
        {
            Log.Warning($"Slot {index} holds no character that can play here.", this);
            character.SceneObject.Destroy();
            return null;
        }

        pieces.ForEach(piece => InitPiece(piece, index));
        pieces[0].Transform.SetParent(Transform.Root);
        foreach (var (below, above) in pieces.Zip(pieces.Skip(1)))
        {
            below.Socket?.Attach(above);
        }

        return pieces[0];
    }

    private void InitPiece(Piece piece, int index)
    {
        piece.SKU = GetIndexedSKU(piece.SKU, index);
        GetInitializers(piece).ForEach(initializer => initializer.OnPlaysetPieceInitialize(piece));
    }

    private string GetIndexedSKU(string sku, int index)
    {
        if (GetListContaining(sku) is not { } list)
        {
            return sku;
        }

        if (!IsValidListIndex(list, index))
        {
            Log.Warning($"Index {index} is out of range for the list {list}", this);
            return sku;
        }

        return list.GetSKUAt(index)!;
    }

    private PieceSKUList? GetListContaining(string sku) =>
        FindAllBelow<PieceSKUList>().Find(list => list.Contains(sku));
}
