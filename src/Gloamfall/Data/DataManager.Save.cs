namespace Gloamfall.Data;

// What the data store writes into the save.
public sealed partial class DataManager
{
    public static UnitSaveData CreateServantUnitSaveData(UnitName servantName)
    {
        var row = Utils.ReturnServantUnitData(servantName)
            ?? throw new ArgumentOutOfRangeException(nameof(servantName), servantName, "It is no servant.");
        return new UnitSaveData
        {
            unitName = row.servanName,
            power = row.power,
            avoid = row.avoid,
            crit = row.crit,
            level = 1,
            npc = true,
        };
    }

    public UnitSaveData CreateUnitSaveData(HeroNameList heroName) =>
        allyUnitCatalog.data[(int)heroName].unitSaveData.DeepCopy();

    /// <summary>The size of the player's roster.</summary>
    public int GetNonNpcUnitCount() => saveData.allUnitSaveData.Count(hero => !hero.npc);

    /// <summary>Writes the levels and experience of the heroes on the board back into the save.</summary>
    public void UpdateAllyUnitSaveData()
    {
        foreach (var unit in GameManager.Inst.allyUnits.Select(unit => unit.unitData))
        {
            if (saveData.GetUnitSaveData(unit.unitName) is not { } record)
                continue;

            record.level = unit.unitSaveData.level;
            record.expPoints = unit.unitSaveData.expPoints;
            record.levelPoint = unit.unitSaveData.levelPoint;
        }
    }

    /// <summary>After a victory on the highest stage, opens the next and reports it.</summary>
    public void HighestStageAchieved()
    {
        int won = GameManager.Inst.currentStageNumber;
        int last = stage.stageData.Length - 1;
        var progress = saveData.gameSaveData;
        if (hardMode || won > last || won != progress.highestStageAchieved)
            return;

        progress.highestStageAchieved = Math.Min(won + 1, last);
        LeaderboardHandler.UpdateLeaderboard(progress.highestStageAchieved, LeaderboardType.HighestStage);
    }

    /// <summary>Empties the slots of the Forge or the Lake into the storage.</summary>
    public void ReturnMaterialsToStorage(List<ItemSaveData> storage)
    {
        if (storage.Count == 0)
            return;

        MoveToStorage(storage);
        Utils.RedrawLobbyStorage();
    }

    /// <summary>Empties the Temple's two slots into the storage.</summary>
    public void ReturnEnchantItemsToStorage()
    {
        MoveToStorage(saveData.inventory.enchantEquipmentStorage);
        MoveToStorage(saveData.inventory.enchantRuneStorage);
        Utils.RedrawLobbyStorage();
    }

    private void MoveToStorage(List<ItemSaveData> slots)
    {
        slots.ForEach(saveData.inventory.Store);
        slots.Clear();
    }
}
