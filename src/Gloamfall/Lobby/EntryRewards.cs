namespace Gloamfall.Lobby;

/// <summary>
/// What a new day and a new stage bring. The live save gets it during the lobby's show, but every upload holds it from
/// the moment that it is due, so that it is paid once however the game ends.
/// </summary>
public static class EntryRewards
{
    public static bool OwesCoins => OwedCoins > 0;

    private static DataManager Store => DataManager.Inst;

    private static GameSaveData Progress => Store.saveData.gameSaveData;

    /// <summary>Whether a run has opened a stage that the lobby has not yet rewarded.</summary>
    public static bool IsStageNew => Store.currentHighestStageAchieved < Progress.highestStageAchieved;

    private static int StageCoins => Math.Min(
        Progress.highestStageAchieved * ConstData.HighestStageAchievedReward, ConstData.HighestStageAchievedMaxReward);

    /// <summary>The coins that have been announced, and not yet counted into the save.</summary>
    private static ref int OwedCoins => ref Instances.State<Ledger>().Coins;

    /// <summary>On a new day, renews the missions and hands out the tickets. Returns the coins now owed.</summary>
    public static int? TakeNewDay()
    {
        if (!Store.hasOneDayPassed)
            return null;

        RenewDay(Progress);
        Store.hasOneDayPassed = Store.hasNewWeekBegun = false;
        return Owe(ConstData.HasOneDayPassedReward);
    }

    /// <summary>Where a run has opened a stage since the last look, returns the coins now owed for it.</summary>
    public static int? TakeNewStage()
    {
        if (!IsStageNew)
            return null;

        Store.currentHighestStageAchieved = Progress.highestStageAchieved;
        return Owe(StageCoins);
    }

    /// <summary>The caller has credited these coins.</summary>
    public static void Release(int coins) => OwedCoins -= coins;

    /// <summary>The save as it will be once all that is due has been paid. The given one stays as it is.</summary>
    public static SaveData Settled(SaveData save)
    {
        if (!Store.hasOneDayPassed && !IsStageNew && !OwesCoins)
            return save;

        var settled = new SaveData(
            save.gameSaveData, save.allUnitSaveData, save.inventory, save.job, save.settings, save.servantUnitSaveData);
        settled.KeepNewerMembers(save);
        var progress = settled.gameSaveData;
        progress.coin = SaveBounds.Gain(progress.coin, OwedCoins + (IsStageNew ? StageCoins : 0));
        if (Store.hasOneDayPassed)
        {
            RenewDay(settled.gameSaveData);
            progress.coin = SaveBounds.Gain(progress.coin, ConstData.HasOneDayPassedReward);
        }

        return settled;
    }

    private static void RenewDay(GameSaveData progress)
    {
        progress.ResetDayMissions();
        if (Store.hasNewWeekBegun)
            progress.ResetWeekMissions();

        progress.towerEntryTicket = SaveBounds.Gain(progress.towerEntryTicket, ConstData.FreeEntryTicket);
        if (TowerTickets.IsMythicDay)
        {
            progress.mythicTowerEntryTicket =
                SaveBounds.Gain(progress.mythicTowerEntryTicket, ConstData.FreeEntryMythicTicket);
        }
    }

    private static int Owe(int coins)
    {
        OwedCoins += coins;
        return coins;
    }

    /// <summary>What has been promised and not yet paid.</summary>
    private sealed class Ledger
    {
        public int Coins;
    }
}
