namespace Gloamfall.Battlefield.EquipmentStrategies;

/// <summary>Evasion becomes 50, and the accessory adds none.</summary>
public sealed class FixedAvoid50 : IEquipmentStrategy
{
    public void Apply(Unit unit)
    {
        unit.Save.avoid = 50;
        unit.Auto.fixedAvoid = true;
    }
}

/// <summary>More power.</summary>
public sealed class IncreasePower : IEquipmentStrategy
{
    public void Apply(Unit unit) => unit.Save.power += 20;
}

/// <summary>More evasion.</summary>
public sealed class IncreaseAvoid : IEquipmentStrategy
{
    public void Apply(Unit unit) => unit.Save.avoid += 10;
}

/// <summary>More critical chance.</summary>
public sealed class IncreaseCritical : IEquipmentStrategy
{
    public void Apply(Unit unit) => unit.Save.crit += 15;
}

/// <summary>The critical chance becomes 50, and the accessory adds none.</summary>
public sealed class FixedCritical50 : IEquipmentStrategy
{
    public void Apply(Unit unit)
    {
        unit.Save.crit = 50;
        unit.Auto.fixedCrit = true;
    }
}

/// <summary>A hero that moves while it stands alone calls a wolf.</summary>
public sealed class SummonFenrir : IEquipmentStrategy
{
    public void Apply(Unit unit)
    {
        unit.Auto.moveSpawn = true;
        unit.Auto.moveSpawnUnitName = UnitName.Fenrir;
        unit.Auto.maxMoveSpawnCount = 1;
    }
}

/// <summary>Once in a run the hero gets up again, with half its power.</summary>
public sealed class ReviveWith50PercentHealth : IEquipmentStrategy
{
    public void Apply(Unit unit) => unit.Auto.revive = true;
}

/// <summary>Poison and fire hurt everybody twice as much.</summary>
public sealed class DoubleFieldDamage : IEquipmentStrategy
{
    public void Apply(Unit unit)
    {
        GameManager.Inst.equipmentAddFieldDamage = 2;
        GameUIManager.Inst.UpdateDamageText();
    }
}

/// <summary>Poison does no harm.</summary>
public sealed class ImmunityToPoison : IEquipmentStrategy
{
    public void Apply(Unit unit) => unit.Auto.poison = true;
}

/// <summary>Fire does no harm.</summary>
public sealed class ImmunityToFire : IEquipmentStrategy
{
    public void Apply(Unit unit) => unit.Auto.fire = true;
}

/// <summary>Fire feeds the hero.</summary>
public sealed class IncreasePowerOnFireDamage : IEquipmentStrategy
{
    public void Apply(Unit unit) => unit.Auto.fireAbsorbPower = true;
}

/// <summary>Those whom the hero charges off the board cannot strike back.</summary>
public sealed class ImmunityToCounterAttack : IEquipmentStrategy
{
    public void Apply(Unit unit) => unit.Auto.immunityToCounterAttack = true;
}

/// <summary>No charge moves the hero.</summary>
public sealed class HoldGroundToAttack : IEquipmentStrategy
{
    public void Apply(Unit unit) => unit.Auto.holdGround = true;
}

/// <summary>No blow weakens the hero.</summary>
public sealed class ImmunityToWeakness : IEquipmentStrategy
{
    public void Apply(Unit unit) => unit.Auto.immunityToWeakness = true;
}

/// <summary>Each move heals one companion.</summary>
public sealed class MoveToHeal : IEquipmentStrategy
{
    public void Apply(Unit unit)
    {
        unit.Auto.heal = true;
        unit.Auto.healRate = 15;
    }
}

/// <summary>Each move heals the whole party.</summary>
public sealed class MoveToAllHeal : IEquipmentStrategy
{
    public void Apply(Unit unit)
    {
        unit.Auto.healAll = true;
        unit.Auto.healRate = 10;
    }
}

/// <summary>Each move raises a shield.</summary>
public sealed class MoveToShield : IEquipmentStrategy
{
    public void Apply(Unit unit)
    {
        unit.Auto.moveToShield = true;
        unit.Auto.moveToShieldRate = ConstData.MaxRate;
    }
}

/// <summary>Each attack raises a shield.</summary>
public sealed class AttackToShield : IEquipmentStrategy
{
    public void Apply(Unit unit) => unit.Auto.attackToShield = true;
}

/// <summary>The first two blows do no harm.</summary>
public sealed class DoubleAttackGuaranteedBlock : IEquipmentStrategy
{
    public void Apply(Unit unit)
    {
        unit.Auto.invincible = true;
        unit.Auto.invincibilityCount += 2;
    }
}

/// <summary>Critical blows hurt less. The rate is only for show: a second piece softens them no further.</summary>
public sealed class CritReduction20Percent : IEquipmentStrategy
{
    public void Apply(Unit unit)
    {
        unit.Auto.critReduction = true;
        unit.Auto.critReductionRate += 20;
    }
}
