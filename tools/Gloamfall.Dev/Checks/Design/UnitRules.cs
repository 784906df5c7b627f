/*
 * Checks the unit rows for units that cannot be met, abilities that no enemy uses, missing fixed
 * rows, and fields that contradict each other. Findings first looks at the catalogues as a whole,
 * through Met, Variety and FixedParts, and then at each row alone, through Honesty and Soundness.
 * The on-off abilities are read by reflection from the bool fields of AutoUnitData, so the checks
 * follow that type as it grows. FlagsOf and the static lists feed several of the checks, and
 * StageRules uses FlagsOf to compare units.
 */
using System.Reflection;

namespace Gloamfall.Dev.Checks;

/// <summary>Every unit can be met, every ability is used, and what the panel says of a unit is true.</summary>
internal sealed class UnitRules(Catalogs catalogs, Bestiary bestiary)
{
    /// <summary>Set in play, by sleep or by equipment, and never by a row.</summary>
    private static readonly string[] RuntimeFlags =
    [
        nameof(AutoUnitData.turnOff), nameof(AutoUnitData.revive), nameof(AutoUnitData.fixedAvoid),
        nameof(AutoUnitData.fixedCrit), nameof(AutoUnitData.immunityToWeakness),
        nameof(AutoUnitData.immunityToCounterAttack),
    ];

    /// <summary>Enemies that the rules bring by name.</summary>
    private static readonly UnitName[] EventEnemies = [UnitName.FireTrap, UnitName.HungryMimic, UnitName.Rabbit];

    /// <summary>
    /// These count as met without being in a stage's cast, and FixedParts asks in return that each
    /// has a row among the NPCs.
    /// </summary>
    private static readonly UnitName[] Npcs = [UnitName.MischievousRacoon, UnitName.Fenrir];

    /// <summary>
    /// A new public bool field of AutoUnitData becomes a flag by itself. Variety then reports it
    /// until an enemy has it or RuntimeFlags names it.
    /// </summary>
    private static readonly FieldInfo[] Flags =
        [.. typeof(AutoUnitData).GetFields().Where(flag => flag.FieldType == typeof(bool))];

    /// <summary>
    /// Found by position: the first catalogue must stay the one for vermin, or FixedParts reports
    /// its units.
    /// </summary>
    private List<UnitData> Vermin => catalogs.Enemies.datas[0].data;

    /// <summary>
    /// The names come in the order of the one Flags array, so units with the same flags give the
    /// same sequence. StageRules joins them into a string and depends on that.
    /// </summary>
    public static IEnumerable<string> FlagsOf(UnitData unit) =>
        Flags.Where(flag => (bool)flag.GetValue(unit.autoUnit)!).Select(flag => flag.Name);

    /// <summary>
    /// A new magic attack has to be listed here; otherwise Variety does not count its spell and
    /// Soundness does not ask it for a magic style.
    /// </summary>
    public static bool IsMagic(AttackStyle attack) => attack is AttackStyle.OnePointMagic
        or AttackStyle.OnePointMagicAndShield or AttackStyle.OnePointMagicMeteorFire
        or AttackStyle.OnePointMagicPoisonSpawn or AttackStyle.NinePointMagicMeteorFire;

    public IEnumerable<string> Findings() =>
    [
        .. Finding.Missing(Met(), "no player can meet it"),
        .. Variety(),
        .. FixedParts(),
        .. Bestiary.Rows(catalogs).SelectMany(unit => Honesty(unit).Concat(Soundness(unit))),
    ];

    /// <summary>
    /// Gathers the names from each way into play: casts, heroes, vermin, servants, night bosses,
    /// and those that event rules or NPC rows bring. WithOffspring takes the whole list, so that
    /// units which only come from others count too.
    /// </summary>
    private HashSet<UnitName> Met() => bestiary.WithOffspring(
    [
        .. bestiary.StagesAndTowers.SelectMany(Bestiary.Cast),
        .. catalogs.Heroes.data.Concat(Vermin).Select(unit => unit.unitName),
        .. bestiary.Servants,
        .. catalogs.Rules.GloamfallBoss,
        .. EventEnemies,
        .. Npcs,
    ]);

    private IEnumerable<string> Variety()
    {
        var enemies = bestiary.Enemies;
        // A magicStyle on a unit whose attack is not magic is left out, since it would never be
        // cast. NoneMagic is appended below because its absence among the spells is no finding.
        var spells = enemies.Where(unit => IsMagic(unit.attackStyle)).Select(unit => unit.magicStyle);
        // Soundness forbids the runtime flags in a row, so asking here for an enemy that has one
        // could never be met.
        var flags = Flags.Select(flag => flag.Name).Except(RuntimeFlags);
        return
        [
            .. Finding.Missing(enemies.Select(unit => unit.autoUnit.autoAttackStyle), "no enemy has this zone"),
            .. Finding.Missing(spells.Append(MagicStyle.NoneMagic), "no enemy casts it"),
            .. Finding.Each(flags.Except(enemies.SelectMany(FlagsOf)), "no enemy has this flag"),
        ];
    }

    private IEnumerable<string> FixedParts()
    {
        var nightBosses = catalogs.Rules.GloamfallBoss;
        // A name may be needed for several reasons, but Except works on sets, so a missing row is
        // reported once.
        var needed = bestiary.Enemies.SelectMany(Bestiary.Offspring).Concat(EventEnemies).Concat(nightBosses);
        // One breach is enough: another race, an attack, or a single flag makes the unit harmful.
        var harmful = Vermin.Where(unit =>
            unit.unitRace != UnitRace.Vermin || unit.attackStyle != AttackStyle.NoAttack || FlagsOf(unit).Any());
        // The night bosses are compared as a set, so their order and repeats do not matter, but a
        // third kind or a missing one does.
        return
        [
            .. Finding.Each(needed.Except(bestiary.Enemies.Select(unit => unit.unitName)), "needs an enemy row"),
            .. Finding.Each(Npcs.Except(catalogs.Npcs.data.Select(unit => unit.unitName)), "needs an NPC row"),
            .. Finding.Each(harmful.Select(unit => unit.unitName), "the first catalogue is for harmless vermin"),
            .. Finding.Unless(UnitName.FireTrap,
                (bestiary[UnitName.FireTrap] is { unitRace: UnitRace.Obstacle, autoUnit.fireTrap: true },
                    "must be an obstacle with the flag fireTrap")),
            .. Finding.Unless("gloamfallBoss",
                (nightBosses.ToHashSet().SetEquals([UnitName.FleshGolem, UnitName.IceGolem]),
                    "the night bosses are FleshGolem and IceGolem")),
        ];
    }

    /// <summary>Some flags only feed the information panel, while the rules go by other fields.</summary>
    private static IEnumerable<string> Honesty(UnitData unit)
    {
        // The comparison with 0 binds before ==, and == before &&. So an avoidRate of 20 with
        // neither flag fails, as does a flag with a rate of 0, and both flags together fail at
        // whatever rate. In the werewolf rule the name pattern is likewise tested first, then
        // compared with the flag.
        var a = unit.autoUnit;
        return Finding.Unless(unit.unitName,
            ((a.avoid || a.decreaseAvoid) == a.avoidRate > 0 && !(a.avoid && a.decreaseAvoid),
                "an avoidRate goes with either avoid or decreaseAvoid"),
            (a.chargeAttack == (unit.attackStyle == AttackStyle.Charge), "chargeAttack goes with the attack Charge"),
            (a.turnBasedPowerLoss == unit.unitName is UnitName.Werewolf or UnitName.WerewolfBoss,
                "turnBasedPowerLoss goes with a werewolf's true form"),
            (a.revertToTrue == (a.werewolf || a.werewolfBoss || a.bornBeliever), "revertToTrue goes with a rebirth"),
            (unit.attackStyle != AttackStyle.Throw || a.range >= 2, "a throw reaches 2 cells, whatever is marked"),
            (a.autoAttackStyle is not (AutoAttackStyle.AntiRookRange or AutoAttackStyle.SkipOneSixteenPointRange)
                || a.range == 2, "the preview shows this zone at range 2"));
    }

    private static IEnumerable<string> Soundness(UnitData unit)
    {
        // The rules with == hold both ways: crit with a critRate of 0 is a finding, and so is a
        // critRate of 5 without crit. Those with || hold one way only: avoidSplit needs
        // decreaseAvoid, but decreaseAvoid may stand alone.
        var a = unit.autoUnit;
        return Finding.Unless(unit.unitName,
            (!FlagsOf(unit).Intersect(RuntimeFlags).Any(), "has a flag that only play may set"),
            (!IsMagic(unit.attackStyle) || unit.magicStyle != MagicStyle.NoneMagic, "a spell needs a magic style"),
            (a.crit == a.critRate > 0, "crit goes with a critRate"),
            (a.critReduction == a.critReductionRate > 0, "critReduction goes with a critReductionRate"),
            ((a.heal || a.healAll) == a.healRate > 0, "heal and healAll go with a healRate"),
            (a.weakness == a.weaknessCount > 0, "weakness goes with a weaknessCount"),
            (a.invincible == a.invincibilityCount > 0, "invincible goes with an invincibilityCount"),
            (a.timeBomb == a.timeBombCount > 0, "timeBomb goes with a timeBombCount"),
            (a.moveSpawn == a.maxMoveSpawnCount > 0, "moveSpawn goes with a maxMoveSpawnCount"),
            (a.moveToShield == a.moveToShieldRate > 0, "moveToShield goes with a moveToShieldRate"),
            (a.moveToShieldRate < ConstData.MaxRate, "a shield after every move can never be got past"),
            (a.obstacleSpawn == (a.obstacleSpawnType != ObstacleSpawnType.None), "obstacleSpawn goes with a type"),
            (!a.avoidSplit || a.decreaseAvoid, "avoidSplit needs decreaseAvoid"),
            (!Bestiary.Offspring(unit).Contains(unit.unitName), "makes more of itself without end"));
    }
}
