namespace Gloamfall.Data;

/// <summary>One chain of servants in opening order, or all of them.</summary>
public sealed class ServantCatalog
{
    public List<ServantData> data = [];

    private readonly Dictionary<UnitName, ServantData> byName = [];

    public void InitializeServantDatas()
    {
        foreach (var row in data)
            byName[row.servanName] = row;
    }

    public ServantData? GetServantDataByName(UnitName name) => byName.GetValueOrDefault(name);

    public int GetServantIndexByName(UnitName name) => data.FindIndex(row => row.servanName == name);
}

/// <summary>The chains of servants, by <see cref="ServantKind"/> value.</summary>
public sealed class ServantDatas
{
    public ServantCatalog[] datas = [];

    /// <summary>Entry i is the gain from level i + 1 to the next; the last entry serves all higher levels.</summary>
    public ServantEnchantRate[] servantEnchantRate = [];
}

/// <summary>A servant's numbers at level 1, and the price of a level.</summary>
public sealed class ServantData
{
    public ServantKind kind;
    public UnitName servanName;

    /// <summary>Two items, the coins paid with them, and the gems that stand for all three.</summary>
    public ServantMaterial[] servantMaterials = [];

    public int power;
    public float avoid;
    public float crit;
}

/// <summary>One part of the price of a servant's level.</summary>
public sealed record ServantMaterial(DropItemName materialName, int cost);

/// <summary>What a servant gains with one level.</summary>
public sealed record ServantEnchantRate(int power, float avoid, float crit);
