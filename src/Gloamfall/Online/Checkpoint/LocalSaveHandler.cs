namespace Gloamfall.Online;

/// <summary>Keeps the checkpoint of the current run in the device's preferences.</summary>
public static class LocalSaveHandler
{
    public const string LocalSaveDataKey = "LocalSaveDatas";

    private static DataManager Store => DataManager.Inst;

    /// <summary>Stores the battle as it stands; not while resuming, in a tower, or in the white night.</summary>
    public static void ChallengeSaveStatDataSave()
    {
        if (Store.resumeGame || Store.hardMode || GameManager.Inst.isWhiteNight)
            return;

        Store.challengeSaveStatData.UpdateFromGameData();
        SaveGameData(Store.challengeSaveStatData);
    }

    public static void SaveGameData(LocalSaveData saveData)
    {
        Platform.Prefs.SetString(LocalSaveDataKey, SaveJson.Write(saveData, indented: true));
        Platform.Prefs.Save();
    }

    /// <summary>The stored checkpoint; an empty one where there is none that can be read.</summary>
    public static LocalSaveData LoadGameData() =>
        Platform.Prefs.GetString(LocalSaveDataKey) is { Length: > 0 } text
        && SaveReader.ReadCheckpoint(text) is { } stored ? stored : new();

    public static void ClearGameData()
    {
        Store.resumeGame = false;
        Store.challengeSaveStatData = new();
        Platform.Prefs.DeleteKey(LocalSaveDataKey);
        Platform.Prefs.Save();
    }

    /// <summary>
    /// Lets a checkpoint that cannot be played with the installed save count as none. It stays stored, for it may
    /// belong to another account on this device.
    /// </summary>
    public static void IgnoreIfUnplayable()
    {
        var run = Store.challengeSaveStatData;
        if (!(HasOpenFloor(run) && HasHero(run) && HasDeck(run) && HasSoundCounts(run)))
            Store.challengeSaveStatData = new();
    }

    private static bool HasOpenFloor(LocalSaveData run) =>
        Store.stage.stageData.ElementAtOrDefault(run.currentChallengeStageNumber) is { } stage
        && run.currentChallengeStageNumber <= Store.saveData.gameSaveData.highestStageAchieved
        && run.currentChallengeFloorNumber >= 0
        && run.currentChallengeFloorNumber < stage.totalFloor;

    private static bool HasHero(LocalSaveData run) =>
        run.unitSaveStatDatas is [var hero, ..]
        && Utils.ReturnAllyUnitData(hero.unitName) != null
        && run.unitSaveStatDatas.TrueForAll(unit => Enum.IsDefined(unit.unitName) && unit.power > 0);

    private static bool HasDeck(LocalSaveData run) =>
        Store.saveData.allUnitSaveData.ElementAtOrDefault(run.currentDeployedHeroIndex) is { } hero
        && Store.cards.cardDatas.ElementAtOrDefault(Utils.FindHeroIndex(hero.unitName.ToString())) is { } deck
        && run.savedCardDatas.Count <= deck.card.Length
        && run.savedCardDatas.TrueForAll(card =>
            Enum.IsDefined(card.moveStyle) && Utils.IsCardAttack(card.attackStyle) && Enum.IsDefined(card.skillStyle));

    /// <summary>The cat takes whole items, and no more than its bag holds.</summary>
    private static bool HasSoundCounts(LocalSaveData run) =>
        run is { reviveCount: >= 0 and <= ConstData.MaxReviveCount, moonCount: >= 0 and <= GameManager.MoonSlots }
        && run.fieldCleanerdropItemsBagList.TrueForAll(entry =>
            entry.amount > 0 && Utils.ReturnItemData(entry.itemName) != null)
        && run.fieldCleanerdropItemsBagList.Sum(entry => (long)entry.amount) <= ConstData.FieldCleanerBagMaxCount;
}
