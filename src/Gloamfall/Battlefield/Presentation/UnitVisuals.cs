namespace Gloamfall.Battlefield;

/// <summary>The view half of a unit: its labels, numbers, lights and changes of form.</summary>
public sealed partial class UnitVisuals(Unit unit)
{
    private const float DamageTextSeconds = 0.5f;
    private const float SpotLightIntensity = 5;

    private static readonly Color AttackerTint = new(1, 0.22f, 0.18f);

    private readonly Unit _unit = unit;
    private Tween? _currentSequence;

    private AutoUnitData Auto => _unit.Auto;

    /// <summary>Whether a shield, a taunt or the shield zone protects the unit.</summary>
    public static bool ShieldDefense(Unit unit) =>
        unit.shield.Active || unit.tauntStunShield.Active || TileManager.Inst.shieldZoneTilePos.Contains(unit.Cell);

    public static void HitBlood(Unit target) =>
        ObjectPooler.SpawnFromPool<HitBlood>(PoolObject.HitBlood, target.Position).SetBloodColor(target);

    /// <summary>Rewrites the power label. An enemy's evasion is shown less the servants' focus.</summary>
    public void PowerTextValueChanger()
    {
        float rate = _unit.IsAlly ? Auto.avoidRate : Math.Max(0, Auto.avoidRate - GameManager.Inst.servantFocusRate);
        _unit.power.Show(_unit.Power, Auto.decreaseAvoid ? rate : null);
    }

    public void PowerTextScaleYoYo() => _unit.power.Pulse();

    public void PowerTextDamageDownShake() => _unit.power.Jolt();

    public void SetUnitPowerUI(bool value) => _unit.unitPowerUI.Active = value;

    /// <summary>Floats a number, times this unit's multiplier, over a target that the blow will really hurt.</summary>
    public void FloatDamageText(int damage, Unit target)
    {
        if (target.isAvoid || ShieldDefense(target) || target.Auto is { invincible: true, invincibilityCount: > 0 })
            return;

        SoundUtility.PlaySfx(SfxName.Damage);
        ShowWound(target, damage, _unit.crit);
    }

    /// <summary>Floats a number over this unit, whatever guards it.</summary>
    public void FloatWound(int damage)
    {
        SoundUtility.PlaySfx(SfxName.Damage);
        ShowWound(_unit, damage, 1);
    }

    /// <summary>A counter-attack lands half a second later. It never kills.</summary>
    public IEnumerator FloatDamageTextCounter(int damage)
    {
        yield return Utils.Seconds05;

        _unit.hitAnimator.Trigger(Utils.Play);
        _unit.counterHit.Play();
        ShowWound(_unit, damage, 1);
        _unit.Power = Math.Max(1, _unit.Power - damage);
        PowerTextValueChanger();
        PowerTextDamageDownShake();
    }

    /// <summary>Floats a word over the unit, unless one is showing.</summary>
    public void SetStatusText(string text)
    {
        if (_currentSequence is { IsActive: true })
            return;

        var label = _unit.statusText;
        (label.Text, label.Alpha, label.Active) = (text, 0, true);
        _currentSequence = Tween.Sequence()
            .Append(label.TweenAlpha(1, 0.2f).Eased(Ease.OutExpo))
            .AppendInterval(0.5f)
            .Append(label.TweenAlpha(0, 0.1f))
            .For(label).OnComplete(() => label.Active = false);
    }

    public void PowerUpParticlePlay()
    {
        ObjectPooler.SpawnFromPool<UnitParticlePlay>(PoolObject.PowerUp, _unit.Position).ParticlePlay();
        PowerTextScaleYoYo();
    }

    public void LevelUpParticlePlay()
    {
        _unit.levelUpText.Active = true;
        _unit.levelUpText.TextTween();
        PowerTextScaleYoYo();
    }

    /// <summary>The unit looks, and throws, like another.</summary>
    public void Transformation(UnitData look)
    {
        _unit.WearLookOf(look);
        _unit.unitData.unitAsset.throwWeaponSprite = look.unitAsset.throwWeaponSprite;
    }

    /// <summary>A dying unit rises in another form.</summary>
    public void DeathTransformation(UnitData form)
    {
        SetAura();
        TransformationParticlePlay();
        Transformation(form);
        if (form.unitRace is UnitRace.Dragon or UnitRace.Werewolf)
            SoundUtility.PlaySfx(form.unitRace == UnitRace.Dragon ? SfxName.BossAppears : SfxName.Wolf);
        PowerTextValueChanger();
    }

    /// <summary>Starts the trail of a moving hero; other units have none.</summary>
    public void StartShadow() => _unit.MoveShadow?.Start();

    /// <summary>Marks the acting hero with the cursor and a pool of light, or takes both away.</summary>
    public void OnOffUnitCursor(bool switchOn)
    {
        _unit.spotLight.Active = true;
        _unit.spotLight.KillTweens();
        _unit.unitCursor.Active = switchOn;
        Light(switchOn ? 0 : 1);
        Tween.Value(switchOn ? 0 : 1, switchOn ? 1 : 0, 0.5f, Light).Eased(Ease.InOutSine).For(_unit.spotLight);

        void Light(float share)
        {
            _unit.spotLight.Intensity = SpotLightIntensity * share;
            _unit.faceLight.Intensity = float.Lerp(1, Unit.FaceLightIntensity, share);
        }
    }

    /// <summary>The face light spreads while the unit attacks.</summary>
    public void UpdateFaceLightScale(bool lit)
    {
        float extra = Auto.bigUnit ? 0.4f : 0;
        _unit.faceLight.InnerRadius = extra + (lit ? 1 : 0.3f);
        _unit.faceLight.OuterRadius = extra + (lit ? 2 : 0.4f);
    }

    public void UpdateShieldScale() => _unit.shield.SetScale(Auto.bigUnit ? 1.2f : 0.8f);

    /// <summary>Tints the unit as one that threatens the inspected cell, or takes the tint away.</summary>
    public void AttackerSpriteColorChanger(bool value) =>
        _unit.spriteRenderer.Color = value ? AttackerTint : Color.White;

    public void UpdateTimeBombCountText() => _unit.timeBomb.Text = Auto.timeBomb ? $"{_unit.timeBombCount}" : "";

    /// <summary>A bomb about to go off flashes and throbs.</summary>
    public void TimeBombAnim()
    {
        _unit.spriteRenderer.TweenColor(Color.Red, 0.1f).Looped(Tween.Forever, LoopKind.Yoyo);
        _unit.TweenScale(UnitManager.UnitScale * 1.1f, 0.3f).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    public void TimeBombAnimStop()
    {
        _unit.spriteRenderer.KillTweens();
        _unit.KillTweens();
    }

    /// <summary>The hero catches the moon; calls back when the effect has had its time.</summary>
    public void SaveMoonPlay(Action? onComplete)
    {
        _unit.saveSun.Play();
        Tween.After(Utils.Seconds105.Duration, () => onComplete?.Invoke()).For(GameManager.Inst);
    }

    private static void ShowWound(Unit target, int damage, float multiplier)
    {
        HitBlood(target);
        target.unitAnimator.Trigger(UnitAnimations.Hurt);
        ObjectPooler.SpawnFromPool<DamageText>(PoolObject.DamageText, target.Position)
            .InitializeDamageText(damage, multiplier, DamageTextSeconds);
    }
}
