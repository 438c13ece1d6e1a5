/*
 * Checks the tint with which pieces, order bubbles and food splats are drawn at night in the
 * restaurant. The tests move the clock through TimeStateManager and the lamps through
 * LightStateManager, let time pass so that the change of light can finish, and then read the tints
 * off the renderers. Expected values come either from the fixed tints below or from the scenery's
 * own colorer, found by Furniture. The managers and the World are shared state, so the order of
 * setting, stepping and reading matters.
 */
using Nomsy;
using PimoCore.Depth;
using Nomsy.Lights;
using PimoPlayset.Eating;
using PimoPlayset.Effects.Color;
using PimoPlayset.Pieces;
using PimoPlayset.Time;

namespace Glenmo.Content.Restaurant.Tests;

/// <summary>What stands in the restaurant at night darkens with the place where it is, as the scenery does.</summary>
public sealed class NightTests : RestaurantTest
{
    private static readonly Rgba s_Moonlit = Rgba.FromBytes(0xa9, 0xae, 0xde);
    private static readonly Rgba s_Indoors = Rgba.FromBytes(0x9c, 0x7c, 0xc6);
    private static readonly Rgba s_Ketchup = Rgba.FromBytes(239, 91, 76);

    /// <summary>Half way from the indoors' tint to white.</summary>
    private static readonly Rgba s_IndoorsHalfLit = new(205.5f / 255, 189.5f / 255, 226.5f / 255);

    private static PlaceLighting Lighting => World.Find<PlaceLighting>()!;

    [Fact]
    public void APieceTakesTheNightOfThePlaceItIsCarriedToAndTheLampsLightenItAsTheyDoTheScenery()
    {
        var box = Put(Cast.Takeouts[0], Floor);
        box.Moveable.Position = Lighting.Transform.TransformPoint(new Vector2(8, 0.5f));
        var (street, dining) = (Furniture("Street"), Furniture("DiningRoom"));
        var frog = Find<Gubby>();

        // Twenty steps stop part of the way into nightfall, so the piece is compared with the
        // street's colour of that moment and not with a fixed tint.
        TimeStateManager.Instance!.SetTime(TimeState.Night);
        Step(20);
        Assert.NotEqual(Rgba.White, street.Color);
        Assert.All(Drawn(box), drawn => AssertClose(street.Color, drawn));

        // By now nightfall is over, and with the lamps at 0 the tints must equal the constants
        // exactly.
        StepSeconds(4);
        LightStateManager.Instance!.LightState = 0;
        Assert.All(Drawn(box), drawn => Assert.Equal(s_Moonlit, drawn));
        Assert.All(Drawn(frog), drawn => Assert.Equal(s_Indoors, drawn));
        Assert.All(Drawn(frog, bubble: true), drawn => Assert.Equal(Rgba.White, drawn));

        // No step follows the move or the change of lamps, so the tint has to be right as soon as
        // it is read.
        box.Moveable.Position = Lighting.Transform.TransformPoint(new Vector2(36, 0.5f));
        Assert.All(Drawn(box), drawn => Assert.Equal(s_Indoors, drawn));
        // Half light lies midway to white: for red, (156 + 255) / 2 = 205.5.
        LightStateManager.Instance.LightState = 0.5f;
        Assert.All(Drawn(box), drawn => AssertClose(s_IndoorsHalfLit, drawn));
        AssertClose(dining.Color, Drawn(box)[0]);

        TimeStateManager.Instance.SetTime(TimeState.Day);
        StepSeconds(4);
        Assert.All(Drawn(box).Concat(Drawn(frog)), drawn => Assert.Equal(Rgba.White, drawn));
    }

    [Fact]
    public void ASplatKeepsTheColourOfItsFoodInTheLightOfTheDiningRoom()
    {
        var (splats, frog) = (World.Find<FoodSplatDriver>()!, Find<Gubby>().Get<Layer>()!);
        TimeStateManager.Instance!.SetTime(TimeState.Night);
        StepSeconds(4);
        LightStateManager.Instance!.LightState = 0;

        splats.CreateBurst(frog, frog.Transform.Position.XY, Vector2.UnitY, s_Ketchup);
        Step();

        // The food's colour and the room's tint are held apart, one on the colorer and one on its
        // renderer.
        Assert.All(splats.SplatsByLayer[frog], splat => Assert.Equal(
            (s_Ketchup, s_Indoors), (splat.Colorer.Color, splat.Colorer.Renderer!.Tint)));
    }

    /// <summary>How the scenery of a place's room is tinted.</summary>
    private static MaterialColorer Furniture(string place) =>
        Lighting.SceneObject.Find($"Scenery/Furniture/{place}")!.FindBelow<LightStateColorer>()!.MaterialColorer!;

    /// <summary>The tints of a piece: those of the bubble in which a customer orders, or all the others.</summary>
    private static Piece Find<TKind>() where TKind : PieceSKU =>
        World.FindAll<Piece>().First(piece => piece.SKU == PieceSKU.Of<TKind>());

    /// <summary>
    /// Comparing the path test with the flag splits the renderers in two, so the white bubble does
    /// not disturb checks of the body.
    /// </summary>
    private static Rgba[] Drawn(Piece piece, bool bubble = false) => [.. piece
        .FindAllBelow<MeshRenderer>(includeInactive: true)
        .Where(renderer => renderer.SceneObject.Path.Contains("/Bubble Layer/", StringComparison.Ordinal) == bubble)
        .Select(renderer => renderer.Tint)];

    /// <summary>
    /// The distance spans the four channels together, and 0.002 is about half of one byte step (1 /
    /// 255).
    /// </summary>
    private static void AssertClose(Rgba expected, Rgba actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 0.002f, $"Expected {expected}, drawn {actual}.");
}
