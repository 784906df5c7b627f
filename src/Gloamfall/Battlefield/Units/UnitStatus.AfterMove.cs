namespace Gloamfall.Battlefield;

// What some units do once they have moved.
public sealed partial class UnitStatus
{
    /// <summary>In percent: too little to add a point to anybody who can still be healed.</summary>
    private const float LoneHealerRate = 0.1f;

    private List<Unit> OwnSide => UnitManager.GetSameSideUnitsByTag(_unit.Tag);

    /// <summary>Summons one unit, as long as this unit's side is small enough.</summary>
    public void MoveSpawnUnit(Action? onComplete)
    {
        int living = _unit.IsAlly ? Utils.ReturnAliveAllyCount() : Utils.ReturnAliveEnemyCount();
        if (!Auto.moveSpawn || living > Auto.maxMoveSpawnCount)
        {
            onComplete?.Invoke();
            return;
        }

        var spawnType = !_unit.IsAlly ? EventSpawnType.MoveSpawnEnemy
            : _unit.isDomination ? EventSpawnType.MoveSpawnDomination
            : EventSpawnType.MoveSpawnAlly;
        SoundUtility.PlaySfx(SfxName.TeleportOn);

        // After a card move the registry still has the summoner on its old cell, and would offer the new one as free.
        UnitManager.Inst.UpdateAllPositions(_unit);
        TileManager.Inst.EventUnitInitialization(spawnType, [Auto.moveSpawnUnitName], onComplete);
    }

    public void MoveBeamAttack(Action? onComplete) => GameManager.Inst.StartRoutine(ExpandingQueenAttack(onComplete));

    /// <summary>A ring of beams that strikes the opponents next to this unit.</summary>
    public IEnumerator ExpandingQueenAttack(Action? onComplete) => BeamRing.Fire(
        _unit, Attack.OpponentMap(_unit), hit => SkillEffectApplier.ApplyDamageToTargets(_unit, hit, onComplete));

    public void MoveToShield(Action? onComplete)
    {
        if (Utils.Chance(Auto.moveToShieldRate))
            RaiseShield(SfxName.TeleportOn);
        onComplete?.Invoke();
    }

    /// <summary>Puts up the shield that takes the next blow.</summary>
    public void RaiseShield(SfxName? sound = null)
    {
        if (sound is { } name)
            SoundUtility.PlaySfx(name);
        _unit.shield.Active = true;
    }

    /// <summary>Heals one other unit of this side, picked at random.</summary>
    public void Heal(Action? onComplete)
    {
        var others = OwnSide.FindAll(other => other != _unit);
        if (!GameManager.Inst.isWhiteNight && others.Count > 0)
        {
            var patient = Rng.Pick(others);
            if (patient.Power < ConstData.MaxHeal)
                patient.Status.GainPercent(Auto.healRate);
            patient.Visuals.Heal();
            SoundUtility.PlaySfx(SfxName.Heal);
        }

        onComplete?.Invoke();
    }

    /// <summary>Heals the whole side, this unit included, but for those too strong to be healed.</summary>
    public void HealAll(Action? onComplete)
    {
        if (!GameManager.Inst.isWhiteNight)
        {
            float percent = OwnSide.Count == 1 ? LoneHealerRate : Auto.healRate;
            foreach (var patient in OwnSide.FindAll(unit => unit.Power < ConstData.MaxHeal))
            {
                patient.Status.GainPercent(percent);
                patient.Visuals.Heal();
            }

            SoundUtility.PlaySfx(SfxName.Heal);
        }

        onComplete?.Invoke();
    }

    private void GainPercent(float percent) => _unit.Power += PercentOfPower(percent);
}
