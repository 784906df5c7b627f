namespace Gloamfall.Lobby;

/// <summary>The town view.</summary>
public sealed class LobbyMainState(LobbyManager lobby) : LobbyState(lobby, CurrentLobbyState.LobbyMainState)
{
    public override IEnumerator Start()
    {
        yield return null;
    }

    public override void OnStateEnter()
    {
        Ui.servantSlot.SetServantLobbySlot();
        if (LobbyUIManager.currentDeployedHeroIndex != -1)
            Ui.bottomUIHeroSlot.HeroParticlePlay(LobbyUIManager.currentDeployedHeroIndex);
        Ui.TopUIOnOff(true);
        Ui.LobbyParticle();
        Ui.SetStageChangeButton(true);
        LobbyManager.ReturnMaterialsToStorage();

        // Until a hero is chosen, the line is all that says why the portal does not answer.
        if (LobbyUIManager.currentDeployedHeroIndex == -1)
            Ui.SystemMsgView();
    }
}
