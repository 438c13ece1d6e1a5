using Nomsy.Housekeeping;
using Nomsy.Outdoors;

namespace Glenmo.Content.Restaurant;

/// <summary>What is tidied away, wherever the child has left it, before it would be missed.</summary>
internal static class Housework
{
    /// <summary>From the middle of the view, which is never wider than 16.</summary>
    private const float OutOfSight = 10;

    public static void AddTo(PlaysetBuilder set)
    {
        Type[] plenty =
        [
            .. Menu.Ingredients, .. Menu.Dishes, .. Menu.Drinks, .. Menu.Gumballs, .. Menu.Rubbish,
            .. Menu.RubbishDishes, .. Cast.Takeouts, typeof(Glass), typeof(Mug), typeof(Cone), typeof(Plate),
        ];
        Sweep(new Sweeper { m_Reserve = 2 }, plenty);
        Sweep(new Sweeper(), typeof(Poop));

        // A pan that was left in the street is back on the stove, and a stray coin in the empty cash machine.
        Sweep(
            new Sweeper { m_Interval = 20, m_SparedDistance = OutOfSight },
            typeof(FryingPan), typeof(Pot), typeof(Bowl), typeof(Coin));

        void Sweep(Sweeper sweeper, params Type[] kinds)
        {
            var place = set.Root.Child("Sweeper").With(sweeper);
            (sweeper.m_Floor, sweeper.m_Kinds) = (set.Floor, place.KindList("Kinds", kinds));
        }
    }
}
