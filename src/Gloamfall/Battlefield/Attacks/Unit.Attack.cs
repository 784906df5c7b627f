namespace Gloamfall.Battlefield;

// One attack from start to end: the rolls, the side effects, the queued steps and the attacker's gain.
public sealed partial class Unit
{
    private const string HoldGroundWord = "<color=#6E2AFF>Wham!</color>";

    private bool HasShadowStrikeReady => unitData.attackStyle == AttackStyle.SwapAssassin
        && isShadowStrikeCount == ConstData.ShadowStrikeMaxCount;

    /// <summary>This unit's chance to dodge, in percent.</summary>
    private float AvoidChance => this switch
    {
        { IsAlly: true, Save.deploy: true } => Auto.avoidRate + Save.avoid,
        { onetimeAvoid: true } => ConstData.MaxRate,
        { IsAlly: true } => Save.avoid + potionAvoid + Auto.avoidRate,
        _ => Auto.avoidRate - GameManager.Inst.servantFocusRate,
    };

    private bool IsFitToDodge =>
        avoidState == AvoidState.None && !stunAura.Active && !sleepAura.Active && !UnitVisuals.ShieldDefense(this);

    /// <summary>The style that an attack takes on when its target dodges.</summary>
    public static AttackStyle AvoidChangeAttackStyle(AttackStyle attackStyle) => attackStyle switch
    {
        AttackStyle.Throw or AttackStyle.ThrowSniper => AttackStyle.AvoidRange,
        AttackStyle.OnePointMagic or AttackStyle.OnePointMagicAndShield or AttackStyle.OnePointMagicMeteorFire
            or AttackStyle.OnePointMagicPoisonSpawn or AttackStyle.NinePointMagicMeteorFire => AttackStyle.AvoidMagic,
        _ => AttackStyle.AvoidMelee,
    };

    /// <summary>Attacks <paramref name="target"/> and calls back when all is over, the pick-up included.</summary>
    public void AttackTo(Unit target, Action? onComplete)
    {
        if (unitData.attackStyle == AttackStyle.NoAttack || !IsOnBoard || !target.IsOnBoard)
        {
            onComplete?.Invoke();
            return;
        }

        furyAvoid = false;
        WindUp(target);
        RollEvasion(target);
        Status.TakeCritDamage(target);
        Utils.MainCameraFocusUpAndDown();
        AttackAftermathHandler(target);

        _sequenceManager.AddSequence(new BasicAttack(this, target, _attackStrategy!));
        SkillSequence(target);
        isAttacking = true;
        _sequenceManager.ExecuteSequences(() => EndAttack(target, onComplete));
        OneMoreTimeUsedCheck();
    }

    /// <summary>The side effects of an attack, all decided before its animation starts.</summary>
    public void AttackAftermathHandler(Unit target)
    {
        if (HasShadowStrikeReady)
            ChangeAttackStyle(AttackStyle.ShadowStrike);

        if (unitData.attackStyle == AttackStyle.Charge && target.Auto.holdGround)
        {
            target.Visuals.SetStatusText(HoldGroundWord);
            ChangeAttackStyle(AttackStyle.HoldGround);
        }

        // A thrown weapon shows its number when it lands.
        if (unitData.attackStyle != AttackStyle.Throw)
            ShowBlowOn(target);
        if (target.tauntStunShield.Active)
            Visuals.StunOn();
        if (!target.isAvoid && !UnitVisuals.ShieldDefense(target))
            Status.SetWeakness(target);
        if (Auto.attackToShield)
            Status.RaiseShield(SfxName.TeleportOn);
        if (unitData.attackStyle == AttackStyle.SwapAssassin)
            Status.SetShadowStrikeCount(1);
        if (Auto.alwaysDodgeAfterAttack)
            Visuals.OnetimeAvoidPlay();
    }

    /// <summary>Queues this unit's skill. Enemies have none.</summary>
    public void SkillSequence(Unit target)
    {
        if (!IsEnemy)
            _sequenceManager.AddSequence(new BasicSkill(this, target, _skillStrategy!));
    }

    /// <summary>Some enemies answer an extra action by growing half as strong again.</summary>
    public void OneMoreTimeUsedCheck()
    {
        if (currentSkillStyle != SkillStyle.OneMoreTime)
            return;

        var resisting = GameManager.Inst.enemyUnits.FindAll(enemy => enemy.Auto.oneMoreTimeResist);
        foreach (var enemy in resisting)
            enemy.OneMoreTimeAttackPowerUp((int)Math.Round(enemy.Power * 0.5, MidpointRounding.ToEven));
        if (resisting.Count > 0)
            SoundUtility.PlaySfx(SfxName.BossAppears);
    }

    public void OneMoreTimeAttackPowerUp(int addPower) => ShowPowerChange(Power + addPower);

    /// <summary>The gain of a blow that was not dodged, of a power potion and of absorbed fire.</summary>
    public void AttackSuccessPowerUp(int damageUnits, Action? onComplete) =>
        PowerUp(damageUnits + critPotionAddPower + collisionDamage, onComplete);

    /// <summary>The gain of a skill that struck <paramref name="damageUnits"/> units.</summary>
    public void SkillAttackSuccessPowerUp(int damageUnits, Action? onComplete) =>
        PowerUp(damageUnits * (1 + critPotionAddPower), onComplete);

    /// <summary>A pushed unit rams this one, which is pushed on in turn and takes its blow.</summary>
    public void Collision(Unit collisionUnit, Action? onComplete)
    {
        SoundUtility.PlaySfx(SfxName.Push);
        collisionUnit.ShowBlowOn(this);
        AttackTween.AttackStyleCharge(collisionUnit, this, () =>
        {
            if (GameManager.Inst.currentTurnAllyUnit is { } hero)
            {
                hero.Status.GainExperience();
                hero.collisionDamage++;
            }

            RestoreScale();
            Status.TakeDamage(collisionUnit, onComplete);
        });
    }

    /// <summary>Floats the number of this unit's blow over <paramref name="target"/>, if the blow will hurt.</summary>
    public void ShowBlowOn(Unit target)
    {
        if (target.IsOnBoard)
            Visuals.FloatDamageText(Power, target);
    }

    /// <summary>Lights this unit up and plays its strike animations.</summary>
    public void PlayStrike()
    {
        Visuals.UpdateFaceLightScale(true);
        unitAnimator.Trigger(Utils.Play);
        hitAnimator.Trigger(Utils.Play);
    }

    /// <summary>Back to the size at which units stand on the board.</summary>
    public void RestoreScale() => SetScale(UnitManager.UnitScale);

    private void WindUp(Unit target)
    {
        bool isMelee = AvoidChangeAttackStyle(unitData.attackStyle) == AttackStyle.AvoidMelee;
        SoundUtility.PlaySfx(isMelee ? SfxName.Hit : SfxName.RangeHit);
        PlayStrike();
        if (IsAlly)
            Visuals.StartShadow();
        UnitManager.FaceUnitsTowardsEachOther(this, target);
    }

    private void RollEvasion(Unit target)
    {
        if (unavoidable || HasShadowStrikeReady || !target.IsFitToDodge)
            return;

        var (hasRoom, cell) = UnitPathfinding.GetAvoidStatus(target, this);
        if (!hasRoom || !Utils.Chance(target.AvoidChance))
            return;

        target.Status.DecreaseAvoid(cell);
        target.avoidPos = cell;
        target.isAvoid = true;
        target.Visuals.PowerTextValueChanger();
        UnitManager.Inst.UpdateAllPositions(target);
        ChangeAttackStyle(AvoidChangeAttackStyle(unitData.attackStyle));
    }

    private void EndAttack(Unit target, Action? onComplete)
    {
        target.isAvoid = false;
        ChangeAttackStyle(originalAttackStyle);
        RestoreScale();
        Visuals.UpdateFaceLightScale(false);
        Status.StatChangeMirror(target);
        DropItems.CheckGetDropItem(onComplete);
    }

    private void PowerUp(int gain, Action? onComplete)
    {
        if (!IsEnemy && IsOnBoard)
        {
            var log = GameUIManager.Inst.damageLog;
            if (unitData.attackStyle == AttackStyle.BerserkFury)
            {
                log.DamageLogTween(UnitStatus.DecreaseFuryPower, false);
                ShowPowerChange(Math.Max(1, Power + UnitStatus.DecreaseFuryPower));
            }
            else
            {
                if (!Save.npc)
                    log.DamageLogTween(gain, crit >= UnitStatus.CritMultiplier || critPotionAddPower > 0);
                ShowPowerChange(Power + gain);
            }
        }

        isAttacking = false;
        onComplete?.Invoke();
    }

    private void ShowPowerChange(int newPower)
    {
        Power = newPower;
        Visuals.PowerTextValueChanger();
        Visuals.PowerUpParticlePlay();
    }
}
