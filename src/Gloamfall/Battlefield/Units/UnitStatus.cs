namespace Gloamfall.Battlefield;

/// <summary>
/// The rule half of a unit: every change of its power and of its condition goes through here. Power is health and
/// attack strength at once. This file holds the blows; the other topics have a file each.
/// </summary>
public sealed partial class UnitStatus(Unit unit)
{
    /// <summary>What an absorbed blow gives a unit in a fury.</summary>
    public const int FuryAddPower = 3;

    /// <summary>What a berserk blow does to the power of the unit that lands it.</summary>
    public const int DecreaseFuryPower = -5;

    public const float CritMultiplier = 2f;
    public const float ReducedCritMultiplier = 1.8f;

    private const int HardModeExperience = 5;
    private const string CritWord = "<color=#FF2A45>Smash!</color>";

    private readonly Unit _unit = unit;

    private AutoUnitData Auto => _unit.Auto;

    private UnitVisuals Visuals => _unit.Visuals;

    /// <summary>Adds the experience of one blow, which grows with every ten stages.</summary>
    public static void ExpPoint(UnitSaveData unitSaveData) => unitSaveData.expPoints = SaveBounds.Add(
        unitSaveData.expPoints,
        DataManager.Inst.hardMode ? HardModeExperience : GameManager.Inst.currentStageNumber / 10 * 3 + 1,
        SaveBounds.MostExperience);

    /// <summary>Gives this unit the experience of one blow, unless it stands at its level cap.</summary>
    public void GainExperience()
    {
        if (Utils.CanLevelUp(_unit.unitData))
            ExpPoint(_unit.Save);
    }

    /// <summary>Resolves one blow of <paramref name="attacker"/> on this unit.</summary>
    public void TakeDamage(Unit attacker, Action? onComplete)
    {
        if (AbsorbsBlow(attacker))
        {
            FuryAvoid();
            onComplete?.Invoke();
            return;
        }

        if (_unit.IsOnBoard)
            SetShadowStrikeCount(0);

        if (SpendsInvincibility())
        {
            onComplete?.Invoke();
        }
        else if (attacker.Auto.suicideAttack || attacker.Auto.timeBomb)
        {
            if (_unit.IsOnBoard)
                _unit.FireExplosionParticlePlay();
            _unit.Death(() => attacker.Death(onComplete));
        }
        else
        {
            if (_unit.IsOnBoard)
                LosePowerTo(attacker);
            FinishBlow(attacker, onComplete);
        }
    }

    /// <summary>The rabbit curse: it turns this unit into a rabbit, and kills one that already is.</summary>
    public void TakeTransformation(Unit attacker, Action? onComplete)
    {
        if (AbsorbsBlow(attacker))
        {
            onComplete?.Invoke();
            return;
        }

        if (_unit.IsOnBoard)
        {
            if (_unit.unitData.unitName == UnitName.Rabbit)
                _unit.Power = 0;
            else
                ResetStatsOnCurse(UnitName.Rabbit);
            ShowLoss();
        }

        FinishBlow(attacker, onComplete);
    }

    /// <summary>A blow that makes this unit change sides in place of hurting it.</summary>
    public void TakeDomination(Unit attacker, Action? onComplete)
    {
        if (AbsorbsBlow(attacker))
        {
            onComplete?.Invoke();
            return;
        }

        if (_unit.IsOnBoard)
        {
            ApplyDomination();
            ShowLoss();
        }

        attacker.LevelUpCheck(onComplete);
    }

    /// <summary>The critical roll of this unit's blow. A failed roll leaves the multiplier as it was.</summary>
    public void TakeCritDamage(Unit target)
    {
        float chance = _unit.IsAlly ? _unit.Save.crit + _unit.potionCrit : Auto.crit ? Auto.critRate : 0;
        if (!Utils.Chance(chance))
            return;

        _unit.crit = target.Auto.critReduction ? ReducedCritMultiplier : CritMultiplier;
        Visuals.SetStatusText(CritWord);
        CombatFeedback.Exclaim(LanguageGameMessageKey.CriticalHit, "!");
        CombatFeedback.ShakeCamera();
    }

    /// <summary>A unit in a fury feeds on the blows that fail to hurt it.</summary>
    public void FuryAvoid()
    {
        if (!_unit.furyAvoid)
            return;

        GainPower(FuryAddPower);
        GameUIManager.Inst.damageLog.DamageLogTween(FuryAddPower, false);
    }

    /// <summary>What a counter-attacker throws back at a charging ally. It lands late and never kills.</summary>
    public void TakeCounterAttackDamage(int damage)
    {
        if (!_unit.IsEnemy && _unit.IsOnBoard)
            _unit.StartRoutine(Visuals.FloatDamageTextCounter(damage));
    }

    /// <summary>How every kind of blow opens. True when a shield or a dodge has taken it.</summary>
    private bool AbsorbsBlow(Unit attacker)
    {
        if (_unit.onetimeAvoid)
            Visuals.OnetimeAvoidStop();
        attacker.Status.GainExperience();

        bool absorbs = _unit.IsOnBoard && (_unit.isAvoid || UnitVisuals.ShieldDefense(_unit));
        if (absorbs)
            BreakShield();
        return absorbs;
    }

    /// <summary>Only the plain shield breaks: the taunt shield and the shield zone stay.</summary>
    private void BreakShield()
    {
        ShowBlock();
        _unit.shield.Active = false;
    }

    private bool SpendsInvincibility()
    {
        if (!_unit.IsOnBoard || !Auto.invincible || Auto.invincibilityCount < 1)
            return false;

        ShowBlock();
        Auto.invincibilityCount--;
        return true;
    }

    private void LosePowerTo(Unit attacker)
    {
        if (attacker.unitData.attackStyle == AttackStyle.BerserkFury)
        {
            attacker.Visuals.AvoidPotionDrink(ConstData.MaxRate);
            attacker.Visuals.FuryBloodExplosionPlay();
            Visuals.FurySplashPlay();
            _unit.Power = 0;
        }
        else
        {
            _unit.Power = (int)MathF.Max(0, _unit.Power - attacker.crit * attacker.Power);
        }

        ShowLoss();
    }

    /// <summary>The attacker's level check comes first; then this unit dies if it has no power left.</summary>
    private void FinishBlow(Unit attacker, Action? onComplete)
    {
        if (_unit.Power > 0)
        {
            attacker.LevelUpCheck(onComplete);
            return;
        }

        attacker.LevelUpCheck(null);
        _unit.Death(onComplete);
    }

    private void GainPower(int amount)
    {
        _unit.Power += amount;
        Visuals.PowerTextValueChanger();
    }

    private void ShowLoss()
    {
        Visuals.PowerTextValueChanger();
        Visuals.PowerTextDamageDownShake();
    }

    private void ShowBlock()
    {
        SoundUtility.PlaySfx(SfxName.ShieldOff);
        _unit.shieldDefence.Play();
    }
}
