using PimoPlayset.Sockets;

namespace Nomsy.Cooking;

/// <summary>Fades a glow in while a tool cooks: its own tool, or the one on its burner.</summary>
public sealed class CookingElementView : SocketDriver
{
    [Stored] internal CookingTool? m_CookingTool;
    [Stored] internal CookingToolSocket? m_CookingToolSocket;
    [Stored] internal MeshRenderer? m_HotMesh;
    [Stored] internal float m_Response;
    [Stored] internal string m_ColorPropertyName = "_Color";

    private Rgba m_HotColor;

    /// <summary>From 0, cold, to 1.</summary>
    public float Value { get; private set; }

    public bool IsOn =>
        m_CookingTool.OrNull() is { IsCooking: true } || m_CookingToolSocket.OrNull() is { IsToolActive: true };

    public override void UpdateDriver()
    {
        // The last sliver is skipped, or the value would creep towards 0 through ever costlier numbers.
        Value = !IsOn && Value < 0.001f ? 0 : Maths.Lerp(Value, IsOn ? 1 : 0, m_Response);
        Show();
    }

    protected override void OnCreated()
    {
        m_HotColor = m_HotMesh.OrNull()?.SharedMaterial?.Properties.GetColor(m_ColorPropertyName) ?? Rgba.White;
        Show();
    }

    private void Show() => m_HotMesh.OrNull()?.Properties.SetColor(m_ColorPropertyName, m_HotColor with { A = Value });
}
