namespace Gloamfall.Data;

/// <summary>An item's category, which decides where it goes and how it is used.</summary>
public enum DropItemType
{
    Coin,
    Potion,
    Ore,
    Cotton,
    Herb,
    QuestItem,
    RecipeLake,
    RecipeFoundry,
    SkillPointReset,
    Rune,
    Weapon,
    Armor,
    Gem,
    Fish,
    FieldShuffle,
    Accessories,
    Scroll,
    Soul,
}

/// <summary>How rare an item is; sets the price and drop rate of dropped equipment.</summary>
public enum Rarity
{
    Common,
    Rare,
    Legendary,
    Mythic,
}

/// <summary>Which list an equipment scroll draws from.</summary>
public enum ScrollType
{
    None,
    Weapon,
    Armor,
}

/// <summary>The colour of an item's drop effect.</summary>
public enum ParticleColor
{
    Yellow,
    Blue,
    Red,
    Green,
}

/// <summary>A weapon, an armour and an accessory kind for each hero class.</summary>
public enum EquipmentType
{
    SwordAndMace,
    SteelArmor,
    Bow,
    LeatherArmor,
    Orb,
    ClothArmor,
    MagicWand,
    MagicRobe,
    None,
    KnightAccessories,
    ArcherAccessories,
    FairyAccessories,
    MagicianAccessories,
}

/// <summary>The aura of a golem, or of a piece made from one.</summary>
public enum EquipmentAuraType
{
    None,
    FleshGolemAura,
    IceGolemAura,
}

/// <summary>What a piece grants besides its numbers.</summary>
public enum EquipmentSkill
{
    None,
    FixedAvoid50,
    IncreasePower,
    IncreaseAvoid,
    IncreaseCritical,
    FixedCritical50,
    SummonFenrir,
    ReviveWith50PercentHealth,
    DoubleFieldDamage,
    ImmunityToPoison,
    ImmunityToFire,
    IncreasePowerOnFireDamage,
    ImmunityToCounterAttack,
    HoldGroundToAttack,
    MoveToHeal,
    MoveToAllHeal,
    ImmunityToWeakness,
    MoveToShield,
    AttackToShield,
    DoubleAttackGuaranteedBlock,
    CritReduction20Percent,
}
