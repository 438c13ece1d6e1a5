namespace PimoPlix.Creator.Views;

/// <summary>Makes a list's items draw only where the list's mask has left its bit.</summary>
public sealed class Masker : Component
{
    [Stored] public int MaskBit { get; internal set; }

    public static void Mask(SceneObject item, int maskBit)
    {
        foreach (var renderer in item.FindAllBelow<MeshRenderer>(includeInactive: true))
        {
            renderer.OwnMaterial.Properties.SetFloat("_ReadMask", maskBit);
            renderer.OwnMaterial.Properties.SetFloat("_Ref", maskBit);
        }
    }

    public void Mask(SceneObject item) => Mask(item, MaskBit);
}

/// <summary>Gives a list's items materials that can be masked. A renderer without one goes by the empty name.</summary>
public sealed class MaterialSwapper : Component
{
    [Stored] internal List<SwappableMaterial> m_SwappableMaterials = [];

    private Dictionary<string, Material>? m_MaterialLookup;

    public Dictionary<string, Material> MaterialLookup => m_MaterialLookup ?? Init();

    public Dictionary<string, Material> Init() => m_MaterialLookup = m_SwappableMaterials
        .DistinctBy(pair => NameOf(pair.ReferenceMaterial))
        .ToDictionary(pair => NameOf(pair.ReferenceMaterial), pair => pair.SwapMaterial);

    public void SwapMaterials(SceneObject item)
    {
        foreach (var renderer in item.FindAllBelow<MeshRenderer>(includeInactive: true))
        {
            if (MaterialLookup.TryGetValue(NameOf(renderer.SharedMaterial), out var swap))
            {
                renderer.SharedMaterial = swap;
            }
        }
    }

    private static string NameOf(Material? material) => material?.Name ?? "";

    public readonly record struct SwappableMaterial(Material? ReferenceMaterial, Material SwapMaterial);
}
