namespace Gloamfall.Lobby;

// The show that goes with the rewards of a new day and a new stage.
public sealed partial class LobbyManager
{
    private const int ReviewStage = 2;

    private static int HighestStage => Store.saveData.gameSaveData.highestStageAchieved;

    private static bool WantsReview =>
        HighestStage == ReviewStage && AppSettings.Inst.StorePageUrl != ""
        && Platform.Prefs.GetInt(ConstData.ReviewStringKey) != 1;

    public void HasOneDayPassedReward()
    {
        if (EntryRewards.TakeNewDay() is not { } coins)
            return;

        Announce(LanguageMessageKey.HasOneDayPassedReward, Ui.openParticle);
        StartRoutine(ShowerCoins(coins));
    }

    /// <summary>The stage that a visit opens on: one that a run has just opened, else the last one played.</summary>
    private static int StageToShow =>
        EntryRewards.IsStageNew || Store.lastVisitedStageNumber == -1 ? HighestStage : Store.lastVisitedStageNumber;

    /// <summary>Chooses the stage to show, and rewards the first visit after a new one was opened.</summary>
    public void InitializationLobby()
    {
        currentStageNumber = StageToShow;
        if (EntryRewards.TakeNewStage() is not { } coins)
            return;

        Announce(LanguageMessageKey.StageUnlockedRewardsGiven, Ui.stageOpen);
        StartRoutine(RewardForFirstStageUnlock(coins));
    }

    private static void Announce(LanguageMessageKey message, ParticleEffect effect)
    {
        Utils.InformationMsg(message);
        SoundUtility.PlaySfx(SfxName.StageOpen);
        effect.Play();
    }

    private static IEnumerator ShowerCoins(int coins)
    {
        yield return Utils.ItemTween(DropItemName.Coin);
        Ui.UpdateCoins(coins, () =>
        {
            EntryRewards.Release(coins);
            BackendSaveDataHandler.SaveUnasked(Store.saveData);
        });
    }

    private static void RequestReview()
    {
        Platform.Prefs.SetInt(ConstData.ReviewStringKey, 1);
        Platform.Prefs.Save();
        Utils.OpenPlayStore();
    }

    private IEnumerator RewardForFirstStageUnlock(int coins)
    {
        yield return ShowerCoins(coins);
        yield return Utils.Seconds3;
        Ui.townUI.TownOpenPopAnim(HighestStage);
        if (!WantsReview)
            yield break;

        yield return Utils.Seconds5;
        yield return Wait.Until(() => !Ui.IsInputLocked && !tutorial.IsRunning && !Ui.alertMsg.IsMessageShowing);
        Utils.Confirm(this, LanguageMessageKey.RequestReview, RequestReview);
    }
}
