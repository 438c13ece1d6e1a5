using Nomsy.Cooking;
using Nomsy.Drinking;
using Nomsy.StackConsumption;
using PimoPlayset.Effects.Fire;
using PimoPlayset.Pieces;

namespace Glenmo.Workbench;

/// <summary>Cooking and pouring in the restaurant.</summary>
public static class ApplianceMoves
{
    /// <summary>
    /// Makes something with every pan, oven and machine in turn, each the first time it is used, and says how many
    /// there were.
    /// </summary>
    public static int UseEachAppliance(this Child child)
    {
        var appliances = World.FindAll<StackConsumer>();
        appliances.ForEach(child.Use);
        return appliances.Count;
    }

    /// <summary>
    /// Puts into an appliance something that it makes a dish or a drink of, and waits for that. A fire is lit for it,
    /// and an oven's door opened and shut.
    /// </summary>
    public static void Use(this Child child, StackConsumer appliance)
    {
        var tool = World.FindAll<CookingTool>().Find(each => each.StackConsumer == appliance);
        var machine = World.FindAll<JuiceMachineDriver>().Find(each => each.m_StackConsumer == appliance);
        var recipes = tool?.m_RecipeMap ?? machine?.m_RecipeMap
            ?? throw new JourneyFailure($"{appliance.SceneObject.Path} has no recipes.");
        var glass = machine?.m_GlassSocket.GetFirstContent() as IPiece;
        var food = child.Piece(
            sku: null, piece => IsIn(piece, tool: null, machine: null) && Makes(piece) is { Length: > 0 });
        var dish = Makes(food)!;

        var door = tool?.CookActivation is CookWhilePanelIsClosed heat ? heat.m_SlidingPanel : null;
        if (tool?.CookActivation is CookWhileEnabled { Enabled: false } flame
            && World.FindAll<FireDriver>().Find(fire => fire.m_WhileLit.Contains(flame)) is { } fire)
        {
            child.LookAt(fire);
            child.Tap(Aim.On(fire.SceneObject, new Vector2(0, 1)));
        }

        ToggleDoor(child, door);
        child.Put(food, appliance.Socket!);
        ToggleDoor(child, door);
        child.Piece(dish, made => IsIn(made, tool, machine), seconds: 15);

        string? Makes(Piece piece) => recipes.GetMapping(glass is null ? [piece] : [piece, glass]);
    }

    private static bool IsIn(Piece piece, CookingTool? tool, JuiceMachineDriver? machine) =>
        piece.FindAbove<CookingTool>() == tool && piece.FindAbove<JuiceMachineDriver>() == machine;

    private static void ToggleDoor(Child child, Component? door)
    {
        if (door is not null)
        {
            child.LookAt(door);
            child.Tap(door);
            child.Wait(1);
        }
    }
}
