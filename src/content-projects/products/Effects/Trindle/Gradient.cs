namespace Branding.Trindle;

/// <summary>Moves a two-tone backdrop through a list of colour pairs.</summary>
public sealed class Gradient : Component
{
    [Stored] internal List<Pair> m_Pairs = [];

    [Stored] public float Progress { get; set => field = Maths.Clamp01(value); } = 0.5f;

    private MeshRenderer? Renderer => Own(ref field);

    protected override void OnUpdate()
    {
        var (top, bottom) = m_Pairs is [] ? new Pair(Rgba.Black, Rgba.White) : Blend(Progress * (m_Pairs.Count - 1));
        Renderer?.Properties.SetColor("_TopColor", top);
        Renderer?.Properties.SetColor("_BottomColor", bottom);
    }

    private Pair Blend(float position)
    {
        var (low, high) = (Maths.FloorToInt(position), Maths.CeilToInt(position));
        var t = (position - low + 0.0001f) / (high - low + 0.0001f);
        return new Pair(
            Maths.Lerp(m_Pairs[low].m_TopColor, m_Pairs[high].m_TopColor, t),
            Maths.Lerp(m_Pairs[low].m_BottomColor, m_Pairs[high].m_BottomColor, t));
    }

    public readonly record struct Pair(Rgba m_TopColor, Rgba m_BottomColor);
}
