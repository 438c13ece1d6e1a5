namespace PimoPlix.Utils;

/// <summary>Shows other colours in place of some that a mesh was drawn with.</summary>
public sealed class MeshColorSwap : Component
{
    public const int MaxColorsVectorLength = 16;
    public const string ShaderName = "Pimo/Plix/MeshColorSwap (Scripted)";
    internal const string ColorsProperty = "_Colors";
    internal const string ColorsCountProperty = "_ColorsCount";

    [Stored] internal ColorSwapPair[] m_Swaps = [];
    [Stored] internal MeshRenderer[] m_Renderers = [];
    [Stored] internal bool m_ApplyOnStart;
    [Stored] internal bool m_ApplyInUpdate;

    private readonly Vector4[] m_Vectors = new Vector4[MaxColorsVectorLength];

    public ColorSwapPair[] Swaps
    {
        get => m_Swaps;
        set => (m_Swaps, IsColorsVectorsUpdated) = (value, false);
    }

    public bool IsColorsVectorsUpdated { get; private set; }

    /// <summary>How many vectors are in use: two for each pair.</summary>
    public int ColorsCount => Math.Min(2 * m_Swaps.Length, MaxColorsVectorLength);

    public Vector4[] ColorsVectors
    {
        get
        {
            for (var pair = 0; !IsColorsVectorsUpdated && pair < ColorsCount / 2; pair++)
            {
                m_Swaps[pair].WriteTo(m_Vectors, pair);
            }

            IsColorsVectorsUpdated = true;
            return m_Vectors;
        }
    }

    public void Apply() => ApplySwapsToAllRenderers();

    public void ApplySwapsToAllRenderers()
    {
        foreach (var renderer in m_Renderers)
        {
            Send(renderer, ColorsVectors, ColorsCount);
        }
    }

    public void SetNewColor(int swapIndex, Rgba color)
    {
        if ((uint)swapIndex < m_Swaps.Length)
        {
            (m_Swaps[swapIndex].NewColor, IsColorsVectorsUpdated) = (color, false);
        }
    }

    public void ResetNewColor(int swapIndex) => SetNewColor(swapIndex, m_Swaps.ElementAtOrDefault(swapIndex).MeshColor);

    public void ResetAllNewColors()
    {
        for (var i = 0; i < m_Swaps.Length; i++)
        {
            ResetNewColor(i);
        }
    }

    internal static void Send(MeshRenderer? renderer, Vector4[] vectors, int count)
    {
        if (renderer.IsAlive())
        {
            renderer.Properties.SetVectorArray(ColorsProperty, vectors);
            renderer.Properties.SetFloat(ColorsCountProperty, count);
        }
    }

    protected override void OnStart()
    {
        if (m_ApplyOnStart)
        {
            Apply();
        }
    }

    protected override void OnUpdate()
    {
        if (m_ApplyInUpdate)
        {
            Apply();
        }
    }

    /// <summary>A colour as drawn, and the one to show instead.</summary>
    public record struct ColorSwapPair(Rgba MeshColor, Rgba NewColor)
    {
        internal readonly void WriteTo(Vector4[] vectors, int pair) =>
            (vectors[2 * pair], vectors[2 * pair + 1]) = (MeshColor, NewColor);
    }
}
