/*
 * Checks the game's rules as Utils computes them: storage limits, drop chances, equipment rolls,
 * damage, servants' focus and quests. Each test sets up the save, the tables or the GameManager
 * through TestServices, calls the rule and compares its answer. The rules read most of that state
 * from shared instances and not from arguments, so it must be in place before the call.
 */
using static Gloamfall.Data.DropItemName;
using static Gloamfall.Tests.TestServices;

namespace Gloamfall.Tests.Services;

public sealed class RuleTests : IDisposable
{
    private readonly TestServices game = new();

    /// <summary>
    /// The cap is 999: 995 + 10 stops there, while a stack already at 1010 gains nothing and loses
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(0, 1200, 999)]
    [InlineData(995, 10, 999)]
    [InlineData(1010, 5, 1010)]
    public void TheCapStopsAStackButNeverShrinksIt(int held, int added, int expected)
    {
        // With nothing held no entry is added, so the first two cases make a new stack and the
        // others grow an old one.
        if (held > 0)
            game.Storage.Add(Item(Wood, held));

        Utils.AddOrUpdateItemInStorage(Wood, added);

        Assert.Equal(expected, Assert.Single(game.Storage).amount);
    }

    [Fact]
    public void APieceNeedsASlotAndAnythingElseAStackOrASlot()
    {
        game.Storage.AddRange([Item(Wood, 999), Item(SteelMace)]);
        // Both slots are taken. Wood passes because it has a stack, even a full one, while a
        // second mace would need its own slot and Salt has no stack to join.
        game.Save.inventory.currentStorageSlots = 2;
        Assert.Equal([true, false, false],
            new[] { Wood, SteelMace, Salt }.Select(n => Utils.InventoryCountCheck(Item(n))));

        // With one slot free, Wood joins its stack and Salt takes the slot. Two Salt entries are
        // refused, since each is counted as needing a slot of its own.
        game.Save.inventory.currentStorageSlots = 3;
        Assert.True(Utils.InventoryCountCheckList([Item(Wood), Item(Salt)]));
        Assert.False(Utils.InventoryCountCheckList([Item(Salt), Item(Salt)]));
    }

    [Fact]
    public void AFullStorageOrBagRefusesButARecipeIsStillLearnedOnce()
    {
        game.Storage.AddRange(Enumerable.Range(0, 70).Select(_ => Item(SteelMace)));

        // Four rounds go one past the three places of the potion bag, where equal potions do not
        // stack. The recipe goes to the recipe list and not to a storage slot, so a full storage
        // does not stop it.
        for (int i = 0; i < 4; i++)
        {
            Utils.AddOrUpdateItemInStorage(RecipeLakeBeer, 1);
            Utils.AddOrUpdateItemInPotionBag(PowerPotion);
        }

        Assert.Equal(70, game.Storage.Count);
        Assert.Single(game.Save.inventory.recipeLake);
        Assert.Equal([1, 1, 1], game.Save.inventory.potionBag.Select(potion => potion.amount));
    }

    [Fact]
    public void DropsWithoutARateShareTheChanceOfTheOneBefore()
    {
        // The rates add up to 4, so Wood's share is a quarter, about 1000 of the 4000 draws. Salt
        // has rate 0 and follows Wood, so the two split that share and come to about 500 each.
        DropItemName[] names = [Wood, Salt, Beer];
        (Utils.ItemRow(Wood).dropRate, Utils.ItemRow(Salt).dropRate, Utils.ItemRow(Beer).dropRate) = (1, 0, 3);

        var drawn = Enumerable.Range(0, 4000)
            .CountBy(_ => Utils.GetWeightedRandom(names.Select(name => Item(name))).itemName).ToDictionary();

        Assert.InRange(drawn[Wood], 420, 580);
        Assert.InRange(drawn[Salt], 420, 580);
    }

    [Theory]
    [InlineData(Rarity.Rare, 10, 13, 2, 3, 115)]
    [InlineData(Rarity.Legendary, 30, 33, 7, 14, 560)]
    [InlineData(Rarity.Mythic, 65, 78, 18, 21, 2300)]
    public void RaritySetsAPiecesRollsAndItsSoulFrost(
        Rarity rarity, int leastPower, int mostPower, float leastRate, float mostRate, int soulFrost)
    {
        var row = new ItemData { rarity = rarity };
        // Three hundred pieces are rolled so that both ends of the range turn up, as the exact
        // lowest and highest values are asserted. Enchant level 3 is part of the soul frost case.
        var pieces = Enumerable.Range(0, 300).Select(_ => Piece(SteelMace, 3)).ToList();

        pieces.ForEach(piece => Utils.SetWeaponStat(piece, row));

        var rolls = pieces.ConvertAll(piece => piece.equipmentAttribute!);
        Assert.Equal((leastPower, mostPower), (rolls.Min(roll => roll.power), rolls.Max(roll => roll.power)));
        // The low end is read from avoid and the high end from crit, so the case fails if either
        // falls short of the expected range.
        Assert.Equal((leastRate, mostRate), (rolls.Min(roll => roll.avoid), rolls.Max(roll => roll.crit)));
        Assert.Equal(soulFrost, Utils.GetSoulFrostAmount(row, pieces[0]));
    }

    [Fact]
    public void OnlyWornPiecesFromLevelTenAddPower()
    {
        // The helmet at level 9 is one short of the limit, and the accessory at 10 just reaches
        // it.
        var hero = new UnitSaveData
        {
            weapons = [Piece(SteelMace, 12), Piece(SteelMace, 20)],
            armors = [Piece(SteelHelmet, 9)],
            accessories = [Piece(VipersWard, 10)],
        };

        Assert.Equal(120, Utils.ReturnPowerIncreaseByEquipmentLevel(hero));
    }

    [Fact]
    public void AHeroWearsOnlyThePiecesOfItsClassInTheirSlots()
    {
        // The mace is right for the knight but not as armor, the bow belongs to another class, and
        // Wood is no equipment at all.
        var knight = game.Store.CreateUnitSaveData(HeroNameList.BraveKnight);

        Assert.True(Utils.IsValidWeaponForHero(knight, Item(SteelMace)));
        Assert.False(Utils.IsValidArmorForHero(knight, Item(SteelMace)));
        Assert.False(Utils.IsValidWeaponForHero(knight, Item(SturdyBow)));
        Assert.False(Utils.IsValidWeaponForHero(knight, Item(Wood)));
    }

    [Theory]
    [InlineData(0, false, 26, 3)]
    [InlineData(5, false, 30, 6)]
    [InlineData(40, true, 20, 30)]
    public void FieldAndFearDamageFollowTheStageButNotInATower(int stage, bool tower, int field, int fear)
    {
        // Neither calculation takes an argument. The stage and the bonuses come from the
        // registered GameManager and the tower switch from the store, so both are set first.
        game.Store.hardMode = tower;
        Instances.Register(
            new GameManager { currentStageNumber = stage, equipmentAddFieldDamage = 2, fearDamageIncreaseRate = 3 });

        Assert.Equal((field, fear), (Utils.CalculateFieldDamage(), Utils.CalculatFearDamage()));
    }

    /// <summary>
    /// With servants of level 30, each one after the first adds 35 to the 30 of a single one.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 65)]
    [InlineData(3, 100)]
    public void ServantsFocusBetterInCompany(int servants, int focus) =>
        Assert.Equal(focus, Utils.CalculateFocusRate(Enumerable.Repeat(new UnitSaveData { level = 30 }, servants)));

    /// <summary>
    /// With the knight as the added hero, quest 0 can be served and quest 1 cannot. Quest 4 lies
    /// beyond the quests that ask for a certain hero.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void TheFirstJobQuestsNeedTheirHero(int quest, bool servable)
    {
        Utils.AddNewHero(UnitName.BraveKnight);
        game.Save.job.jobQuestLevel = quest;

        Assert.Equal(servable, Utils.JobQuestCheck());
    }

    public void Dispose() => game.Dispose();
}
