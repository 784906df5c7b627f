namespace Gloamfall.Data;

/// <summary>The rows of one roster: the heroes, the NPC units, a group of enemies, or several of these.</summary>
public sealed class UnitCatalog
{
    public List<UnitData> data = [];

    private readonly Dictionary<UnitName, UnitData> byName = [];

    /// <summary>Names the rows in the current language and makes them findable.</summary>
    public void InitializeUnitDatas()
    {
        foreach (var row in data)
        {
            row.translationUnitName = LanguageManager.Text(LanguageTable.UnitName, row.unitName);
            row.unitSaveData.unitName = row.unitName;
            byName[row.unitName] = row;
        }
    }

    public UnitData? GetUnitDataByName(UnitName name) => byName.GetValueOrDefault(name);
}

/// <summary>The enemies, group by group. The first group holds the vermin of the white night.</summary>
public sealed class AllEnemysCatalog
{
    public UnitCatalog[] datas = [];
}
