using System.Globalization;
using System.Text.RegularExpressions;

namespace PimoMesh;

/// <summary>A child of an animator that shows one layer of its animation. Its name says which.</summary>
public abstract partial class AbstractMeshAnimatorLayer : Component
{
    public abstract bool IsVisible { get; }

    public abstract Bounds Bounds { get; }

    [GeneratedRegex(@"^L(\d{4})$", RegexOptions.ECMAScript)]
    private static partial Regex NameToIndexPattern { get; }

    /// <summary>12 gives "L0012"; null for a negative index.</summary>
    public static string? IndexToName(int index) => index < 0 ? null : $"L{index:0000}";

    /// <summary>-1 for any other name than a layer's.</summary>
    public static int NameToIndex(string name) => NameToIndexPattern.Match(name) is { Success: true } match
        ? int.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture)
        : -1;

    public abstract void ApplyMesh(Mesh? mesh);

    private protected static SceneObject CreateObject(SceneObject parent, int layerIndex) =>
        new(IndexToName(layerIndex) ?? "", parent) { RenderLayer = parent.RenderLayer };
}
