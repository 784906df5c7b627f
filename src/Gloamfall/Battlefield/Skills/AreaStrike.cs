namespace Gloamfall.Battlefield;

/// <summary>A skill that strikes the enemies around the place of a blow.</summary>
internal static class AreaStrike
{
    public static void Run(Unit attacker, Unit target, List<Cell> directions, PoolObject effect, Action? onComplete)
    {
        SoundUtility.PlaySfx(SfxName.PhysicalSkillHit);
        var enemies = UnitManager.Inst.EnemyPositionsMap;
        UnitManager.UpdateUnitPositionsMap(enemies, GameManager.Inst.enemyUnits);

        var centre = CentresOnAttacker(attacker.unitData.attackStyle) ? attacker.Cell : target.Cell;
        ObjectPooler.SpawnFromPool(effect, TileManager.Inst.GetTilePosition(centre));

        var targets = Attack.UnitsOn(UnitPathfinding.CellsAround(centre, directions), enemies);
        Attack.BossAliveCheckSkill(targets);

        // Having dodged the blow does not save the target from the skill.
        target.isAvoid = false;
        SkillEffectApplier.ApplyDamageToTargets(attacker, targets, onComplete);
    }

    private static bool CentresOnAttacker(AttackStyle style) => style is AttackStyle.Swap or AttackStyle.Charge
        or AttackStyle.AvoidMelee or AttackStyle.AvoidRange or AttackStyle.AvoidMagic;
}
