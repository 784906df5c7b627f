namespace Gloamfall.Battlefield;

/// <summary>Who can be attacked: the target choice of units that act by themselves, and the boss rule.</summary>
public static class Attack
{
    private const int MinThrowRange = 2;

    /// <summary>The boss while its shield keeps the player's side away from it.</summary>
    private static Unit? ShieldedBoss => GameManager.Inst.boss is { shield.Active: true } boss ? boss : null;

    /// <summary>The target that <paramref name="unit"/> picks by its own rule, or null when none is in reach.</summary>
    public static Unit? FindTarget(Unit unit, IEnumerable<Unit> targetUnits) => unit.unitData switch
    {
        { attackType: AttackType.Range } => FindTargetInRangeForRangeUnit(unit, targetUnits),
        { attackStyle: AttackStyle.Charge } => FindTargetInRangeForMeleeUnitCharge(unit, targetUnits),
        _ => FindTargetInRangeForMeleeUnit(unit, targetUnits),
    };

    public static Unit? FindTargetInRangeForMeleeUnit(Unit unit, IEnumerable<Unit> targetUnits) =>
        Nearest(unit, FindAttackableTargets(unit, targetUnits));

    /// <summary>The nearest target that would not be driven into a unit of the player's side.</summary>
    public static Unit? FindTargetInRangeForMeleeUnitCharge(Unit unit, IEnumerable<Unit> targetUnits) =>
        Nearest(unit, FindAttackableTargets(unit, targetUnits).Where(target =>
            UnitAt(target.Cell + GetPushDirection(unit.Cell, target.Cell, 1)) is null or { IsEnemy: true }));

    public static Unit? FindTargetInRangeForRangeUnit(Unit unit, IEnumerable<Unit> targetUnits) =>
        FindAttackableTargetsForRangeUnit(unit, targetUnits).FirstOrDefault();

    /// <summary>The targets in the unit's threat zone, in their own order. Fire traps are left alone.</summary>
    public static List<Unit> FindAttackableTargets(Unit unit, IEnumerable<Unit> targetUnits)
    {
        var zone = unit.ChangeAutoAttackStyle(unit.Auto.autoAttackStyle, EnemyRangeSetup(unit, unit.Auto.range));
        return [.. targetUnits.Where(target => zone.ContainsKey(target.Cell) && !target.Auto.fireTrap)];
    }

    public static List<Unit> FindAttackableTargetsForRangeUnit(Unit unit, IEnumerable<Unit> targetUnits) =>
        FindAttackableTargets(unit, targetUnits);

    public static int EnemyRangeSetup(Unit unit, int range) =>
        unit.unitData.attackStyle == AttackStyle.Throw ? Math.Max(MinThrowRange, range) : range;

    public static Cell GetPushDirection(Cell attackerPos, Cell defenderPos, int pushDistance) =>
        UnitPathfinding.GetPushDirection(attackerPos, defenderPos, pushDistance);

    /// <summary>Takes a shielded boss's cell out of a zone of the player's side.</summary>
    public static void BossAliveCheck(Zone pos, Unit unit)
    {
        if (!unit.IsEnemy && ShieldedBoss is { } boss)
            pos.Remove(boss.Cell);
    }

    /// <summary>Takes a shielded boss out of the targets of a skill.</summary>
    public static void BossAliveCheckSkill(List<Unit> units)
    {
        if (ShieldedBoss is { } boss)
            units.Remove(boss);
    }

    /// <summary>The unit that stands on a cell right now, whatever the registry last saw.</summary>
    public static Unit? UnitAt(Cell cell) => UnitManager.GetAllUnits().Find(unit => unit.Cell == cell);

    /// <summary>The registry's map of the side that <paramref name="unit"/> fights.</summary>
    public static IReadOnlyDictionary<Cell, Unit> OpponentMap(Unit unit) =>
        unit.IsAlly ? UnitManager.Inst.EnemyPositionsMap : UnitManager.Inst.AllyPositionsMap;

    /// <summary>The units that a map holds on the given cells, in the order of the cells.</summary>
    public static List<Unit> UnitsOn(IEnumerable<Cell> cells, IReadOnlyDictionary<Cell, Unit> map) =>
        [.. cells.Where(map.ContainsKey).Select(cell => map[cell])];

    /// <summary>A tie goes to the earlier target.</summary>
    private static Unit? Nearest(Unit unit, IEnumerable<Unit> targets) =>
        targets.MinBy(target => Cell.Distance(unit.Cell, target.Cell));
}
