/*
 * Freezes or frees the leg reactors and drivers below a leg root, which is passed in or looked up
 * from a character part by StandingLegs.
 */
using PimoPlayset.Rigs;
using PimoPlix.Rigs.PostProcessors;

namespace PimoPlix.Creator.Views.Controls;

/// <summary>Keeps a standing character's legs from swinging as it slides across the screen.</summary>
public sealed class CharacterPreviewLegLock : Component
{
    public static bool IsMountedRig(PlixPart characterPart) =>
        characterPart.GetComponentInParentUntil<PlixSlot, PlixCharacter>() is not null;

    public void Lock(PlixPart? characterPart) => Lock(StandingLegs(characterPart));

    public void Unlock(PlixPart? characterPart) => Unlock(StandingLegs(characterPart));

    public void Lock(SceneObject? legRoot)
    {
        // The order matters: the springs settle first, the drivers then run once on the settled
        // values, and SetFree disables both last. Disabled earlier, the legs could freeze in
        // mid-swing.
        legRoot?.FindAllBelow<RotatingMotionReactor>(true).ForEach(reactor => reactor.Spring?.Settle());
        legRoot?.FindAllBelow<PartDriver>(true).ForEach(driver => driver.UpdateDriver());
        SetFree(legRoot, false);
    }

    public void Unlock(SceneObject? legRoot) => SetFree(legRoot, true);

    /// <summary>
    /// Gives null for a dead or mounted part, which turns Lock and Unlock into no-ops.
    /// </summary>
    private static SceneObject? StandingLegs(PlixPart? part) =>
        part.IsAlive() && !IsMountedRig(part) ? part.Get<MountedRigPostProcessor>()?.LegsRoot : null;

    private static void SetFree(SceneObject? legRoot, bool isFree)
    {
        legRoot?.FindAllBelow<RotatingMotionReactor>(true).ForEach(reactor => reactor.Enabled = isFree);
        legRoot?.FindAllBelow<PartDriver>(true).ForEach(driver => driver.Enabled = isFree);
    }
}
