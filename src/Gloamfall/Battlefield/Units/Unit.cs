namespace Gloamfall.Battlefield;

/// <summary>Where a unit with decreasing evasion stands between two dodges.</summary>
public enum AvoidState
{
    None,
    JustAvoided,
    AvoidedBlocked,
}

/// <summary>
/// A hero, an ally, an enemy or a fire trap on the board. Its tag is its side. It owns a copy of its definition and
/// leaves the rules to <see cref="Status"/>, the looks to <see cref="Visuals"/> and the loot to
/// <see cref="DropItems"/>.
/// </summary>
public sealed partial class Unit : Node, IPositionProvider
{
    public UnitData unitData = new();

    /// <summary>The other side's living units, as of the start of this unit's turn.</summary>
    public List<Unit> targetUnitList = [];

    /// <summary>What an enemy has picked up, and will drop again.</summary>
    public readonly List<ItemSaveData> getDropItems = [];

    /// <summary>The unit's own attack style, to which it returns after every attack.</summary>
    public AttackStyle originalAttackStyle;

    public SkillStyle currentSkillStyle;
    public bool isAttacking;

    /// <summary>The unit has started dying. Once it has left the board this is clear again.</summary>
    public bool isDeath;

    public bool isTheBoss;
    public bool isTheLastBoss;
    public bool isDomination;

    /// <summary>The multiplier of the unit's next blow.</summary>
    public float crit = 1;

    /// <summary>Extra power with each gain, from a critical potion.</summary>
    public int critPotionAddPower;

    /// <summary>Extra power with the next gain, from the collisions of this action.</summary>
    public int collisionDamage;

    /// <summary>Percent added by potions.</summary>
    public float potionAvoid, potionCrit;

    /// <summary>The unit is evading the attack now under way, towards <see cref="avoidPos"/>.</summary>
    public bool isAvoid;

    public Cell avoidPos;
    public AvoidState avoidState;

    /// <summary>The next evasion is sure.</summary>
    public bool onetimeAvoid;

    /// <summary>After a berserk blow, a hit that the unit absorbs gives it power.</summary>
    public bool furyAvoid;

    /// <summary>The unit's attacks cannot be evaded.</summary>
    public bool unavoidable;

    public int isStunTurnCount;
    public bool isWeakness;
    public int isWeaknessCount;
    public int isShadowStrikeCount;
    public int timeBombCount;

    /// <summary>The werewolf has shown itself, with the power of <see cref="baseCorePower"/>.</summary>
    public bool isWerewolf;

    public int baseCorePower;

    /// <summary>The mirror has made its copy.</summary>
    public bool isMirror;

    private readonly AttackSequenceManager _sequenceManager = new();

    public UnitStatus Status { get; private set; } = null!;

    public UnitVisuals Visuals { get; private set; } = null!;

    public UnitDropItem DropItems { get; private set; } = null!;

    /// <summary>Only a hero leaves a trail.</summary>
    public MoveShadow? MoveShadow { get; private set; }

    public UnitSaveData Save => unitData.unitSaveData;

    public AutoUnitData Auto => unitData.autoUnit;

    public Cell Cell
    {
        get => unitData.pos;
        set => unitData.pos = value;
    }

    /// <summary>Health and attack strength at once. An ally's stops at the bound of a saved power.</summary>
    public int Power
    {
        get => Save.power;
        set => Save.power = IsAlly ? Math.Min(value, SaveBounds.MostPower) : value;
    }

    public bool IsAlly => Tag == Utils.Ally;

    public bool IsEnemy => Tag == Utils.Enemy;

    /// <summary>Neither dying nor back in the pool.</summary>
    public bool IsOnBoard => Active && !isDeath;

    public Cell GetPosition() => Cell;

    public SpriteNode GetSprite() => spriteRenderer;

    /// <summary>Makes this object a fresh unit of a kind from the run's table for its side.</summary>
    public void InitializeUnit(UnitName unitName, Cell startPos, string unitTag)
    {
        unitData = UnitManager.GetUnitDataListByTag(unitTag)[unitName].DeepCopy();
        Cell = startPos;
        Status = new UnitStatus(this);
        Visuals = new UnitVisuals(this);
        DropItems = new UnitDropItem(this);
        targetUnitList = UnitManager.GetTargetUnitListByTag(unitTag);
        ResetUnit();
        Tag = unitTag;
        MoveShadow = IsAlly && !Save.npc ? new MoveShadow(this) : null;
        (isAttacking, isAvoid, isStunTurnCount, avoidState) = (false, false, 0, AvoidState.None);
        _sequenceManager.Clear();

        if (IsAlly && Save.armors is [var armor, ..] && Utils.ReturnEquipmentData(armor.itemName) is { } row)
            unitData.equipmentAuraType = row.equipmentAttributes.equipmentAuraType;

        Status.SetTimeBombCount();
        InitializeLooks();
        InitializeStyles();
        UnitManager.OnAllUnitsDeactivate += HandleDeactivation;
    }

    /// <summary>Forgets all that a battle did to the unit. Its definition stays readable.</summary>
    public void ResetUnit()
    {
        isDeath = isDomination = isTheBoss = isTheLastBoss = false;
        furyAvoid = isWerewolf = isMirror = isWeakness = false;
        isWeaknessCount = isShadowStrikeCount = 0;
        avoidPos = default;
        getDropItems.Clear();
        ResetLooks();
        ResetStatsWithPotion();
    }

    /// <summary>Ends what potions and the last action gave.</summary>
    public void ResetStatsWithPotion()
    {
        onetimeAvoidAura.Stop();
        avoidPotionAura.Stop();
        critPotionAura.Stop();
        unavoidableAura.Stop();
        potionAvoid = potionCrit = 0;
        onetimeAvoid = unavoidable = false;
        crit = 1;
        critPotionAddPower = collisionDamage = 0;
    }

    /// <summary>Ends the taunt and stands the unit upright.</summary>
    public void TurnOnResetElement()
    {
        tauntStunShield.Active = false;
        Rotation = Turn = 0;
    }

    public void HandleDeactivation() => Active = false;

    /// <summary>Puts the unit on a cell at once, at the size of the board's cells.</summary>
    public void PlaceOn(Cell cell)
    {
        Cell = cell;
        Position = TileManager.Inst.GetTilePosition(cell);
        BoardLayout.Fit(this);
    }

    /// <summary>Makes an enemy an allied NPC. The caller moves it between the lists.</summary>
    public void JoinAllies()
    {
        Tag = Utils.Ally;
        Save.npc = true;
        power.Color = PowerLabel.DominatedColor;
        targetUnitList.Clear();
    }

    /// <summary>Makes the unit the floor's boss: stronger, and shielded until it stands alone.</summary>
    public void SetBossUnit()
    {
        isTheBoss = true;
        isTheLastBoss = TileManager.IsLastFloor;
        GameManager.Inst.boss = this;

        int floorPower = UnitManager.FloorEnemyPower();
        Power += floorPower + (int)((isTheLastBoss ? 2.5f : 0.5f) * floorPower);
        ChangeShieldMaterial(ShieldMaterial.Boss);
        shield.Active = true;
    }

    /// <summary>A hero with enough experience gains one level.</summary>
    public void LevelUpCheck(Action? onComplete = null)
    {
        if (!IsEnemy && !Save.npc && Utils.CanLevelUp(unitData)
            && Save.expPoints >= DataManager.Inst.levelData.data[Save.level - 1])
        {
            SoundUtility.PlaySfx(SfxName.SaveMoon);
            Save.expPoints = 0;
            Save.level++;
            Save.levelPoint++;
            Visuals.PowerTextValueChanger();
            Visuals.LevelUpParticlePlay();
        }

        isAttacking = false;
        onComplete?.Invoke();
    }

    public override string ToString() => $"{Tag} {unitData.unitName} at {Cell}";

    protected override void OnHidden()
    {
        UnitManager.OnAllUnitsDeactivate -= HandleDeactivation;
        ResetUnit();
    }
}
