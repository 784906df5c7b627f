/*
 * Stores the picked roster index, then asks the lobby for the hero status state; completing the
 * selection copies that index to the deployed hero and refreshes the stage lock icon.
 */
namespace Gloamfall.Lobby;

public sealed partial class LobbyUIManager
{
    public void HeroSelectIndex(int index) // PENDING
    {
        currentSelectedHeroIndex = index;
        LobbyManager.Inst.ChangeState(new HeroStatusState(LobbyManager.Inst));
    }

    public void CompleteHeroSelection() // PENDING
    {
        currentDeployedHeroIndex = currentSelectedHeroIndex;
        LobbyParticle();
    }

    public void CardDataSetup() { } // PENDING

    public void LobbyParticle() => LobbyTileManager.UpdateStageLockIcon(); // PENDING
}
