/*
 * Builds the rich text that describes a unit or an item, as lines that carry their own breaks and
 * can simply be joined. Of puts the coloured name and movement first, then the lines from
 * Abilities, then those for an elite and for the mimic. Around and Format set numbers into
 * translated texts in the invariant culture, so they look alike on every device. The first break
 * after the name is where the information panel parts title from description.
 */
using System.Globalization;
using static Gloamfall.Data.LanguageUnitSkillInfoKey;

namespace Gloamfall.Battle;

/// <summary>Puts a unit into words. Each text of the table ends its own line.</summary>
public static class UnitDescription
{
    private const string Break = "<br>";
    private const string NameColor = "<color=#b1bcc9>";

    /// <summary>The unit's name and way of moving, then a line for each of its abilities.</summary>
    public static List<string> Of(Unit unit)
    {
        var kind = unit.unitData;
        // Any style other than Fix and Cross is worded as movement in all directions, so a new
        // MoveStyle needs its own case here if that is untrue of it.
        var movement = kind.moveStyle switch
        {
            MoveStyle.Fix => FixMovement,
            MoveStyle.Cross => CrossMovement,
            _ => AllDirectionalMovement,
        };
        // A unit without data gets an empty name, and the line then holds only its movement in
        // brackets.
        string name = Utils.ReturnAllUnitData(kind.unitName)?.translationUnitName ?? "";
        // The first break ends the title and the second leaves an empty line, which
        // WithoutOuterBreaks removes once the title is cut off. The list is new on each call, so
        // the caller may append to it.
        List<string> lines = [$"{NameColor}{name} ({movement.Text()})</color><br><br>", .. Abilities(unit.Auto)];
        if (unit.isTheBoss)
            lines.Add(EliteDescription.Text());
        // Recognised by its name, not by a flag in AutoUnitData as the abilities are.
        if (kind.unitName == UnitName.HungryMimic)
            lines.Add(MimicDescription.Text());
        return lines;
    }

    /// <summary>
    /// The break after the name separates title from description; the last one keeps whatever the
    /// caller adds next on a line of its own.
    /// </summary>
    public static string OfItem(string name, string description) => $"{NameColor}{name}</color><br>{description}<br>";

    /// <summary>
    /// The order of the table is the order on the screen. To describe another ability, add a row
    /// with its flag and a line that ends in a break.
    /// </summary>
    public static IEnumerable<string> Abilities(AutoUnitData unit)
    {
        (bool Has, string Line)[] abilities =
        [
            (unit.poison, Around(PoisonDescription1, Utils.CalculateFieldDamage(), PoisonDescription2)),
            (unit.avoidSplit, AvoidSplit.Text()),
            (unit.fire, ResistanceFire.Text()),
            (unit.counterAttack, CounterAttackDescription.Text()),
            (unit.avoid, Around(AvoidDescription1, unit.avoidRate, AvoidDescription2)),
            (unit.decreaseAvoid, Around(ReduceAvoidDescription1, unit.avoidRate, ReduceAvoidDescription2)),
            (unit.crit, Around(CritRateDescription1, unit.critRate, CritRateDescription2)),
            (unit.critReduction, Format(CritReduction, unit.critReductionRate)),
            (unit.invincible, Around(InvincibilityDescription1, unit.invincibilityCount, InvincibilityDescription2)),
            (unit.moveSpawn, Format(MoveSpawn, unit.maxMoveSpawnCount + 1)),
            (unit.fireTrap, FireTrapDescription.Text()),
            (unit.suicideAttack, SuicideAttackDescription.Text()),
            (unit.oneMoreTimeResist, OneMoreTimeResistDescription.Text()),
            (unit.chargeAttack, Charge.Text()),
            (unit.immunityToCounterAttack, ImmunityToCounterAttack.Text()),
            (unit.fireAbsorbPower, FireAbsorbPower.Text()),
            (unit.revive, Revive.Text()),
            (unit.obstacleSpawn, ObstacleSpawn.Text()),
            (unit.turnBasedPowerLoss, TurnBasedPowerLoss.Text()),
            (unit.healAll, $"{HealAll.Text()}({unit.healRate}%)<br>"),
            (unit.heal, $"{Heal.Text()}({unit.healRate}%)<br>"),
            (unit.weakness, Format(Weakness, unit.weaknessCount, ConstData.DecreaseWeaknessRate)),
            (unit.immunityToWeakness, ImmunityToWeakness.Text()),
            (unit.mirror, Mirror.Text()),
            (unit.revertToTrue, RevertToTrue.Text()),
            (unit.stepPoisonSpawn, StepPoisonSpawn.Text()),
            (unit.holdGround, HoldGround.Text()),
            (unit.moveToShield, Format(MoveToShield, unit.moveToShieldRate)),
            (unit.attackToShield, AttackToShield.Text()),
            (unit.ironStamina, IronStamina.Text()),
            (unit.alwaysDodgeAfterAttack, AlwaysDodgeAfterAttack.Text()),
            (unit.rockfall, Rockfall.Text()),
            (unit.timeBomb, TimeBomb.Text()),
        ];
        // Every line has been composed by now, even for abilities the unit lacks; the flags only
        // decide which are returned. A row's texts and numbers must therefore be usable for any
        // unit.
        return abilities.Where(ability => ability.Has).Select(ability => ability.Line);
    }

    /// <summary>Drops the line breaks at a text's ends, which would push it off the middle of its box.</summary>
    public static string WithoutOuterBreaks(string text) => text.Replace(Break, "\n").Trim('\n').Replace("\n", Break);

    /// <summary>
    /// Shows at most one decimal, with a point, and none for a whole number: 12.5 stays "12.5" and
    /// 30 becomes "30".
    /// </summary>
    internal static string Around(LanguageUnitSkillInfoKey before, float number, LanguageUnitSkillInfoKey after) =>
        before.Text() + number.ToString("0.#", CultureInfo.InvariantCulture) + after.Text();

    /// <summary>
    /// The translated text holds the placeholders, {0} for the first value and {1} for the second.
    /// One that asks for more values than are passed makes string.Format throw.
    /// </summary>
    internal static string Format(LanguageUnitSkillInfoKey key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, key.Text(), values);
}
