namespace Gloamfall.Online;

/// <summary>Keeps the checkpoint of the current run in the device's preferences.</summary>
public static class LocalSaveHandler
{
    public const string LocalSaveDataKey = "LocalSaveDatas";

    private const int MoonSlots = 3;

    private static DataManager Store => DataManager.Inst;

    /// <summary>Stores the battle as it stands; not while resuming, in a tower, or in the white night.</summary>
    public static void ChallengeSaveStatDataSave()
    {
        if (Store.resumeGame || Store.hardMode)
            return;

        // PENDING
        SaveGameData(Store.challengeSaveStatData);
    }

    public static void SaveGameData(LocalSaveData saveData)
    {
        Platform.Prefs.SetString(LocalSaveDataKey, SaveJson.Write(saveData, indented: true));
        Platform.Prefs.Save();
    }

    /// <summary>The stored checkpoint; an empty one where there is none that can be read and played.</summary>
    public static LocalSaveData LoadGameData() =>
        SaveJson.TryRead(Platform.Prefs.GetString(LocalSaveDataKey), out LocalSaveData? stored) && FitsCatalogs(stored)
            ? stored
            : new();

    public static void ClearGameData()
    {
        Store.resumeGame = false;
        Store.challengeSaveStatData = new();
        Platform.Prefs.DeleteKey(LocalSaveDataKey);
        Platform.Prefs.Save();
    }

    /// <summary>
    /// Sets aside a checkpoint that the installed save has no stage, hero or deck for. It stays stored, for it may
    /// belong to another account on this device.
    /// </summary>
    public static void IgnoreIfUnplayable()
    {
        var run = Store.challengeSaveStatData;
        var hero = Store.saveData.allUnitSaveData.ElementAtOrDefault(run.currentDeployedHeroIndex);
        int deckIndex = hero == null ? -1 : Utils.FindHeroIndex(hero.unitName.ToString());
        if (run.currentChallengeStageNumber > Store.saveData.gameSaveData.highestStageAchieved
            || Store.cards.cardDatas.ElementAtOrDefault(deckIndex) is not { } deck
            || run.savedCardDatas.Count > deck.card.Length)
            Store.challengeSaveStatData = new();
    }

    private static bool FitsCatalogs(LocalSaveData run) =>
        Store.stage.stageData.ElementAtOrDefault(run.currentChallengeStageNumber) is { } stage
        && run.currentChallengeFloorNumber >= 0 && run.currentChallengeFloorNumber < stage.totalFloor
        && run.reviveCount is >= 0 and <= ConstData.MaxReviveCount
        && run.moonCount is >= 0 and <= MoonSlots
        && run.unitSaveStatDatas.TrueForAll(unit => Utils.ReturnAllyUnitData(unit.unitName) != null)
        && run.fieldCleanerdropItemsBagList.TrueForAll(IsItem)
        && run.savedCardDatas.TrueForAll(IsCard);

    private static bool IsItem(LocalSaveData.DropItemEntry entry) =>
        entry.amount >= 0 && Utils.ReturnItemData(entry.itemName) != null;

    /// <summary>Only the attack styles that some deck holds have a card's face.</summary>
    private static bool IsCard(LocalSaveData.SavedCardData saved) =>
        Enum.IsDefined(saved.moveStyle) && Enum.IsDefined(saved.skillStyle)
        && Store.cards.cardDatas.Any(deck => deck.card.Any(card => card.attackStyle == saved.attackStyle));
}
