using System.Text.RegularExpressions;
using Nomsy.Lights;
using PimoPlayset.Effects;
using PimoPlayset.Effects.Color;
using PimoPlayset.Effects.Rain;
using PimoPlayset.Time;

namespace Glenmo.Content.Restaurant;

/// <summary>
/// What night does to the restaurant: the scenery and all that stands in it darken, except what gives light.
/// </summary>
internal static partial class Night
{
    private const string GlowingTag = "Glowing";
    private const string MoonlitTag = "Moonlit";
    private const string IndoorsTag = "Indoors";

    /// <summary>Of the spring on which night falls and day breaks.</summary>
    private const float Response = 0.02f;
    private const float Damping = 0.72f;

    /// <summary>
    /// By tag, with every lamp off. A piece or a customer takes the tint of the room of the place where it stands.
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
            Response = Response,
            Damping = Damping,
        });
    }

    /// <summary>While this part is switched on, the night is a little brighter. It has to begin active.</summary>
    public static SceneObject Shining(this SceneObject part, float intensity = 1) =>
        part.Glowing().With(new LightSourceOnEnable { m_Intensity = intensity });

    /// <summary>
    /// To be called last. What has a colourer of its own is left alone; a tinter that follows the time of day is
    /// given the night's colour, and the lamps. What moves about is lit by the place where it stands, over any
    /// colour of its own.
    /// </summary>
    public static void Falls(PlaysetBuilder set, IEnumerable<Place> places)
    {
        set.Root.Add(new LightStateManager { m_MaxLightIntensity = 0.85f });
        var tinted = set.Root.FindAllBelow<MaterialWriter>(includeInactive: true)
            .Where(writer => writer is MaterialColorer or BendyMeshTinter)
            .Select(writer => writer.Renderer)
            .ToHashSet();
        foreach (var renderer in Unlit(set.World).Where(renderer => !tinted.Contains(renderer)).ToList())
        {
            renderer.SceneObject.Add(new LightStateColorer
            {
                m_MaterialColorer = renderer.SceneObject.Add(new MaterialColorer { m_Renderer = renderer }),
                m_NightColor = TintOf(renderer.SceneObject),
                m_Response = Response,
                m_Damping = Damping,
            });
        }

        foreach (var colorer in set.Root.FindAllBelow<TimeStateBendyColorer>(includeInactive: true))
        {
            var night = TintOf(colorer.SceneObject);
            colorer.TintColor = night;
            colorer.SceneObject.Add(new LightStateBendyTint { m_Colorer = colorer, m_NightColor = night });
        }

        LightWhatMoves(set, places);
    }

    /// <summary>
    /// Pieces, customers and the characters that the child made, wherever they are kept, and the splats: each
    /// takes the tint of the furniture of the place that it is in.
    /// </summary>
    private static void LightWhatMoves(PlaysetBuilder set, IEnumerable<Place> places)
    {
        var rooms = places.OrderBy(place => place.Extent.Center.X).ToList();
        set.World.Add(new PlaceLighting
        {
            m_Ends = [.. rooms.Zip(rooms.Skip(1), (left, right) => (left.Extent.XMax + right.Extent.X) / 2)],
            m_NightColors = [.. rooms.Select(place => TintOf(place.Room))],
            m_Response = Response,
            m_Damping = Damping,
        });
        var movers = set.Inventory.FindAllBelow<Piece>(includeInactive: true)
            .Concat(set.Templates.FindAllBelow<Piece>(includeInactive: true))
            .Select(piece => piece.SceneObject)
            .Append(set.Splats.FindBelow<Raindrop>(includeInactive: true)!.SceneObject);
        foreach (var mover in movers)
        {
            foreach (var light in mover.Tree().Where(part => NameOfALight().IsMatch(part.Name)))
            {
                light.Glowing();
            }

            mover.Add(new PlaceTint { m_GlowingTag = GlowingTag });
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
