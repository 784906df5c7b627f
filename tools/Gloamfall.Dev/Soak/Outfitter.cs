using Gloamfall.Dev.Play;

namespace Gloamfall.Dev.Soak;

/// <summary>Draws the save for a run of the soak: a hero from hopeless to overwhelming, in any outfit.</summary>
internal sealed class Outfitter(RandomSource dice, HeroNameList hero)
{
    private const int GemsForRevives = 600;
    private const int CoinsForRevives = 2000;

    /// <summary>The hero's power before equipment, in enemies.</summary>
    private static readonly float[] Strengths = [0, 0.5f, 1, 2, 4];

    private static DataManager Store => DataManager.Inst;

    public void PrepareForStage(SaveData save, int stage)
    {
        // Guests only turn up for a player who does not own them yet.
        var joined = Store.stage.stageData.Take(stage).SelectMany(earlier => earlier.eventUnit);
        save.WithHeroes([.. joined.Select(guest => (HeroNameList)guest.heroIndex)]);
        Prepare(save.With(stage: Math.Min(stage + 1, ShownStage.Last)), UnitManager.EnemyPower(stage, floor: 0));
    }

    public void PrepareForTower(SaveData save) =>
        Prepare(save.With(stage: ShownStage.Last).WithTickets(2), Store.towerEnemyPower[^1]);

    private void Prepare(SaveData save, int enemyPower)
    {
        save.With(CoinsForRevives, GemsForRevives).WithJob(hero);
        var record = save.allUnitSaveData[SavePreparation.PlaceOf(hero)];
        record.power += (int)(enemyPower * dice.Pick(Strengths));
        record.avoid += dice.Range(0, 50);
        record.crit += dice.Range(0, 50);
        Wear(record, record.weapons, Utils.IsValidWeaponForHero);
        Wear(record, record.armors, Utils.IsValidArmorForHero);
        Wear(record, record.accessories, Utils.IsValidAccessoriesForHero);
        DeployServants(save);
        while (save.inventory.PotionBagHasRoom)
            save.inventory.potionBag.Add(dice.Pick(Store.dropItemDatas.potion).itemSaveData.DeepCopyWithSingleAmount());
    }

    private void Wear(UnitSaveData record, List<ItemSaveData> place, Func<UnitSaveData, ItemSaveData, bool> fits)
    {
        if (dice.Range(0, 5) == 0)
            return;

        var pieces = Store.equipmentData.AllEquipmentDatas.Values.Select(ItemSaveData.CreateFromEquipment);
        var piece = dice.Pick([.. pieces.Where(piece => fits(record, piece))]);
        Utils.SetWeaponStat(piece, piece.Row);
        place.Add(piece);
    }

    private void DeployServants(SaveData save)
    {
        for (int count = dice.Range(0, ConstData.ServantSlotMaxCount + 1); count > 0; count--)
        {
            var name = dice.Pick(Store.allServantCatalog.data).servanName;
            if (save.GetServantUnitSaveData(name) == null)
                save.AddNewServant(name);

            var servant = save.GetServantUnitSaveData(name)!;
            (servant.deploy, servant.level) = (true, dice.Range(1, ConstData.ServantMaxLevel));
        }
    }
}
