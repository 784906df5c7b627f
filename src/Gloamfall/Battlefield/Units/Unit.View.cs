namespace Gloamfall.Battlefield;

/// <summary>The look of a unit's shield.</summary>
public enum ShieldMaterial
{
    Normal,
    Boss,
}

// What a unit is made of on the screen. Lengths are local: a unit is shown at half size, so a cell is 1.2 wide.
public sealed partial class Unit
{
    /// <summary>The face light's intensity on a unit that has not had a turn.</summary>
    internal const float FaceLightIntensity = 1.3f;

    private const float GroundY = -0.42f;
    private const float BodyWidth = 1.4f;
    private const float BigBodyWidth = 1.8f;

    /// <summary>How much higher a big unit wears what sits on its head, in world units.</summary>
    private const float BigHeadRise = 0.13f;

    /// <summary>How far above the feet the middle of a unit's picture is, as a share of its size.</summary>
    private const float BodyLift = 0.41f;

    public readonly SpriteNode spriteRenderer = new() { Lit = true };
    public readonly SpriteNode hitSpriteRenderer = new() { Width = 2 };
    public readonly Animator unitAnimator = new() { Y = GroundY };
    public readonly Animator hitAnimator = new() { Y = 0.1f, SortingOrder = 3 };
    public readonly Node unitPowerUI = new() { SortingOrder = BoardLayout.LabelOrder - BoardLayout.UnitOrder };
    public readonly PowerLabel power = new();
    public readonly Label timeBomb = WorldText.Make(64, Color.Hex(0xFFD23E));
    public readonly Label statusText = WorldText.Make(76, Color.White);
    public readonly LevelUpText levelUpText = new();
    public readonly UnitCursor unitCursor = new();
    public readonly PointLight faceLight = new() { Y = 0.1f, SortingOrder = -2 };

    public readonly PointLight spotLight = new()
    {
        Color = Color.Hex(0xFFE9B8),
        InnerRadius = 0.2f,
        OuterRadius = 1.5f,
        SortingOrder = BoardLayout.SpecialTileOrder - BoardLayout.UnitOrder,
    };

    // Being shown is the state itself: a unit is shielded, asleep or stunned while the effect is active.
    public readonly ParticleEffect shield = Shown(Looks.Shield);
    public readonly ParticleEffect tauntStunShield = Shown(Looks.TauntShield);
    public readonly ParticleEffect sleepAura = Shown(Looks.SleepAura);
    public readonly ParticleEffect stunAura = Shown(Looks.StunAura);
    public readonly ParticleEffect rewardAura = Shown(Looks.RewardAura);

    /// <summary>By <see cref="EquipmentAuraType"/> value, less 1.</summary>
    public readonly ParticleEffect[] equipmentAura = [Shown(Looks.FleshGolemAura), Shown(Looks.IceGolemAura)];

    // The auras of a kind's traits.
    public readonly ParticleEffect poison = new(Looks.PoisonAura);
    public readonly ParticleEffect counterAttack = new(Looks.CounterAttackAura);
    public readonly ParticleEffect decreaseAvoidAura = new(Looks.DecreaseAvoidAura);
    public readonly ParticleEffect critAura = new(Looks.CritAura);
    public readonly ParticleEffect invincibleAura = new(Looks.InvincibleAura);
    public readonly ParticleEffect suicideAttackAura = new(Looks.SuicideAttackAura);
    public readonly ParticleEffect oneMoreTimeResistAura = new(Looks.OneMoreTimeResistAura);
    public readonly ParticleEffect fireTrapAura = new(Looks.FireTrapAura);

    // The auras of passing conditions.
    public readonly ParticleEffect onetimeAvoidAura = new(Looks.OnetimeAvoidAura);
    public readonly ParticleEffect avoidPotionAura = new(Looks.AvoidPotionAura);
    public readonly ParticleEffect critPotionAura = new(Looks.CritPotionAura);
    public readonly ParticleEffect unavoidableAura = new(Looks.UnavoidableAura);
    public readonly ParticleEffect weakness = new(Looks.WeaknessAura);
    public readonly ParticleEffect shadowStrike = new(Looks.ShadowStrikeAura);

    // Effects that play once.
    public readonly ParticleEffect saveSun = new(Looks.SaveMoon);
    public readonly ParticleEffect whiteNight = new(Looks.Transformation);
    public readonly ParticleEffect counterHit = new(Looks.CounterHit);
    public readonly ParticleEffect shieldDefence = new(Looks.ShieldBreak);
    public readonly ParticleEffect poisonHit = new(Looks.PoisonHit);
    public readonly ParticleEffect fireHit = new(Looks.FireHit);
    public readonly ParticleEffect gloamfallHit = new(Looks.FearHit);
    public readonly ParticleEffect furySplash = new(Looks.FurySplash);
    public readonly ParticleEffect furyBloodExplosion = new(Looks.FuryBloodExplosion);
    public readonly ParticleEffect sniperSplash = new(Looks.SniperSplash);
    public readonly ParticleEffect heal = new(Looks.Heal);
    public readonly ParticleEffect buffDown = new(Looks.BuffDown);

    /// <summary>By <see cref="ShieldMaterial"/> value.</summary>
    public readonly EffectLook[] shieldMaterials = [Looks.Shield, Looks.BossShield];

    // Neither is a tween of the unit itself: attacks stop those, which would leave it half faded or edge-on.
    private Tween? _fade;
    private Tween? _spin;

    public Unit()
    {
        Layer = Utils.Unit;
        SortsByY = true;

        var shadow = new SpriteNode { Sprite = Shapes.Disc, Width = 0.85f, Height = 0.26f, Y = GroundY };
        shadow.Color = Theme.Ink.WithAlpha(0.4f);
        shadow.SortingOrder = -3;
        statusText.Y = -190;

        this.With(
            spotLight, faceLight, shadow,
            unitAnimator.With(spriteRenderer),
            hitAnimator.With(hitSpriteRenderer),
            Effects(),
            unitPowerUI.With(Badges(), power),
            new Node { SortingOrder = BoardLayout.AboveUnitsOrder - BoardLayout.UnitOrder }.With(unitCursor),
            new Node { SortingOrder = BoardLayout.FloatingTextOrder - BoardLayout.UnitOrder }
                .With(statusText, levelUpText));
    }

    public void ChangeShieldMaterial(ShieldMaterial shieldType) =>
        shield.Look = shieldMaterials.ElementAtOrDefault((int)shieldType) ?? shield.Look;

    /// <summary>Whirls the unit about its vertical axis; a negative number of turns goes the other way.</summary>
    public Tween Spin(float seconds, int turns = 3)
    {
        _spin?.Kill();
        return _spin = Tween.Value(-360 * turns, 0, seconds, degrees => Turn = degrees).Eased(Ease.OutCubic);
    }

    /// <summary>Tweens the horizontal scale alone.</summary>
    public Tween TweenWidth(float scale, float seconds) =>
        Tween.To(() => Scale.X, x => Scale = Scale with { X = x }, scale, seconds).For(this);

    /// <summary>The unit stays unseen while its spawn effect gathers, then whirls into view.</summary>
    public void Materialise()
    {
        const float Seconds = 0.5f;
        Alpha = 0;
        FadeTo(1, Seconds).Delayed(Seconds);
        Spin(Seconds).Delayed(Seconds);
    }

    /// <summary>Shows the picture of a definition, at its size and with its way of moving.</summary>
    public void WearLookOf(UnitData look)
    {
        spriteRenderer.Sprite = look.unitAsset.unitSprite;
        spriteRenderer.Width = look.autoUnit.bigUnit ? BigBodyWidth : BodyWidth;
        spriteRenderer.Y = spriteRenderer.Width * BodyLift;
        unitAnimator.Animations = look.unitAsset.unitAnim;
        hitSpriteRenderer.Sprite = UnitAnimations.BlowOf(look.unitRace);
        sleepAura.Y = stunAura.Y = suicideAttackAura.Y = invincibleAura.Y = look.autoUnit.bigUnit ? BigHeadRise : 0;
    }

    private static ParticleEffect Shown(EffectLook look) => new(look) { Active = false, PlaysWhenShown = true };

    /// <summary>All effects, under a node that undoes the unit's scale: looks are written in world units.</summary>
    private Node Effects() => new Node { Scale = Vector2.One / UnitManager.UnitScale, SortingOrder = 2 }
        .With(equipmentAura)
        .With(
            rewardAura, poison, counterAttack, decreaseAvoidAura, critAura, invincibleAura, suicideAttackAura,
            oneMoreTimeResistAura, fireTrapAura, onetimeAvoidAura, avoidPotionAura, critPotionAura, unavoidableAura,
            weakness, shadowStrike, shield, tauntStunShield, sleepAura, stunAura, saveSun, whiteNight, counterHit,
            shieldDefence, poisonHit, fireHit, gloamfallHit, furySplash, furyBloodExplosion, sniperSplash, heal,
            buffDown);

    private AuraBadges Badges() => new(
        power,
        timeBomb,
        (() => suicideAttackAura.IsPlaying, "effects/BlastBadge"),
        (() => invincibleAura.IsPlaying && Auto.invincibilityCount > 0, "effects/InvincibleBadge"),
        (() => counterAttack.IsPlaying, "effects/CounterBadge"),
        (() => poison.IsPlaying, "effects/PoisonBadge"),
        (() => weakness.IsPlaying, "effects/WeaknessBadge"),
        (() => oneMoreTimeResistAura.IsPlaying, "effects/GrudgeBadge"),
        (() => critAura.IsPlaying, "effects/CritBadge"),
        (() => decreaseAvoidAura.IsPlaying, "effects/NimbleBadge"));

    private Tween FadeTo(float opacity, float seconds)
    {
        _fade?.Kill();
        return _fade = Tween.To(() => Alpha, value => Alpha = value, opacity, seconds);
    }

    private void InitializeLooks()
    {
        WearLookOf(unitData);
        hitAnimator.Animations = unitData.unitAsset.hitAnim;
        spriteRenderer.FlipX = !IsAlly;
        power.Color = IsAlly ? PowerLabel.AllyColor : PowerLabel.EnemyColor;
        Visuals.UpdateFaceLightScale(false);
        Visuals.UpdateShieldScale();
        Visuals.InitializeAura();
        Visuals.SetAura();
        Visuals.PowerTextValueChanger();
    }

    private void ResetLooks()
    {
        _fade?.Kill();
        _spin?.Kill();
        foreach (var animated in new Node[] { this, spriteRenderer, statusText, spotLight })
            animated.KillTweens();
        MoveShadow?.DefaultSet();

        RestoreScale();
        Rotation = Turn = 0;
        Alpha = 1;
        spriteRenderer.Color = Color.White;
        SortingOrder = BoardLayout.UnitOrder;
        faceLight.Intensity = FaceLightIntensity;
        ChangeShieldMaterial(ShieldMaterial.Normal);

        Node[] hidden =
        [
            unitCursor, levelUpText, spotLight, unitPowerUI, statusText,
            rewardAura, shield, tauntStunShield, stunAura, sleepAura, .. equipmentAura,
        ];
        foreach (var part in hidden)
            part.Active = false;
    }
}
