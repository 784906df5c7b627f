namespace Gloamfall.Data;

/// <summary>
/// A player's whole progress. The names and order of the fields, here and in every record that it holds, are the
/// stored form (see <see cref="SaveJson"/>).
/// </summary>
public sealed class SaveData : SaveRecord
{
    public GameSaveData gameSaveData = new();

    /// <summary>The heroes that the player owns.</summary>
    public List<UnitSaveData> allUnitSaveData = [];

    public List<UnitSaveData> servantUnitSaveData = [];
    public Inventory inventory = new();
    public Jab job = new();
    public Settings settings = new();

    public SaveData()
    {
    }

    public SaveData(GameSaveData gameData, List<UnitSaveData>? unitData, Inventory inventoryData, Jab? jobData,
        Settings? settingsData, List<UnitSaveData>? servantUnitData)
    {
        gameSaveData = new GameSaveData(gameData);
        allUnitSaveData = unitData ?? [];
        servantUnitSaveData = servantUnitData ?? [];
        inventory = new Inventory(inventoryData);
        job = jobData ?? new Jab();
        settings = settingsData ?? new Settings();
    }

    public UnitSaveData? GetUnitSaveData(UnitName unitName) => allUnitSaveData.Find(hero => hero.unitName == unitName);

    public UnitSaveData? GetServantUnitSaveData(UnitName unitName) =>
        servantUnitSaveData.Find(servant => servant.unitName == unitName);

    public void AddUnitSaveData(UnitSaveData hero) => allUnitSaveData.Add(hero);

    public void AddServantUnitSaveData(UnitSaveData servant) => servantUnitSaveData.Add(servant);

    public void AddNewServant(UnitName unitName) =>
        AddServantUnitSaveData(DataManager.CreateServantUnitSaveData(unitName));
}
