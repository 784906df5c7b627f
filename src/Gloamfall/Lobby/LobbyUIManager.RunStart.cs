namespace Gloamfall.Lobby;

// From the press on the portal to the battle scene.
public sealed partial class LobbyUIManager
{
    private bool _gameStart;

    /// <summary>
    /// A run is being started or resumed, and nothing else acts. The curtain takes the presses while it is still
    /// clear: unlike the button lock it lies over the tips and dialogs, and no panel or tutorial lifts it.
    /// </summary>
    public bool IsLeaving
    {
        get => blackoutcurtain.BlocksRaycasts;
        set => blackoutcurtain.SetInput(value);
    }

    public static bool IsHero(int index) => index >= 0 && index < Store.GetNonNpcUnitCount();

    public static void HandleInvalidStageSelection() => Utils.InformationMsg(LanguageMessageKey.NotUnlocked);

    /// <summary>Starts a run, after asking a player who has no potion.</summary>
    public void GameStartCheck()
    {
        if (Store.saveData.inventory.potionBag.Count == 0 && !_gameStart)
            Utils.Confirm(this, LanguageMessageKey.GameStartWithoutPotion, GameStart);
        else
            GameStart();
    }

    /// <summary>Leaves for the battle, once. Without a deployed hero it changes nothing.</summary>
    public void GameStart()
    {
        if (_gameStart)
            return;

        IsLeaving = _gameStart = IsHero(currentDeployedHeroIndex);
        if (_gameStart)
            StartRoutine(Leave());
    }

    private void CheckPortalTap()
    {
        if (Input.WorldPress is not { } press || IsInputLocked
            || State != CurrentLobbyState.LobbyMainState || currentDeployedHeroIndex == -1
            || Picking.At(press, Utils.Portal, Utils.Unit)?.Tag != Utils.Portal)
            return;

        if (ShownStage.IsOpen)
            GameStartCheck();
        else
            HandleInvalidStageSelection();
    }

    private IEnumerator Leave()
    {
        SoundUtility.FadePlaylistToVolume(0);
        cloudParallax.ReturnToCloudsStartPositions();
        portal.Flare();
        yield return Utils.Seconds1;

        PrepareRun();
        blackoutcurtain.LeaveFor(Scene.GameScene, () =>
        {
            SoundUtility.StopAllSounds();
            Store.SetGamePlayUnit();
            ObjectPooler.AllObjectReturn();
        });
    }

    private void PrepareRun()
    {
        Store.SetStageEnemyData(LobbyManager.currentStageNumber);
        Store.UpdateSellItems();
        if (!Store.hardMode)
        {
            LobbyManager.Inst.UpdateLastVisitedStageNumber();
            return;
        }

        TowerTickets.Today--;
        UpdateFishAndFieldShuffleAndEntryTicketCount();
        LocalSaveHandler.ClearGameData();
    }
}
