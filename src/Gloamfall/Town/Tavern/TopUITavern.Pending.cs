/*
 * Declares the Tavern panel's fish count, its badge and the favour flag.
 */
namespace Gloamfall.Town;

public sealed partial class TopUITavern : BuildingPanel
{
    public readonly Label fishCount = new();

    public readonly NewMark fishNewMark = new();

    public bool hasIncreaseFavorOccurred;

    public void TavernPaticlePlay(bool play) { } // PENDING
}
