namespace Gloamfall.Data;

/// <summary>How a unit moves. Saves store the values: add new members at the end only.</summary>
public enum MoveStyle
{
    Pawn = 0,
    Rook = 1,
    Knight = 2,
    Bishop = 3,
    Queen = 4,
    King = 5,
    Arrow = 6,
    Cross = 7,
    AntiRook = 8,
    Square = 9,
    FuryQueen = 10,
    Sniper = 11,
    Teleport = 12,
    FirewallRook = 13,
    FirewallBishop = 14,
    Taunt = 15,
    Fix = 16,
    Dagger = 17,
    Domination = 18,
}

/// <summary>How a unit strikes. Saves store the values: add new members at the end only.</summary>
public enum AttackStyle
{
    OneHit = 0,
    DoubleHit = 1,
    Swap = 2,
    Charge = 3,
    Throw = 4,
    OnePointMagic = 5,
    AvoidMelee = 6,
    AvoidRange = 7,
    OneHitAndAvoid = 8,
    OneHitSleepAllDirections = 9,
    BerserkFury = 10,
    ThrowSniper = 11,
    RabbitTransformation = 12,
    OnePointMagicAndShield = 13,
    TeleportMagic = 14,
    OnePointMagicMeteorFire = 15,
    OnePointMagicPoisonSpawn = 16,
    FireWallMove = 17,
    AvoidMagic = 18,
    ThrowExplosion = 19,
    TauntStunShield = 20,
    NinePointMagicMeteorFire = 21,
    HoldGround = 22,
    ShadowStrike = 23,
    SwapAssassin = 24,
    NoAttack = 25,
    DominationAttack = 26,
}

/// <summary>The skill on a card. Saves store the values: add new members at the end only.</summary>
public enum SkillStyle
{
    NoneSkill = 0,
    OneMoreTime = 1,
    PhysicalCross = 2,
    PhysicalAll = 3,
    Shield = 4,
    ShieldZone = 5,
    ExpandingQueenAttack = 6,
    PhysicalDiagonal = 7,
}

/// <summary>The shape of a unit's threat zone.</summary>
public enum AutoAttackStyle
{
    CrossMelee,
    DiamondMelee,
    CrossRange,
    DiamondRange,
    SkipOneCrossRange,
    SkipOneDiamondRange,
    AntiRookRange,
    SkipOneSixteenPointRange,
    DiagonalMelee,
    DiagonalRange,
}

/// <summary>The spell of a magic attacker; each but the first is also a <see cref="PoolObject"/>.</summary>
public enum MagicStyle
{
    NoneMagic,
    DarkForceMagic,
    SpawnDropRockMagic,
    SpawnPopupRockMagic,
    ThunderMagic,
    MeteorFire,
    BloodExplosion,
    StoneTornado,
    PoisonSpawnMagic,
}

/// <summary>The icons of the attack styles that cards carry.</summary>
public enum AttackStyleIcon
{
    Blank, Throw, Swap, Charge, OneHitAndAvoid, OneHitSleepAllDirections, BerserkFury, ThrowSniper,
    RabbitTransformation, OnePointMagicAndShield, OnePointMagicMeteorFire, TeleportAndShield, FireWallMove, TauntMove,
    ShadowStrike, SwapAssassin, Domination,
}
