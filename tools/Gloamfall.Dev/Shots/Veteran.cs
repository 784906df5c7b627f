using Gloamfall.Backend;
using Gloamfall.Dev.Play;

namespace Gloamfall.Dev.Shots;

/// <summary>A player late in the game, whose screens are full and whose numbers are long.</summary>
internal static class Veteran
{
    public const int Stage = 32;

    /// <summary>A hero's power with which no run ends early.</summary>
    public const int Unbeatable = 5000;

    private static readonly string[] Rivals =
        ["Mothwing", "달그림자", "宵闇の旅人", "Old Tom", "WWWWWWWWWWWW", "Bramble", "Nightjar", "Wick", "Hob", "Sorrel"];

    private static DataManager Store => DataManager.Inst;

    private static IEnumerable<EquipmentData> LongNamedPieces => Store.equipmentData.AllEquipmentDatas
        .OrderByDescending(piece => $"{piece.Key}".Length).Select(piece => piece.Value);

    /// <summary>What the Forge needs for the first hero's first piece.</summary>
    public static EquipmentData ForgeRecipe =>
        Store.equipmentData.AllEquipmentDatas[Store.equipmentData.stageEquipments[0].stageEquipment[0]];

    public static void Prepare(SaveData save)
    {
        save.With(coins: 128_450, gems: 3_620, stage: Stage).WithTickets(3).WithJob(HeroNameList.WiseWizard)
            .WithJob(HeroNameList.DarkElfAssassin);
        var progress = save.gameSaveData;
        (progress.fish, progress.fieldShuffle, progress.soulFrost, progress.battlePoint) = (25, 12, 1_140, 4_820);
        progress.CompleteMission(0);
        save.allUnitSaveData.ForEach(Outfit);
        RaiseServants(save);
        Stock(save);
    }

    /// <summary>Fills the ranking's boards with other players.</summary>
    public static void AddRivals(HeadlessMachine machine)
    {
        foreach (var (place, rival) in Rivals.Index())
        {
            string secret = new((char)('0' + place), 32);
            var login = new LoginRequest(machine.Settings.BackendTitleId, LoginProvider.CustomId, secret, true);
            var account = machine.Call(login);
            var save = NewUserDataCreation.CreateFirstSave(account.PlayerId);
            int level = 14 - place;
            save.gameSaveData.SetHighestLevelUpgradedEquipment(Forged(LongNamedPieces.ElementAt(5 * place), level));

            machine.Call(new SetDisplayNameRequest(rival), account.Token);
            machine.Call(
                new UpdateUserDataRequest(
                    new() { [BackendSaveDataHandler.SaveKey] = SaveJson.Write(save) }, DataPermission.Public),
                account.Token);
            Dictionary<string, int> scores = new()
            {
                [nameof(LeaderboardType.BattlePoint)] = 12_000 / (place + 1),
                [nameof(LeaderboardType.HighestLevelUpgradedEquipment)] = level,
            };
            machine.Call(new UpdateStatisticsRequest(scores), account.Token);
        }
    }

    private static ItemSaveData Forged(EquipmentData row, int level)
    {
        var piece = ItemSaveData.CreateFromEquipment(row);
        Utils.SetWeaponStat(piece, piece.Row);
        piece.equipmentAttribute!.enchantLevel = level;
        return piece;
    }

    private static void Outfit(UnitSaveData hero)
    {
        (hero.level, hero.levelPoint, hero.power, hero.avoid, hero.crit) = (38, 2, 646, 24.5f, 18.5f);
        Wear(hero.weapons, Utils.IsValidWeaponForHero);
        Wear(hero.armors, Utils.IsValidArmorForHero);
        Wear(hero.accessories, Utils.IsValidAccessoriesForHero);

        void Wear(List<ItemSaveData> place, Func<UnitSaveData, ItemSaveData, bool> fits) =>
            place.Add(LongNamedPieces.Select(row => Forged(row, level: 7)).First(piece => fits(hero, piece)));
    }

    private static void RaiseServants(SaveData save)
    {
        foreach (var row in Store.allServantCatalog.data.Where((_, index) => index % 5 < 2))
        {
            if (save.GetServantUnitSaveData(row.servanName) == null)
                save.AddNewServant(row.servanName);
        }

        var ofEachChain = save.servantUnitSaveData.Where((_, index) => index % 2 == 0);
        foreach (var servant in ofEachChain.Take(ConstData.ServantSlotMaxCount))
            (servant.deploy, servant.level) = (true, 12);
    }

    private static void Stock(SaveData save)
    {
        var (inventory, items) = (save.inventory, Store.dropItemDatas);
        inventory.ExpandStorageSlots(21);
        inventory.ExpandPotionBagSlots(1);
        inventory.potionBag.AddRange(items.potion.Take(3).Select(OneOf));

        inventory.itemsStorage.AddRange(LongNamedPieces.Where((_, index) => index % 9 == 0).Take(6).Select(Forged));
        foreach (var row in items.potion.Take(2).Concat(items.rune.Take(3)).Concat(items.scroll.Take(2)))
            save.With(row.itemSaveData.itemName, 12);
        foreach (var (material, _) in ForgeRecipe.craftingMaterials)
            save.With(material, 126);
        foreach (var ore in DropItemCatalog.FoundryProducts.Keys.Take(3))
            save.With(ore, 38);

        inventory.recipeLake.AddRange(items.recipeLake.Select(OneOf));
        inventory.recipeFoundry.AddRange(items.recipeFoundry.Select(OneOf));

        static ItemSaveData OneOf(ItemData row) => row.itemSaveData.DeepCopyWithSingleAmount();
    }
}
