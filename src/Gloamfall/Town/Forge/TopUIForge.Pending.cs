/*
 * Gives the Forge panel a mark, a flag and two methods that do nothing.
 */
namespace Gloamfall.Town;

public sealed partial class TopUIForge : BuildingPanel
{
    public readonly NewMark newMark = new();

    public bool hasCraftingOccurred;

    public void UIBossAuraOff() { } // PENDING

    public void UIcraftingParticleOff() { } // PENDING
}
