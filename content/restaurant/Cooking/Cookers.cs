/*
 * Wires up the stove's burners, its oven and the toaster, so that heat, glow and moving parts
 * follow the cooking. A burner cooks nothing itself: it is a socket that accepts pans and pots,
 * which bring their own recipes. Oven and toaster are cooking tools, made by Cooking from a
 * resting place and a component that says when there is heat. ShowingHeat and Dipping then tie the
 * visible parts to that tool or burner, so they come after it.
 */
using Nomsy.Cooking;

namespace Glenmo.Content.Restaurant;

/// <summary>Wires up the fixtures that heat.</summary>
internal static class Cookers
{
    private const CookingToolType PanOrPot = CookingToolType.Pan | CookingToolType.Pot;

    /// <summary>One of the stove's two burners, counted from 1.</summary>
    public static Socket Burner(this SceneObject stove, int number)
    {
        var socket = stove.Part($"pan-{number}").RestingPlace();
        var burner = socket.SceneObject.Add(new CookingToolSocket { m_SupportedToolTypes = PanOrPot });
        stove.Part($"glow-{number}").ShowingHeat(null, burner);
        stove.Part($"flames-{number}").ShowingHeat(null, burner)
            .Loop(0.3f, t => Motions.Pose(scale: 1.3f, stretch: 1 + 0.12f * Motions.Wave(t)));
        return socket;
    }

    /// <summary>Once its door is shut it bakes what lies on the rack, or heats a pan that stands there.</summary>
    public static void Oven(this SceneObject stove, Drawing art)
    {
        // Shared by the baking and the burner, so that both switch at the same point: at 0.5
        // neither works, at 0.8 both do.
        const float NearlyShut = 0.7f;

        // A child who has not found out about the door yet gets a cake all the same.
        var door = stove.Part("oven-door").Sliding(art["oven-door"].Bounds, new Vector2(0, -1.18f), letsPiecesIn: true);
        var rack = stove.Part("oven").RestingPlace(holds: 2);

        // So that two pieces fit under the roof.
        rack.Scale = 0.72f;
        // Not added to anything here, since Cooking does that and also makes it the tool's
        // activation.
        var heat = new CookWhilePanelIsClosed { m_SlidingPanel = door, m_BeginAtProgress = NearlyShut };
        var oven = stove.Part("oven")
            .Cooking(rack, CookingToolType.Oven, heat, Recipes.Oven, RestaurantSounds.OvenLoop);
        // The rack has two uses: food on it is cooked by the oven, while a pan finds a burner
        // there and cooks its own contents.
        var burner = rack.SceneObject.Add(new CookingToolSocket { m_SupportedToolTypes = PanOrPot });
        rack.With(new DisableCookingToolSocketWhileSlidingPanelIsOpen
        {
            m_CookingToolSocket = burner,
            m_SlidingPanel = door,
            m_DisableUnderProgress = NearlyShut,
        });
        stove.Part("oven-glow").ShowingHeat(oven, burner);
    }

    public static void Toaster(this SceneObject toaster, Drawing art)
    {
        var slot = toaster.Part("slot").RestingPlace(holds: 3);
        var heat = new CookWhileEnabled();
        var tool = toaster.Part("slot")
            .Cooking(slot, CookingToolType.Toaster, heat, Recipes.Toaster, RestaurantSounds.ToasterLoop)
            .Steaming(slot);
        // Replaces the ding that Cooking has set, so it has to come after it.
        tool.m_ProduceCookedItemAudio = PlaysetBuilder.Of(toaster).Sound(RestaurantSounds.ToasterPop);
        toaster.Part("glow").ShowingHeat(tool, null);
        toaster.Part("lever").Dipping(tool, new Vector2(0, -0.3f));
        // Moves the socket's object, and the bread with it, by the distance between two markers:
        // from (0, 1) to (0, 0.6) is (0, -0.4).
        slot.SceneObject.Dipping(tool, art.PointOf("sunk") - art.PointOf("slot"));
    }

    /// <summary>
    /// Give the tool, the burner or both; the oven's glow follows both.
    /// </summary>
    private static SceneObject ShowingHeat(this SceneObject part, CookingTool? tool, CookingToolSocket? burner)
    {
        part.SetActive(true);
        return part.With(new CookingElementView
        {
            m_CookingTool = tool,
            m_CookingToolSocket = burner,
            m_HotMesh = part.Get<MeshRenderer>(),
            m_Response = 0.12f,
        });
    }

    /// <summary>
    /// The resting position is read at the time of the call, so the part must already be in place.
    /// A lever at (1, 0.8) moved by (0, -0.3) goes to (1, 0.5) while cooking.
    /// </summary>
    private static void Dipping(this SceneObject part, CookingTool tool, Vector2 by) => part.Add(new MoveWhileCooking
    {
        m_CookingTool = tool,
        m_Moveable = part.GetOrAdd<Moveable>(),
        m_LocalOffPosition = part.LocalPosition.XY,
        m_LocalOnPosition = part.LocalPosition.XY + by,
        m_OnDelay = 0.25f,
        m_Response = 0.12f,
        m_Damping = 0.2f,
    });
}
