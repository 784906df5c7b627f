namespace Gloamfall.Data;

/// <summary>The playable heroes, in the order of the hero catalogue, named as in <see cref="UnitName"/>.</summary>
public enum HeroNameList
{
    BraveKnight,
    FineBowman,
    FlutteringPixie,
    WiseWizard,
    MadBerserker,
    SilentRanger,
    MagicalFairy,
    FlameMagus,
    DwarfHammersmith,
    DarkElfAssassin,
    HolyCherubim,
}

/// <summary>A hero's class, which decides what it can wear.</summary>
public enum UnitType
{
    None,
    Knight,
    Archer,
    Fairy,
    Magician,
}

/// <summary>What a unit is. Field obstacles are units of the race <see cref="Obstacle"/>.</summary>
public enum UnitRace
{
    Human,
    Elf,
    Dwarf,
    Orc,
    Mummy,
    Demon,
    Animal,
    Summon,
    Elemental,
    Zombie,
    Vermin,
    Skeleton,
    Vampire,
    Lizardfolk,
    Monster,
    Goblin,
    Obstacle,
    Kobold,
    Angel,
    Ratkin,
    Gnoll,
    DarkElf,
    Devil,
    Giant,
    Dragon,
    Werewolf,
    Merfolk,
    Bugbear,
    Mechanic,
    Gnome,
    Halfling,
}

/// <summary>How an enemy picks its target and its cell: a ranged one keeps its distance.</summary>
public enum AttackType
{
    Melee,
    Range,
}

/// <summary>The chains in which servants are opened.</summary>
public enum ServantKind
{
    Zombie,
    Skeleton,
    Mummy,
    Goblin,
    Mythic,
}

/// <summary>The obstacle that a unit may leave on the board.</summary>
public enum ObstacleSpawnType
{
    None,
    Tree,
}

/// <summary>Why a unit joins a floor that is already set up; decides its entrance and its side.</summary>
public enum EventSpawnType
{
    Event,
    Gloamfall,
    Reward,
    EnemySpawn,
    MoveSpawnEnemy,
    Servant,
    MoveSpawnAlly,
    MoveSpawnDomination,
}
