/*
 * Turns the skills of worn equipment into changes on the hero. UnitManager.SetEquipmentSkills
 * gathers the skills of the worn pieces and hands them to ApplyAttributes, which looks each one up
 * and lets its strategy write to the unit's Save numbers or Auto flags. SetEquipmentStat must
 * follow, since it reads the fixedAvoid and fixedCrit flags set here.
 */
using Gloamfall.Battlefield.EquipmentStrategies;

namespace Gloamfall.Battlefield;

/// <summary>What one equipment skill does to the hero that wears it.</summary>
public interface IEquipmentStrategy
{
    /// <summary>
    /// Adds to or overwrites what is there, so a second call can stack: IncreasePower gives 20 each
    /// time. DoubleFieldDamage ignores the unit and sets a battle-wide value.
    /// </summary>
    void Apply(Unit unit);
}

/// <summary>The table from equipment skill to its strategy. It is made on first use and outlives the scenes.</summary>
public sealed class EquipmentAttributeManager
{
    private readonly Dictionary<EquipmentSkill, IEquipmentStrategy> _strategies = InitializeStrategies();

    public static EquipmentAttributeManager Inst => Instances.State<EquipmentAttributeManager>();

    /// <summary>Applies the skills in order; one that is listed twice counts twice.</summary>
    public void ApplyAttributes(Unit unit, IEnumerable<EquipmentSkill> skills)
    {
        // Order matters: from evasion 5, FixedAvoid50 then IncreaseAvoid gives 60, the reverse
        // gives 50. A skill without an entry is skipped silently.
        foreach (var skill in skills)
            _strategies.GetValueOrDefault(skill)?.Apply(unit);
    }

    /// <summary>
    /// One strategy object serves every hero, so strategies must keep no state of their own.
    /// </summary>
    private static Dictionary<EquipmentSkill, IEquipmentStrategy> InitializeStrategies() => new()
    {
        [EquipmentSkill.FixedAvoid50] = new FixedAvoid50(),
        [EquipmentSkill.IncreasePower] = new IncreasePower(),
        [EquipmentSkill.IncreaseAvoid] = new IncreaseAvoid(),
        [EquipmentSkill.IncreaseCritical] = new IncreaseCritical(),
        [EquipmentSkill.FixedCritical50] = new FixedCritical50(),
        [EquipmentSkill.SummonFenrir] = new SummonFenrir(),
        [EquipmentSkill.ReviveWith50PercentHealth] = new ReviveWith50PercentHealth(),
        [EquipmentSkill.DoubleFieldDamage] = new DoubleFieldDamage(),
        [EquipmentSkill.ImmunityToPoison] = new ImmunityToPoison(),
        [EquipmentSkill.ImmunityToFire] = new ImmunityToFire(),
        [EquipmentSkill.IncreasePowerOnFireDamage] = new IncreasePowerOnFireDamage(),
        [EquipmentSkill.ImmunityToCounterAttack] = new ImmunityToCounterAttack(),
        [EquipmentSkill.HoldGroundToAttack] = new HoldGroundToAttack(),
        [EquipmentSkill.ImmunityToWeakness] = new ImmunityToWeakness(),
        [EquipmentSkill.MoveToHeal] = new MoveToHeal(),
        [EquipmentSkill.MoveToAllHeal] = new MoveToAllHeal(),
        [EquipmentSkill.MoveToShield] = new MoveToShield(),
        [EquipmentSkill.AttackToShield] = new AttackToShield(),
        [EquipmentSkill.DoubleAttackGuaranteedBlock] = new DoubleAttackGuaranteedBlock(),
        [EquipmentSkill.CritReduction20Percent] = new CritReduction20Percent(),
    };
}
