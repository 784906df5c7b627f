namespace Gloamfall.Battlefield;

// Changes of form and of side: the curse, domination, the mirror copy and the rebirths.
public sealed partial class UnitStatus
{
    private const int MirrorStartPower = 10;
    private const int MirrorBonusPower = 30;

    /// <summary>Turns this unit, on its cell, into a harmless copy of another kind with power 1.</summary>
    public void ResetStatsOnCurse(UnitName unitName)
    {
        var cursed = Utils.ReturnEnemyUnitData(unitName)?.DeepCopy()
            ?? throw new ArgumentException($"{unitName} is not in the enemy catalogue.", nameof(unitName));
        cursed.unitSaveData.avoid = 0;
        cursed.unitSaveData.crit = 0;
        cursed.autoUnit.range = 0;
        cursed.autoUnit.poison = false;
        cursed.autoUnit.fire = false;
        cursed.autoUnit.avoidRate = 0;
        cursed.autoUnit.critRate = 0;

        Become(cursed, power: 1);
        Visuals.Transformation(cursed);
        Visuals.InitializeAura();
        Visuals.TransformationParticlePlay();
        Visuals.PowerTextValueChanger();
    }

    /// <summary>This enemy fights for the player from now on.</summary>
    public void ApplyDomination()
    {
        _unit.isDomination = true;
        GameManager.Inst.enemyUnits.Remove(_unit);
        GameManager.Inst.allyUnits.Add(_unit);
        _unit.JoinAllies();
        Visuals.TransformationParticlePlay();
        UnitManager.RemoveBossShield();
        _unit.Turn = _unit.Rotation = 0;
        UnitManager.Inst.UpdateAllPositions(_unit);
    }

    /// <summary>At placement: a mirror starts weak, whatever the floor.</summary>
    public void DoppelgangerCoreStats()
    {
        if (Auto.mirror)
            _unit.Power = MirrorStartPower;
    }

    /// <summary>At placement: a werewolf passes for harmless and keeps twice its power for its rebirth.</summary>
    public void WerewolfCoreStats()
    {
        if (!Auto.werewolf && !Auto.werewolfBoss)
            return;

        _unit.baseCorePower = 2 * _unit.Power;
        _unit.Power = 1;
    }

    public void StatChangeWerewolf(UnitData unit) => Become(unit, _unit.baseCorePower);

    public void StatChangeMonster(UnitData unit) => Become(unit, UnitManager.EnemyPower());

    /// <summary>A mirror becomes a stronger copy of the first unit that it attacks, living or not.</summary>
    public void StatChangeMirror(Unit unit)
    {
        if (!Auto.mirror || _unit.isMirror || !_unit.IsOnBoard)
            return;

        _unit.isMirror = true;
        _unit.Power = unit.Power + MirrorBonusPower;
        _unit.unitData.magicStyle = unit.unitData.magicStyle;
        AdoptAttackStyle(unit.originalAttackStyle);
        Visuals.Transformation(unit.unitData);
        Visuals.UpdatePoison();
        Visuals.TransformationParticlePlay();
        Visuals.PowerTextValueChanger();
    }

    /// <summary>Takes another definition, keeping the cell and the place in the party (hero, NPC, servant).</summary>
    private void Become(UnitData newData, int power)
    {
        StopTimeBombPulse();
        newData.pos = _unit.Cell;
        newData.unitSaveData.npc = _unit.Save.npc;
        newData.unitSaveData.deploy = _unit.Save.deploy;
        newData.unitSaveData.power = power;

        _unit.unitData = newData;
        AdoptAttackStyle(newData.attackStyle);
        SetTimeBombCount();
        UnitManager.Inst.UpdateAllPositions(_unit);
    }

    private void AdoptAttackStyle(AttackStyle style)
    {
        _unit.ChangeAttackStyle(style);
        _unit.originalAttackStyle = style;
    }
}
