/*
 * Declares the Temple panel's enchantment flag, together with methods for its badges, its reset
 * and its particles whose bodies are empty, so that calling them has no effect.
 */
namespace Gloamfall.Town;

public sealed partial class TopUITemple : BuildingPanel
{
    public bool hasEnchantOccurred;

    public void OffNewMark() { } // PENDING

    public void ResetEnchant() { } // PENDING

    public void UpdateAllEquipmentUnequipButtonNewMark() { } // PENDING

    public void UpdateAllEquipmentEquipButtonNewMark() { } // PENDING

    public void TemplePaticlePlay(bool play) { } // PENDING

    public void EnchantPaticlePlay(bool play) { } // PENDING

    public void SuccessParticlePlay(bool play) { } // PENDING

    public void FailureParticlePlay(bool play) { } // PENDING
}
