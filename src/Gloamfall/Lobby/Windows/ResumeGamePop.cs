/*
 * Shows the checkpoint of an interrupted run and either gives it up or pays to go on.
 * UpdateResumeGameUI fills in the offer from the checkpoint; ResumeGame checks the coins and
 * passes Resume along with the payment, and Resume hands the hero and the stage to the battle.
 */
namespace Gloamfall.Lobby;

/// <summary>The offer to go on with the run that was interrupted, for a price that grows with its floor.</summary>
public sealed partial class ResumeGamePop : PopupPanel
{
    private bool _resumeGameStartButton;

    private static DataManager Store => DataManager.Inst;

    private static LocalSaveData Checkpoint => Store.challengeSaveStatData;

    private static LobbyUIManager Ui => LobbyUIManager.Inst;

    /// <summary>
    /// Floors count from 0, so the first costs the base price and the third adds two floors' worth;
    /// a negative floor counts as 0.
    /// </summary>
    private static int Cost => ConstData.ResumeGameStartCost
        + Math.Max(0, Checkpoint.currentChallengeFloorNumber) * ConstData.AdditionalCostPerFloor;

    private static int StageNumber => Math.Clamp(Checkpoint.currentChallengeStageNumber, 0, ShownStage.Last);

    /// <summary>Declines the offer, which gives the run up.</summary>
    public static void ClosePop()
    {
        LocalSaveHandler.ClearGameData();
        Store.resumeGame = false;
        Ui.ChangeStateLobbyMain();
    }

    public void UpdateResumeGameUI()
    {
        // Throws when the checkpoint holds no units, so call this only while there is a run to
        // offer.
        var hero = Checkpoint.unitSaveStatDatas[0];
        stageTitle.Text = Store.stage.stageTitle[StageNumber];
        stageBossImage.Sprite = Art.Unit(ShownStage.BossOf(Store.stage.stageData[StageNumber]));
        heroImage.Sprite = Art.Unit(hero.unitName);
        heroPower.Text = $"{hero.power}";
        resumeFloorNumber.Text = $"{Checkpoint.currentChallengeFloorNumber + 1}";
        resumeCost.Text = $"{Cost}";
        reviveCount.Text = $"{ConstData.MaxReviveCount - Checkpoint.reviveCount}";

        foreach (var (index, slot) in slotItems.Index())
        {
            // Past the bag's end this is null, and the slot is emptied of what an earlier call put
            // there.
            if (Checkpoint.fieldCleanerdropItemsBagList.ElementAtOrDefault(index) is { } entry)
                slot.Show(entry.itemName, $"{entry.amount}");
            else
                slot.ShowNothing();
        }
    }

    public void ResumeGame()
    {
        if (_resumeGameStartButton || !LobbyUIManager.IsHero(Checkpoint.currentDeployedHeroIndex))
            return;

        // Stays set, so a second press cannot charge again.
        _resumeGameStartButton = true;
        if (Utils.SpendableCoins < Cost)
        {
            Utils.InformationMsg(LanguageMessageKey.InsufficientCoins);
            resumeGameButton.Dimmed = true;
            return;
        }

        Ui.IsLeaving = true;
        Ui.UpdateCoins(-Cost, Resume);
    }

    private static void Resume()
    {
        // While this is set, LocalSaveHandler stores no checkpoint of the battle, so the one being
        // resumed is not overwritten.
        Store.resumeGame = true;
        LobbyUIManager.currentDeployedHeroIndex = Checkpoint.currentDeployedHeroIndex;
        LobbyManager.currentStageNumber = StageNumber;
        BackendSaveDataHandler.SaveData(Store.saveData);
        Ui.GameStart();
    }
}
