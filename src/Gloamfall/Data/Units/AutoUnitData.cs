namespace Gloamfall.Data;

/// <summary>The abilities of a unit, and their numbers. Rates are in percent.</summary>
public sealed class AutoUnitData
{
    /// <summary>The shape of its threat zone.</summary>
    public AutoAttackStyle autoAttackStyle;

    /// <summary>Asleep or stunned.</summary>
    public bool turnOff;

    public int range;

    /// <summary>Leaves poison on its cell and takes no harm from it.</summary>
    public bool poison;

    /// <summary>Takes no harm from fire.</summary>
    public bool fire;

    /// <summary>Strikes back when charged.</summary>
    public bool counterAttack;

    public bool avoid;

    /// <summary>Each evasion lowers <see cref="avoidRate"/> by 10.</summary>
    public bool decreaseAvoid;

    public bool crit;
    public float critRate;

    /// <summary>Critical hits on it are weakened.</summary>
    public bool critReduction;

    public float critReductionRate;

    /// <summary>Each evasion splits off a <see cref="moveSpawnUnitName"/>.</summary>
    public bool avoidSplit;

    public float avoidRate;
    public bool fireTrap;

    /// <summary>Summons a <see cref="moveSpawnUnitName"/> as it moves.</summary>
    public bool moveSpawn;

    public UnitName moveSpawnUnitName;
    public int maxMoveSpawnCount;

    /// <summary>Ignores the next <see cref="invincibilityCount"/> hits.</summary>
    public bool invincible;

    public int invincibilityCount;

    /// <summary>Dies with its target.</summary>
    public bool suicideAttack;

    /// <summary>Gains power when a hero takes a second action.</summary>
    public bool oneMoreTimeResist;

    public bool beamAttackAfterMovement;
    public bool chargeAttack;
    public bool immunityToCounterAttack;

    /// <summary>Puts out the fire that it stands in and grows on it.</summary>
    public bool fireAbsorbPower;

    public bool revive;
    public bool fixedAvoid;
    public bool fixedCrit;
    public bool obstacleSpawn;
    public ObstacleSpawnType obstacleSpawnType;

    /// <summary>Enters with power 1 and shows its true power later.</summary>
    public bool werewolf;

    public bool werewolfBoss;

    /// <summary>Read by the information panel only.</summary>
    public bool turnBasedPowerLoss;

    public bool stepPoisonSpawn;
    public bool heal;
    public bool healAll;
    public int healRate;

    /// <summary>Takes the form of the first unit that it attacks.</summary>
    public bool mirror;

    public bool weakness;
    public int weaknessCount;

    /// <summary>Granted by equipment in each battle anew, so never copied.</summary>
    public bool immunityToWeakness;

    public bool bornBeliever;

    /// <summary>Read by the information panel only.</summary>
    public bool revertToTrue;

    /// <summary>A charge does not push it.</summary>
    public bool holdGround;

    public bool moveToShield;
    public float moveToShieldRate;
    public bool attackToShield;

    /// <summary>Enters with extra power.</summary>
    public bool ironStamina;

    public bool timeBomb;
    public int timeBombCount;
    public bool alwaysDodgeAfterAttack;
    public bool rockfall;

    /// <summary>Drawn larger.</summary>
    public bool bigUnit;

    public AutoUnitData()
    {
    }

    public AutoUnitData(AutoUnitData other)
    {
        autoAttackStyle = other.autoAttackStyle;
        turnOff = other.turnOff;
        range = other.range;
        poison = other.poison;
        fire = other.fire;
        counterAttack = other.counterAttack;
        avoid = other.avoid;
        decreaseAvoid = other.decreaseAvoid;
        crit = other.crit;
        critRate = other.critRate;
        critReduction = other.critReduction;
        critReductionRate = other.critReductionRate;
        avoidSplit = other.avoidSplit;
        avoidRate = other.avoidRate;
        fireTrap = other.fireTrap;
        moveSpawn = other.moveSpawn;
        moveSpawnUnitName = other.moveSpawnUnitName;
        maxMoveSpawnCount = other.maxMoveSpawnCount;
        invincible = other.invincible;
        invincibilityCount = other.invincibilityCount;
        suicideAttack = other.suicideAttack;
        oneMoreTimeResist = other.oneMoreTimeResist;
        beamAttackAfterMovement = other.beamAttackAfterMovement;
        chargeAttack = other.chargeAttack;
        immunityToCounterAttack = other.immunityToCounterAttack;
        fireAbsorbPower = other.fireAbsorbPower;
        revive = other.revive;
        fixedAvoid = other.fixedAvoid;
        fixedCrit = other.fixedCrit;
        obstacleSpawn = other.obstacleSpawn;
        obstacleSpawnType = other.obstacleSpawnType;
        werewolf = other.werewolf;
        werewolfBoss = other.werewolfBoss;
        turnBasedPowerLoss = other.turnBasedPowerLoss;
        stepPoisonSpawn = other.stepPoisonSpawn;
        heal = other.heal;
        healAll = other.healAll;
        healRate = other.healRate;
        mirror = other.mirror;
        weakness = other.weakness;
        weaknessCount = other.weaknessCount;
        bornBeliever = other.bornBeliever;
        revertToTrue = other.revertToTrue;
        holdGround = other.holdGround;
        moveToShield = other.moveToShield;
        moveToShieldRate = other.moveToShieldRate;
        attackToShield = other.attackToShield;
        ironStamina = other.ironStamina;
        timeBomb = other.timeBomb;
        timeBombCount = other.timeBombCount;
        alwaysDodgeAfterAttack = other.alwaysDodgeAfterAttack;
        rockfall = other.rockfall;
        bigUnit = other.bigUnit;
    }
}
