namespace Gloamfall.Lobby;

/// <summary>
/// What a new day and a new stage bring. Coins are owed from the moment that a reward is taken until their count
/// begins, so that closing the game in between loses none.
/// </summary>
public static class EntryRewards
{
    public static bool OwesCoins => OwedCoins > 0;

    private static DataManager Store => DataManager.Inst;

    private static GameSaveData Progress => Store.saveData.gameSaveData;

    private static ref int OwedCoins => ref Instances.State<Ledger>().Coins;

    /// <summary>On a new day, renews the missions and hands out the tickets. Returns the coins now owed.</summary>
    public static int? TakeNewDay()
    {
        if (!Store.hasOneDayPassed)
            return null;

        Progress.ResetDayMissions();
        if (Store.hasNewWeekBegun)
            Progress.ResetWeekMissions();
        Store.hasOneDayPassed = Store.hasNewWeekBegun = false;

        Progress.towerEntryTicket += ConstData.FreeEntryTicket;
        if (TowerTickets.IsMythicDay)
            Progress.mythicTowerEntryTicket += ConstData.FreeEntryMythicTicket;
        return Owe(ConstData.HasOneDayPassedReward);
    }

    /// <summary>Where a run has opened a stage since the last look, returns the coins now owed for it.</summary>
    public static int? TakeNewStage()
    {
        int highest = Progress.highestStageAchieved;
        if (Store.currentHighestStageAchieved >= highest)
            return null;

        Store.currentHighestStageAchieved = highest;
        return Owe(Math.Min(highest * ConstData.HighestStageAchievedReward, ConstData.HighestStageAchievedMaxReward));
    }

    /// <summary>The caller is about to credit these coins itself.</summary>
    public static void Release(int coins) => OwedCoins -= coins;

    /// <summary>Writes all that is due into the save at once, in whichever scene the game is closed.</summary>
    public static void Settle()
    {
        TakeNewDay();
        TakeNewStage();
        Progress.coin += OwedCoins;
        OwedCoins = 0;
    }

    private static int Owe(int coins)
    {
        OwedCoins += coins;
        return coins;
    }

    private sealed class Ledger
    {
        public int Coins;
    }
}
