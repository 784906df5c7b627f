/*
 * Gives hero panel members that change nothing when called; heroTopInformation answers with the
 * panel itself as the place of all three pieces.
 */
namespace Gloamfall.Town;

public sealed partial class TopUIUnitStatus : BuildingPanel
{
    public bool hasUseLevelPointOccurred;

    public void LevelParticlePlay(bool play) { } // PENDING

    public void UpdateEquipmentSlotSelection(int index) { } // PENDING

    public (Node weapon, Node armor, Node accessories) heroTopInformation => (this, this, this); // PENDING

    public void SetHeroInformation() { } // PENDING

    public void ResetLevelPoint() { } // PENDING
}
