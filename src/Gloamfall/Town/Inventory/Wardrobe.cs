namespace Gloamfall.Town;

/// <summary>Moves equipment between the storage and the heroes. It neither asks for room nor redraws.</summary>
public static class Wardrobe
{
    private static SaveData Save => DataManager.Inst.saveData;

    /// <summary>How many pieces all heroes wear together.</summary>
    public static int WornCount => Save.allUnitSaveData.SelectMany(Places).Sum(worn => worn.Count);

    public static EquipmentType TypeOf(DropItemName piece) =>
        DataManager.Inst.equipmentData.AllEquipmentDatas[piece].equipmentAttributes.equipmentType;

    public static UnitType WearerOf(ItemSaveData piece) => Utils.GetUnitTypeByEquipment(TypeOf(piece.itemName));

    /// <summary>The name of the class that wears the piece.</summary>
    public static string WearerText(ItemSaveData piece) => LanguageManager.Text(LanguageTable.Message, WearerOf(piece));

    public static Sprite IconOf(EquipmentType type) =>
        DataManager.Inst.equipmentData.equipmentIconData.ElementAtOrDefault((int)type)
        ?? DataManager.Inst.equipmentData.accessoriesIconData;

    /// <summary>Gives a piece of the storage to a hero, in exchange for the one that it wore in that place.</summary>
    public static void PutOn(UnitSaveData hero, ItemSaveData piece)
    {
        var worn = piece.Row.itemType switch
        {
            DropItemType.Weapon => hero.weapons,
            DropItemType.Armor => hero.armors,
            _ => hero.accessories,
        };
        TakeOff(worn);
        worn.Add(Save.inventory.TakeOne(piece));
    }

    public static void StripAll()
    {
        foreach (var worn in Save.allUnitSaveData.SelectMany(Places))
            TakeOff(worn);
    }

    /// <summary>Has each hero in turn pick the most enchanted pieces that fit it, the earliest among equals.</summary>
    public static void DressAll()
    {
        Func<UnitSaveData, ItemSaveData, bool>[] fits =
            [Utils.IsValidWeaponForHero, Utils.IsValidArmorForHero, Utils.IsValidAccessoriesForHero];

        StripAll();
        foreach (var hero in Save.allUnitSaveData)
        {
            foreach (var fit in fits)
            {
                var candidates = Save.inventory.itemsStorage.Where(entry => fit(hero, entry));
                if (candidates.MaxBy(entry => entry.EnchantLevel) is { } best)
                    PutOn(hero, best);
            }
        }
    }

    private static List<ItemSaveData>[] Places(UnitSaveData hero) => [hero.weapons, hero.armors, hero.accessories];

    private static void TakeOff(List<ItemSaveData> worn)
    {
        Save.inventory.itemsStorage.AddRange(worn.Select(piece => piece.DeepCopyWithSingleAmount()));
        worn.Clear();
    }
}
