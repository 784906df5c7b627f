namespace Gloamfall.Dev.Play;

// Forging, buying, wearing and enchanting.
internal sealed partial class Chores
{
    /// <summary>What a point of evasion or of critical chance is worth in power.</summary>
    private const float RateWorth = 0.2f;

    /// <summary>A piece must be this much better than the worn one to be worth paying for.</summary>
    private const float WorthwhileGain = 2;

    /// <summary>Below this power, a scroll is a better use of soul frost than runes.</summary>
    private const int PoorPiece = 10;

    /// <summary>The coins that it holds back for the next piece whose materials it can get.</summary>
    private int Savings => Upgrades().Select(CostOfForging).Min() ?? 0;

    /// <summary>The safe levels are cheap to give to any piece, so they do not count.</summary>
    private static float Worth(ItemSaveData? piece) => piece?.equipmentAttribute is not { } numbers ? 0
        : numbers.power - Math.Min(numbers.enchantLevel, Enchantment.FirstRiskyLevel)
            + Utils.ReturnEquipmentData(piece.itemName)!.equipmentAttributes.equipmentSkills.Sum(SkillWorth)
            + RateWorth * (numbers.avoid + numbers.crit)
            + Utils.ReturnPowerIncreaseByEquipmentLevel(new() { weapons = [piece] });

    private static float SkillWorth(EquipmentSkill skill) => skill switch
    {
        EquipmentSkill.IncreasePower => 20,
        EquipmentSkill.MoveToShield or EquipmentSkill.AttackToShield => 10,
        _ => 0,
    };

    private ItemSaveData? Worn(DropItemType type) =>
        Hero.WornPieces.FirstOrDefault(piece => piece.Row.itemType == type);

    private float GainFrom(ItemSaveData piece) =>
        Wardrobe.WearerOf(piece) - UnitType.Knight != place ? 0 : Worth(piece) - Worth(Worn(piece.Row.itemType));

    private float GainFrom(EquipmentData row) => GainFrom(ItemSaveData.CreateFromEquipment(row));

    /// <summary>The Forge's pieces for any job that the hero has, if better than what it wears; best first.</summary>
    private List<Design> Upgrades() =>
    [
        .. Save.job.jobDatas[place].jobs.Where(job => job.hasJob).Select(job => job.unitName)
            .SelectMany(job => Errands.ForgeRow(job).Select((row, kind) => new Design(job, kind, row)))
            .Where(design => GainFrom(design.Row) >= WorthwhileGain).OrderByDescending(design => GainFrom(design.Row)),
    ];

    private static int? CostOfForging(Design design) => ShoppingList.For(design.Materials)?.Coins + design.Row.cost;

    /// <summary>Opens scrolls, wears the best pieces, and gives the rest to the Tomb.</summary>
    private void SortEquipment()
    {
        do
        {
            while (Pieces().MaxBy(GainFrom) is { } best && GainFrom(best) > 0)
                Errands.Equip(best);
            Pieces().FindAll(piece => !piece.isLocked && !piece.Row.noDonation).ForEach(Errands.Donate);
        }
        while (Holdings.itemsStorage.Find(entry => entry.Row.itemType == DropItemType.Scroll) is { } scroll
            && Errands.OpenScroll(scroll));

        static List<ItemSaveData> Pieces() => Holdings.itemsStorage.FindAll(entry => entry.IsEquipment);
    }

    private void ImproveEquipment()
    {
        SortEquipment();
        while (Doors.IsOpen(CurrentLobbyState.ForgeState) && Upgrades().Exists(Forge))
            SortEquipment();

        if (Doors.IsOpen(CurrentLobbyState.SoulShopState))
        {
            while (BuyAccessory() || BuyScroll(DropItemType.Weapon, DropItemName.RareEquipmentScrollWeapon)
                || BuyScroll(DropItemType.Armor, DropItemName.RareEquipmentScrollArmor))
                SortEquipment();
        }

        if (!Doors.IsOpen(CurrentLobbyState.TempleState))
            return;

        // One piece taken far gives much more than three taken a little way.
        var pieces = Hero.WornPieces.OrderByDescending(piece => piece.EnchantLevel).ThenByDescending(Worth).ToList();
        pieces.ForEach(piece => Enchant(piece, isFavourite: piece == pieces[0]));
    }

    /// <summary>The Forge only serves the present job, so the hero takes another while the work lasts.</summary>
    private bool Forge(Design design)
    {
        if (!Obtain(design.Materials, spare: Coins - design.Row.cost))
            return false;

        var job = Hero.unitName;
        Errands.TakeJob(place, design.Job);
        bool forged = Errands.Craft(place, design.Kind);
        Errands.TakeJob(place, job);
        return forged;
    }

    private bool BuyScroll(DropItemType type, DropItemName scroll) =>
        Worth(Worn(type)) < PoorPiece && Holdings.FreeStorageSlots > 1 && Errands.BuyForSoulFrost(scroll);

    private bool BuyAccessory()
    {
        var catalog = Store.equipmentData;
        var (index, gain) = catalog.accessoriesSellDatas[place].accessoriesInfo
            .Select(offer => offer.cost > Errands.Held(DropItemName.Diamond)
                ? 0
                : GainFrom(catalog.AllEquipmentDatas[offer.accessoriesName]))
            .Index().MaxBy(offer => offer.Item);
        if (gain >= WorthwhileGain)
            Errands.BuyAccessory(place, index);
        return gain >= WorthwhileGain;
    }

    /// <summary>Enchants a worn piece for as long as there are runes that cannot destroy it.</summary>
    private void Enchant(ItemSaveData piece, bool isFavourite)
    {
        if (Holdings.FreeStorageSlots < 2 || ObtainRune(piece, isFavourite) is not { } first || !Errands.TakeOff(piece))
            return;

        for (DropItemName? next = first; next is { } rune; next = ObtainRune(piece, isFavourite))
            Errands.Enchant(piece, rune);
        Errands.Equip(piece);
    }

    private DropItemName? ObtainRune(ItemSaveData piece, bool isFavourite)
    {
        bool isSafe = piece.EnchantLevel < Enchantment.FirstRiskyLevel;
        if (!isSafe && (!isFavourite || Worth(piece) < PoorPiece || piece.EnchantLevel >= Enchantment.MaxLevel))
            return null;

        DropItemName[] runes = isSafe
            ? [DropItemName.RunePower, DropItemName.RuneCrit, DropItemName.RuneAvoid]
            : [DropItemName.BlessedRunePower, DropItemName.BlessedRuneCrit, DropItemName.BlessedRuneAvoid];
        if (runes.Select(Utils.GetInventoryItem).FirstOrDefault(held => held != null) is { } stack)
            return stack.itemName;

        bool bought = (!isSafe && Doors.IsOpen(CurrentLobbyState.SoulShopState) && Errands.BuyForSoulFrost(runes[0]))
            || ((isFavourite || Coins > 2000) && Obtain([(runes[0], 1)], spare: (Coins - Savings) / 2));
        return bought ? runes[0] : null;
    }

    /// <summary>One of the three pieces of a job's row at the Forge.</summary>
    private sealed record Design(UnitName Job, int Kind, EquipmentData Row)
    {
        public IEnumerable<(DropItemName, int)> Materials =>
            Row.craftingMaterials.Select(part => (part.itemName, part.requiredAmount));
    }
}
