using System.Text.RegularExpressions;
using Nomsy.Lights;
using PimoPlayset.Effects;
using PimoPlayset.Effects.Color;
using PimoPlayset.Time;

namespace Glenmo.Content.Restaurant;

/// <summary>What night does to the scenery: all of it darkens, except what gives light.</summary>
internal static partial class Night
{
    private const string GlowingTag = "Glowing";
    private const string MoonlitTag = "Moonlit";
    private const string IndoorsTag = "Indoors";

    /// <summary>
    /// By tag, with every lamp off. Pieces and customers keep their colours, so that they are still easy to find,
    /// except a piece of furniture, which is tagged as indoors.
    /// </summary>
    private static readonly Dictionary<string, Rgba> s_Tints = new()
    {
        [MoonlitTag] = Rgba.Hex("#a9aede"),

        // The outdoors' blue would turn the warm walls grey under a lamp.
        [IndoorsTag] = Rgba.Hex("#9c7cc6"),
    };

    private static readonly Rgba s_Outdoors = Rgba.Hex("#7888d0");

    /// <summary>Keeps this object, and all below it, bright at night.</summary>
    public static SceneObject Glowing(this SceneObject thing)
    {
        thing.Tag = GlowingTag;
        return thing;
    }

    /// <summary>Darkens this object, and all below it, only a little, so that toys outdoors can be found.</summary>
    public static void Moonlit(this SceneObject thing) => thing.Tag = MoonlitTag;

    public static void Indoors(this SceneObject thing) => thing.Tag = IndoorsTag;

    /// <summary>Fades a hidden part in at dusk and puts it out at dawn: stars, lit windows.</summary>
    public static SceneObject LitAtNight(this SceneObject part)
    {
        var material = new Material(Shading.Plain, part.Name) { Color = Rgba.White with { A = 0 } };
        part.SetActive(true);
        var renderers = part.FindAllBelow<MeshRenderer>();
        renderers.ForEach(renderer => renderer.SharedMaterial = material);
        return part.Glowing().With(new TimeStateFader
        {
            OpaqueTime = TimeState.Night,
            Renderer = renderers[0],
            Response = 0.02f,
            Damping = 0.72f,
        });
    }

    /// <summary>While this part is switched on, the night is a little brighter. It has to begin active.</summary>
    public static SceneObject Shining(this SceneObject part, float intensity = 1) =>
        part.Glowing().With(new LightSourceOnEnable { m_Intensity = intensity });

    /// <summary>
    /// To be called last. What has a colourer of its own is left alone; a tinter that follows the time of day is
    /// given the night's colour, and the lamps.
    /// </summary>
    public static void Falls(PlaysetBuilder set)
    {
        set.Root.Add(new LightStateManager { m_MaxLightIntensity = 0.85f });
        var tinted = set.Root.FindAllBelow<MaterialWriter>(includeInactive: true)
            .Where(writer => writer is MaterialColorer or BendyMeshTinter)
            .Select(writer => writer.Renderer)
            .ToHashSet();
        var furniture = set.Inventory.FindAllBelow<Piece>(includeInactive: true)
            .Where(piece => piece.SceneObject.Tag == IndoorsTag)
            .SelectMany(piece => Unlit(piece.SceneObject));
        var unlit = Unlit(set.World).Concat(furniture).Where(renderer => !tinted.Contains(renderer)).ToList();
        foreach (var renderer in unlit)
        {
            renderer.SceneObject.Add(new LightStateColorer
            {
                m_MaterialColorer = renderer.SceneObject.Add(new MaterialColorer { m_Renderer = renderer }),
                m_NightColor = TintOf(renderer.SceneObject),
                m_Response = 0.02f,
                m_Damping = 0.72f,
            });
        }

        foreach (var colorer in set.Root.FindAllBelow<TimeStateBendyColorer>(includeInactive: true))
        {
            var night = TintOf(colorer.SceneObject);
            colorer.TintColor = night;
            colorer.SceneObject.Add(new LightStateBendyTint { m_Colorer = colorer, m_NightColor = night });
        }
    }

    private static Rgba TintOf(SceneObject? thing) =>
        thing is null ? s_Outdoors : s_Tints.TryGetValue(thing.Tag, out var tint) ? tint : TintOf(thing.Parent);

    private static IEnumerable<MeshRenderer> Unlit(SceneObject thing) =>
        thing.Tag == GlowingTag || NameOfALight().IsMatch(thing.Name)
            ? []
            : thing.GetAll<MeshRenderer>().Concat(thing.Children.SelectMany(Unlit));

    [GeneratedRegex("(?i)^(night|on|sun|moon|embers|flash|(oven-)?glow.*|flame.*|.*-on|lights-[0-9])$")]
    private static partial Regex NameOfALight();
}
