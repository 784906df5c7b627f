namespace Gloamfall.Dev.Checks;

/// <summary>Holds the catalogues to the rules of <c>docs/design.md</c>, so that the game can be finished.</summary>
public static class DesignCheck
{
    public static IEnumerable<string> Run(string content)
    {
        try
        {
            return Run(Catalogs.Load(content));
        }
        catch (ContentException)
        {
            // The catalogue check reports a file that does not load.
            return [];
        }
    }

    public static IEnumerable<string> Run(Catalogs catalogs)
    {
        var missing = Coverage(catalogs).ToList();
        if (missing.Count > 0)
            return missing;

        // From here on every name has its row.
        var bestiary = new Bestiary(catalogs);
        return
        [
            .. new UnitRules(catalogs, bestiary).Findings(),
            .. new RosterRules(catalogs, bestiary).Findings(),
            .. new StageRules(catalogs, bestiary).Findings(),
            .. BoardRules.Findings(catalogs.Tiles.coordinates),
            .. new ItemRules(catalogs).Findings(),
            .. new EconomyRules(catalogs).Findings(),
        ];
    }

    private static IEnumerable<string> Coverage(Catalogs catalogs) =>
    [
        .. Finding.Missing(Bestiary.Rows(catalogs).Select(unit => unit.unitName), "has no unit row"),
        .. Finding.Missing(catalogs.Items.AllItemDatas.Keys, "has no item row"),
        .. Finding.Missing(
            catalogs.Stages.stageData.Concat(catalogs.Stages.hardStageData).Select(stage => stage.name),
            "has no stage row"),
    ];
}
