namespace Gloamfall.Battlefield.SkillStyles;

/// <summary>No skill.</summary>
public sealed class NoneSkill : ISkillStyle
{
    public void ExecuteSkill(Unit attacker, Unit target, Action? onComplete) => onComplete?.Invoke();
}

/// <summary>A second action. The hand grants it when the card is chosen, so nothing is left to do here.</summary>
public sealed class OneMoreTime : ISkillStyle
{
    public void ExecuteSkill(Unit attacker, Unit target, Action? onComplete) => onComplete?.Invoke();
}

/// <summary>Strikes the four cells beside the blow.</summary>
public sealed class PhysicalCross : ISkillStyle
{
    public void ExecuteSkill(Unit attacker, Unit target, Action? onComplete) =>
        AreaStrike.Run(attacker, target, UnitPathfinding.CrossDirections(), PoolObject.PhysicalCross, onComplete);
}

/// <summary>Strikes the four cells diagonal to the blow.</summary>
public sealed class PhysicalDiagonal : ISkillStyle
{
    public void ExecuteSkill(Unit attacker, Unit target, Action? onComplete) =>
        AreaStrike.Run(attacker, target, UnitPathfinding.DiagonalDirections(), PoolObject.PhysicalDiagonal, onComplete);
}

/// <summary>Strikes all eight cells around the blow.</summary>
public sealed class PhysicalAll : ISkillStyle
{
    public void ExecuteSkill(Unit attacker, Unit target, Action? onComplete) =>
        AreaStrike.Run(attacker, target, UnitPathfinding.AllDirections(), PoolObject.PhysicalAll, onComplete);
}

/// <summary>Shields the attacker from the next blow.</summary>
public sealed class Shield : ISkillStyle
{
    public void ExecuteSkill(Unit attacker, Unit target, Action? onComplete)
    {
        attacker.Status.RaiseShield(SfxName.ShieldOn);
        onComplete?.Invoke();
    }
}

/// <summary>Makes the attacker's cell shield whoever stands on it. There is one such cell at a time.</summary>
public sealed class ShieldZone : ISkillStyle
{
    public void ExecuteSkill(Unit attacker, Unit target, Action? onComplete)
    {
        SoundUtility.PlaySfx(SfxName.ShieldOn);
        var zone = TileManager.Inst.shieldZoneTilePos;
        TileManager.ResetEffectTileList(zone, PoolObject.ShieldZone);
        zone.Add(attacker.Cell);
        ObjectPooler.SpawnFromPool(PoolObject.ShieldZone, TileManager.Inst.GetTilePosition(attacker.Cell));
        onComplete?.Invoke();
    }
}

/// <summary>A ring of beams around the attacker.</summary>
public sealed class ExpandingQueenAttack : ISkillStyle
{
    public void ExecuteSkill(Unit attacker, Unit target, Action? onComplete) =>
        GameManager.Inst.StartRoutine(ExpandAttack(attacker, onComplete));

    public static IEnumerator ExpandAttack(Unit attacker, Action? onComplete) =>
        BeamRing.Fire(attacker, UnitManager.Inst.EnemyPositionsMap, targets =>
        {
            Attack.BossAliveCheckSkill(targets);
            SkillEffectApplier.ApplyDamageToTargets(attacker, targets, onComplete);
        });
}
