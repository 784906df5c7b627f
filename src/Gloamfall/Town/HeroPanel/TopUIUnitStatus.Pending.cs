namespace Gloamfall.Town;

public sealed partial class TopUIUnitStatus : BuildingPanel
{
    public bool hasUseLevelPointOccurred;

    public void LevelParticlePlay(bool play) { } // PENDING

    public void UpdateEquipmentSlotSelection(int index) { } // PENDING
}
