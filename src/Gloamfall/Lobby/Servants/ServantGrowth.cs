namespace Gloamfall.Lobby;

/// <summary>What levels do for servants: their stats, the next of their chain, and the heroes' bonus.</summary>
public static class ServantGrowth
{
    /// <summary>The level at which a servant opens the next of its chain.</summary>
    public const int OpeningLevel = 5;

    /// <summary>The power that fully grown servants add to every hero.</summary>
    public static int HeroBonus => ConstData.ServantMaxLevelBuffPoint
        * Save.servantUnitSaveData.Count(servant => servant.level >= ConstData.ServantMaxLevel);

    private static SaveData Save => DataManager.Inst.saveData;

    public static List<ServantData> Chain(ServantKind kind) => DataManager.Inst.servantDatas.datas[(int)kind].data;

    /// <summary>Gives a servant the stats of its level.</summary>
    public static void SetServantLevel(UnitSaveData servant)
    {
        if (Utils.ReturnServantUnitData(servant.unitName) is not { } row)
            return;

        var gains = DataManager.Inst.servantDatas.servantEnchantRate;
        (servant.power, servant.avoid, servant.crit) = (row.power, row.avoid, row.crit);
        for (int step = 0; step < servant.level - 1; step++)
        {
            var gain = gains[Math.Min(step, gains.Length - 1)];
            servant.power += gain.power;
            servant.avoid += gain.avoid;
            servant.crit += gain.crit;
        }
    }

    /// <summary>Adds the next of the chain to the save if the servant has earned it, and returns its name.</summary>
    public static UnitName? NextServantOpen(UnitSaveData servant)
    {
        if (servant.level < OpeningLevel || Utils.ReturnServantUnitData(servant.unitName) is not { } row)
            return null;

        int position = Utils.ReturnServantUnitIndex((int)row.kind, row.servanName);
        if (Chain(row.kind).ElementAtOrDefault(position + 1) is not { } next
            || Save.GetServantUnitSaveData(next.servanName) != null)
            return null;

        Save.AddNewServant(next.servanName);
        return next.servanName;
    }

    /// <summary>Brings stored stats in line with the tables, and opens whatever should be open by now.</summary>
    public static void ServantMigrationCheck()
    {
        foreach (var servant in Save.servantUnitSaveData.ToArray())
        {
            SetServantLevel(servant);
            NextServantOpen(servant);
        }
    }
}
