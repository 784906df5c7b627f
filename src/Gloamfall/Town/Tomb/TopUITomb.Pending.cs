/*
 * Declares a public flag and two empty-bodied methods on the Tomb panel.
 */
namespace Gloamfall.Town;

public sealed partial class TopUITomb : BuildingPanel
{
    public bool hasIncreaseDropRate;

    public void UpdateDropRate() { } // PENDING

    public void TombPaticlePlay(bool play) { } // PENDING
}
