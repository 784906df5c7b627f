/*
 * Switches the unit's particle effects and, for some of them, writes the matching battle state to
 * the unit or its Auto data. TraitAuras pairs trait flags with auras; InitializeAura and SetAura
 * both walk those pairs, one to stop the auras and the other to play them. Visibility follows the
 * flags as they stand at the call, so a flag changed later shows only after another call or
 * through a method such as UpdatePoison.
 */
namespace Gloamfall.Battlefield;

// Auras and one-shot effects. Where an effect stands for a condition, showing it also sets that condition.
public sealed partial class UnitVisuals
{
    /// <summary>Shows or hides an aura, and plays or stops it.</summary>
    public static void UpdateAura(bool shown, ParticleEffect aura, bool playing)
    {
        aura.Active = shown;
        Switch(aura, playing);
    }

    /// <summary>Stops every aura of the unit's traits and equipment.</summary>
    public void InitializeAura()
    {
        // The aura of a trait the unit has stays active here, only stopped; the equipment auras
        // below are deactivated instead.
        foreach (var (hasTrait, aura) in TraitAuras())
            UpdateAura(hasTrait, aura, playing: false);
        foreach (var aura in _unit.equipmentAura)
            aura.Active = false;
        _unit.weakness.Stop();
        _unit.shadowStrike.Stop();
    }

    /// <summary>Plays the auras of the unit's traits and equipment.</summary>
    public void SetAura()
    {
        foreach (var (hasTrait, aura) in TraitAuras())
            UpdateAura(hasTrait, aura, playing: true);
        // None is skipped, and other types index one below their enum value, so value 1 takes
        // element 0. The list must keep the enum's order.
        if (_unit.unitData.equipmentAuraType is not EquipmentAuraType.None and var type)
            UpdateAura(true, _unit.equipmentAura[(int)type - 1], playing: true);
    }

    /// <summary>Makes the unit poisonous.</summary>
    public void UpdatePoison()
    {
        Auto.poison = true;
        UpdateAura(true, _unit.poison, playing: true);
    }

    public void SleepOn()
    {
        Auto.turnOff = true;
        UpdateAura(true, _unit.sleepAura, playing: true);
    }

    public void StunOn()
    {
        Auto.turnOff = true;
        // Counts up with each call, so repeated stuns add up, while turnOff merely stays true.
        _unit.isStunTurnCount++;
        UpdateAura(true, _unit.stunAura, playing: true);
    }

    /// <summary>
    /// The assignment yields the value it stores, so flag and effect switch together.
    /// </summary>
    public void OnetimeAvoidPlay() => Switch(_unit.onetimeAvoidAura, _unit.onetimeAvoid = true);

    public void OnetimeAvoidStop() => Switch(_unit.onetimeAvoidAura, _unit.onetimeAvoid = false);

    public void AvoidPotionDrink(float addAvoid)
    {
        if (_unit.IsEnemy)
            return;

        _unit.avoidPotionAura.Play();
        // Doses add up, but the sum stops at MaxRate.
        _unit.potionAvoid = Math.Min(_unit.potionAvoid + addAvoid, ConstData.MaxRate);
    }

    public void CritPotionDrink(float addCrit, int addPower)
    {
        if (_unit.IsEnemy)
            return;

        _unit.critPotionAura.Play();
        // A later potion replaces the added power, whereas the crit rate below accumulates up to
        // MaxRate.
        _unit.critPotionAddPower = addPower;
        _unit.potionCrit = Math.Min(_unit.potionCrit + addCrit, ConstData.MaxRate);
        // FloatDamageText multiplies the shown number by this field.
        _unit.crit = UnitStatus.CritMultiplier;
    }

    public void UnavoidablePotionDrink()
    {
        if (_unit.IsEnemy)
            return;

        _unit.unavoidableAura.Play();
        _unit.unavoidable = true;
    }

    public void FuryBloodExplosionPlay()
    {
        _unit.furyAvoid = true;
        _unit.furyBloodExplosion.Play();
    }

    /// <summary>
    /// Leaves the power itself alone: change it before calling, or the label shows the old number.
    /// </summary>
    public void Heal()
    {
        HealParticlePlay();
        PowerTextValueChanger();
    }

    public void SetRewardUnitAura() => _unit.rewardAura.Active = true;

    public void WeaknessParticle(bool on) => Switch(_unit.weakness, on);

    public void ShadowStrikeParticle(bool on) => Switch(_unit.shadowStrike, on);

    public void TransformationParticlePlay() => _unit.whiteNight.Play();

    public void HealParticlePlay() => _unit.heal.Play();

    public void BuffDownParticlePlay() => _unit.buffDown.Play();

    public void SniperSplashPlay() => _unit.sniperSplash.Play();

    public void FurySplashPlay() => _unit.furySplash.Play();

    private static void Switch(ParticleEffect effect, bool on)
    {
        if (on)
            effect.Play();
        else
            effect.Stop();
    }

    /// <summary>
    /// Built afresh on each call, so the flags are current. The fire trap aura needs both the flag
    /// and the FireTrap name.
    /// </summary>
    private (bool HasTrait, ParticleEffect Aura)[] TraitAuras() =>
    [
        (Auto.fireTrap && _unit.unitData.unitName == UnitName.FireTrap, _unit.fireTrapAura),
        (Auto.poison, _unit.poison),
        (Auto.counterAttack, _unit.counterAttack),
        (Auto.decreaseAvoid, _unit.decreaseAvoidAura),
        (Auto.crit, _unit.critAura),
        (Auto.invincible, _unit.invincibleAura),
        (Auto.suicideAttack, _unit.suicideAttackAura),
        (Auto.oneMoreTimeResist, _unit.oneMoreTimeResistAura),
    ];
}
