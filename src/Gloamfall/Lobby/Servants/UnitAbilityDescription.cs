/*
 * Turns a unit's ability flags into the lines that describe them. GetAbilityDescriptions pairs
 * each flag with its text in a table, keeps the pairs whose flag is set and returns their lines in
 * table order, or an empty list when none is set. WithoutNumber joins two half sentences and drops
 * the first of two blanks, even when tags stand between them.
 */
using System.Text.RegularExpressions;
using static Gloamfall.Battle.UnitDescription;
using static Gloamfall.Data.LanguageUnitSkillInfoKey;

namespace Gloamfall.Lobby;

/// <summary>What a servant can do, in words.</summary>
public static class UnitAbilityDescription
{
    /// <summary>A line for each ability. The texts bring their own line breaks.</summary>
    public static List<string> GetAbilityDescriptions(UnitData unit)
    {
        // All the lines are built before the filter runs, so every text lookup must also work for
        // a unit without that ability. The avoid and decreaseAvoid lines both take their number
        // from avoidRate, and moveSpawn passes one more than the stored maximum, so 2 becomes 3.
        var auto = unit.autoUnit;
        (bool Has, string Line)[] abilities =
        [
            (auto.poison, WithoutNumber(PoisonDescription1, PoisonDescription2)),
            (auto.avoidSplit, AvoidSplit.Text()),
            (auto.fire, ResistanceFire.Text()),
            (auto.counterAttack, CounterAttackDescription.Text()),
            (auto.avoid, Around(AvoidDescription1, auto.avoidRate, AvoidDescription2)),
            (auto.decreaseAvoid, Around(ReduceAvoidDescription1, auto.avoidRate, ReduceAvoidDescription2)),
            (auto.crit, Around(CritRateDescription1, auto.critRate, CritRateDescription2)),
            (auto.invincible, Around(InvincibilityDescription1, auto.invincibilityCount, InvincibilityDescription2)),
            (auto.moveSpawn, Format(MoveSpawn, auto.maxMoveSpawnCount + 1)),
            (auto.fireTrap, FireTrapDescription.Text()),
            (auto.suicideAttack, SuicideAttackDescription.Text()),
            (auto.oneMoreTimeResist, OneMoreTimeResistDescription.Text()),
            (auto.chargeAttack, Charge.Text()),
            (auto.holdGround, HoldGround.Text()),
            (auto.ironStamina, IronStamina.Text()),
        ];
        return [.. abilities.Where(ability => ability.Has).Select(ability => ability.Line)];
    }

    /// <summary>Joins the halves that the battle writes around a number, with one blank where they bring two.</summary>
    private static string WithoutNumber(LanguageUnitSkillInfoKey before, LanguageUnitSkillInfoKey after) =>
        Regex.Replace(before.Text() + after.Text(), " ((?:<[^>]+>)*) ", "$1 ");
}
