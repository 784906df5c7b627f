namespace Gloamfall.Data;

/// <summary>The numbers and equipment of a unit: what the save keeps of a hero or a servant.</summary>
public sealed class UnitSaveData : SaveRecord
{
    public bool deploy;
    public bool npc;
    public UnitName unitName;

    /// <summary>Health and attack strength at once.</summary>
    public int power;

    public float avoid;
    public float crit;
    public int powerPoint;
    public int avoidPoint;
    public int critPoint;
    public int level;
    public int expPoints;

    /// <summary>Level points not yet spent.</summary>
    public int levelPoint;

    // The first entry of each list is the piece worn.
    public List<ItemSaveData> weapons = [];
    public List<ItemSaveData> armors = [];
    public List<ItemSaveData> accessories = [];

    public UnitSaveData()
    {
    }

    public UnitSaveData(UnitSaveData other)
    {
        deploy = other.deploy;
        npc = other.npc;
        unitName = other.unitName;
        power = other.power;
        avoid = other.avoid;
        crit = other.crit;
        powerPoint = other.powerPoint;
        avoidPoint = other.avoidPoint;
        critPoint = other.critPoint;
        level = other.level;
        expPoints = other.expPoints;
        levelPoint = other.levelPoint;
        weapons = other.weapons.ConvertAll(piece => piece.DeepCopy());
        armors = other.armors.ConvertAll(piece => piece.DeepCopy());
        accessories = other.accessories.ConvertAll(piece => piece.DeepCopy());
        KeepNewerMembers(other);
    }

    /// <summary>The weapon, armour and accessory that it wears, as far as it has them.</summary>
    public IEnumerable<ItemSaveData> WornPieces => weapons.Take(1).Concat(armors.Take(1)).Concat(accessories.Take(1));

    public UnitSaveData DeepCopy() => new(this);
}
