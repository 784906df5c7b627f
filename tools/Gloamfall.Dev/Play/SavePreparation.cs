namespace Gloamfall.Dev.Play;

/// <summary>Short ways to set up a save: <c>save.With(coins: 130).With(DropItemName.SteelOre, 5)</c>.</summary>
public static class SavePreparation
{
    /// <summary>Sets the values that are given. The stage is the highest one open, counted from 0.</summary>
    public static SaveData With(this SaveData save, int? coins = null, int? gems = null, int? stage = null)
    {
        var game = save.gameSaveData;
        game.coin = coins ?? game.coin;
        game.gem = gems ?? game.gem;
        game.highestStageAchieved = stage ?? game.highestStageAchieved;
        return save;
    }

    /// <summary>Puts items into the storage: a stack, or that many pieces of equipment.</summary>
    public static SaveData With(this SaveData save, DropItemName item, int amount = 1)
    {
        save.inventory.StoreNew(item, amount);
        return save;
    }

    /// <summary>Adds heroes to the roster. The sign-in insists on the order archer, fairy, magician.</summary>
    public static SaveData WithHeroes(this SaveData save, params HeroNameList[] heroes)
    {
        save.allUnitSaveData.AddRange(heroes.Select(DataManager.Inst.CreateUnitSaveData));
        return save;
    }

    /// <summary>Fills the roster up to the hero's class, and gives the hero of that class the job.</summary>
    public static SaveData WithJob(this SaveData save, HeroNameList hero)
    {
        int place = PlaceOf(hero);
        while (save.allUnitSaveData.Count <= place)
            save.WithHeroes((HeroNameList)save.allUnitSaveData.Count);

        var name = save.allUnitSaveData[place].unitName = RowOf(hero).unitName;
        save.job.jobDatas[place].jobs.Single(job => job.unitName == name).hasJob = true;
        return save;
    }

    /// <summary>Adds tickets for both kinds of tower.</summary>
    public static SaveData WithTickets(this SaveData save, int count)
    {
        save.gameSaveData.towerEntryTicket += count;
        save.gameSaveData.mythicTowerEntryTicket += count;
        return save;
    }

    /// <summary>Takes over all the progress of a written save, such as one of a <see cref="Career"/>.</summary>
    public static SaveData Restore(this SaveData save, string written)
    {
        if (!SaveReader.TryParse(written, out SaveData? other, out _))
            throw new ArgumentException("It is no save.", nameof(written));

        other.gameSaveData.LastLoginTime = save.gameSaveData.LastLoginTime;
        (save.gameSaveData, save.inventory, save.job) = (other.gameSaveData, other.inventory, other.job);
        (save.allUnitSaveData, save.servantUnitSaveData) = (other.allUnitSaveData, other.servantUnitSaveData);
        return save;
    }

    /// <summary>The place in the roster of the hero that can take a job.</summary>
    public static int PlaceOf(HeroNameList hero) => RowOf(hero).unitType - UnitType.Knight;

    private static UnitData RowOf(HeroNameList hero) => DataManager.Inst.allyUnitCatalog.data[(int)hero];
}
