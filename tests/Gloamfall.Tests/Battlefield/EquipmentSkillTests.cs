/*
 * Checks what equipment skills do to a hero, both when EquipmentAttributeManager applies them
 * directly and when a hero enters wearing gear. The tests build a TestBoard from a picture, act,
 * and read the hero's live numbers. Piece writes skills into the row for an item name, not into
 * the piece, so it has to run before the hero enters.
 */
using System.Text.Json;

namespace Gloamfall.Tests;

public class EquipmentSkillTests
{
    [Fact]
    public void EverySkillChangesSomething()
    {
        using var board = new TestBoard("H");
        var fresh = board.Hero.unitData;

        // The hero gets a new copy of its data for each skill, so no change carries over to the
        // next. None has to leave the state as it was; any other skill has to alter it.
        Assert.All(Enum.GetValues<EquipmentSkill>(), skill =>
        {
            board.Hero.unitData = fresh.DeepCopy();
            string before = State();
            EquipmentAttributeManager.Inst.ApplyAttributes(board.Hero, [skill]);
            Assert.Equal(skill == EquipmentSkill.None, before == State());
        });

        // IncludeFields is needed because a tuple's elements are fields, which the serializer
        // skips by default; without it both states would read {} and look equal.
        string State() => JsonSerializer.Serialize(
            (board.Hero.Auto, board.Hero.Save, Utils.CalculateFieldDamage()),
            new JsonSerializerOptions { IncludeFields = true });
    }

    /// <summary>Each row starts from a hero whose numbers below are 1, which tells a number set from one added to.</summary>
    [Theory]
    [InlineData(nameof(AutoUnitData.healRate), 15, EquipmentSkill.MoveToHeal)]
    [InlineData(nameof(AutoUnitData.healRate), 10, EquipmentSkill.MoveToAllHeal)]
    [InlineData(nameof(AutoUnitData.invincibilityCount), 3, EquipmentSkill.DoubleAttackGuaranteedBlock)]
    [InlineData(nameof(AutoUnitData.invincibilityCount), 5, EquipmentSkill.DoubleAttackGuaranteedBlock,
        EquipmentSkill.DoubleAttackGuaranteedBlock)]
    public void ASkillSetsOrAddsToItsNumber(string number, int expected, params EquipmentSkill[] skills)
    {
        using var board = new TestBoard("H");
        (board.Hero.Auto.healRate, board.Hero.Auto.invincibilityCount) = (1, 1);

        EquipmentAttributeManager.Inst.ApplyAttributes(board.Hero, [.. skills]);

        Assert.Equal(expected, typeof(AutoUnitData).GetField(number)!.GetValue(board.Hero.Auto));
    }

    [Fact]
    public void AtTheHerosEntrySkillsComeFirstAndAFixedNumberLeavesOutOnlyTheAccessory()
    {
        using var board = new TestBoard("...");
        var hero = board.Store.AllyUnitDatas[UnitName.BraveKnight].unitSaveData;
        (hero.power, hero.avoid, hero.crit) = (10, 0, 0);
        hero.weapons = [Piece(DropItemName.SteelMace, 3, EquipmentSkill.IncreasePower)];
        hero.weapons.Add(Piece(DropItemName.SturdyBow, 99));
        hero.armors = [Piece(DropItemName.SteelHelmet, 2, EquipmentSkill.IncreasePower)];
        hero.accessories = [Piece(DropItemName.MistwalkersSeal, 7, EquipmentSkill.FixedAvoid50)];

        board.Do(done => board.Grid.AllyUnitInitialization(done, revive: false));

        var entered = Assert.Single(board.Game.allyUnits).Save;
        // Power is 10 of its own, 40 from the two skills and 3 + 2 + 7 from the pieces. Avoid is
        // the fixed 50 plus 3 + 2, without the accessory's 7, while crit gets all 12. The second
        // weapon's 99 enters no sum.
        Assert.Equal((10 + 40 + 12, 55f, 12f), (entered.power, entered.avoid, entered.crit));
        // The stored row keeps its 10, so bonuses do not pile up at the next entry.
        Assert.Equal(10, hero.power);
    }

    [Fact]
    public void TheWolfComesOnlyToAHeroThatStandsAloneAndHasHalfItsPower()
    {
        using var board = new TestBoard("H./../e.");
        EquipmentAttributeManager.Inst.ApplyAttributes(board.Hero, [EquipmentSkill.SummonFenrir]);

        board.Walk(1, 2);
        // Walking again shows that the wolf counts as company: a second one would break the
        // Assert.Single below.
        board.Walk(1, 2);

        var wolf = Assert.Single(board.Game.allyUnits, ally => ally.Save.npc);
        Assert.Equal((UnitName.Fenrir, 5), (wolf.unitData.unitName, wolf.Power));
    }

    /// <summary>A piece with the same value for all three numbers, whose row now has exactly these skills.</summary>
    private static ItemSaveData Piece(DropItemName name, int value, params EquipmentSkill[] skills)
    {
        Utils.ReturnEquipmentData(name)!.equipmentAttributes.equipmentSkills = [.. skills];
        return new() { itemName = name, equipmentAttribute = new() { power = value, avoid = value, crit = value } };
    }
}
