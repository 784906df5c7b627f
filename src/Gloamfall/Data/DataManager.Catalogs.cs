/*
 * Flattens the grouped enemy and servant tables into single catalogues, then has each catalogue,
 * stage and mission table refresh its own texts. SetTranslationData runs the whole text pass; the
 * unit lists are rebuilt on the way, the servant list is not.
 */
namespace Gloamfall.Data;

// Joining the catalogues and putting them into the player's language.
public sealed partial class DataManager
{
    /// <summary>
    /// Hands out the catalogue's own row, or null if the name is absent, so callers copy it before
    /// changing it for a run.
    /// </summary>
    public static UnitData? FindUnitDataFromUnitCatalog(UnitName unitName, UnitCatalog catalog) =>
        catalog.data.Find(row => row.unitName == unitName);

    /// <summary>Applies the selected language to the catalogues and the title screen.</summary>
    public void SetTranslationData()
    {
        SetUnitList();
        SetServantList();
        // Without an intro screen this step is skipped.
        Instances.Find<IntroUIManager>()?.UpdateIntroText();
        dropItemDatas.SetDropItemTranslation();
        stage.SetStageTitle();
        stage.SetHardModeStageTitle();
        SetMissionMsg();
    }

    public void SetUnitList()
    {
        // Enemies must be joined first, because the next call copies from enemyUnitCatalog.
        CombineEnemyUnitData();
        CombineAllUnitData();
        foreach (var catalog in new[] { allyUnitCatalog, npcUnitCatalog, enemyUnitCatalog, allunits })
            catalog.InitializeUnitDatas();

        jobData.InitializeJobQuestDescriptions();
        foreach (var row in stage.stageData)
            row.InitializeEventUnitsMsg();
    }

    public void SetServantList()
    {
        // Uses allServantCatalog as CombineServantUnitData last left it.
        foreach (var catalog in servantDatas.datas.Append(allServantCatalog))
            catalog.InitializeServantDatas();
    }

    public void SetMissionMsg()
    {
        missionDayCatalog.SetMissionDayMsg();
        missionWeekCatalog.SetMissionWeekMsg();
    }

    public void CombineServantUnitData() =>
        allServantCatalog.data = [.. servantDatas.datas.SelectMany(chain => chain.data)];

    public void CombineEnemyUnitData() => enemyUnitCatalog.data = [.. allEnemy.datas.SelectMany(group => group.data)];

    /// <summary>
    /// Replaces the list, enemies first, so later changes to a source list need another call.
    /// </summary>
    public void CombineAllUnitData() =>
        allunits.data = [.. enemyUnitCatalog.data, .. allyUnitCatalog.data, .. npcUnitCatalog.data];

    public void SetEquipmentList() => equipmentData.InitializeEquipmentDatas();

    public void SetDropItemList() => dropItemDatas.InitializeDropItemDatas(equipmentData);

    public void DropRateCheck()
    {
        foreach (var row in stage.stageData.Concat(stage.hardStageData))
            row.InitializeItemDropRates();
    }
}
