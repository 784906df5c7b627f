namespace Gloamfall.Data;

/// <summary>First-visit tips of the lobby; the value indexes the save's tip flags.</summary>
public enum TipWindowTypeLobby
{
    HeroClick,
    FoundryClick,
    ForgeClick,
    TempleClick,
    LakeClick,
    TavernClick,
    TombClick,
    SpecialShopClick,
}

/// <summary>First-visit tips of the battle; their flags follow the lobby's in the save.</summary>
public enum TipWindowTypeGame
{
    GamePlay,
    GameReward,
    QueenZone,
    MimicZone,
    FireTrap,
}

/// <summary>The guided tutorials; the value indexes the save's tutorial flags.</summary>
public enum TutorialList
{
    GameStart,
    Foundry,
    Forge,
    Temple,
    Lake,
    Tavern,
    Tomb,
    GameScene,
    QueenZone,
    MimicZone,
    FireTrap,
}

/// <summary>The clicks that a tutorial can wait for.</summary>
public enum TutorialActionName
{
    NoneClick,
    FieldHeroClick,
    HeroDeployClick,
    GameStart,
    FoundryClick,
    ForgeClick,
    TempleClick,
    LakeClick,
    TavernClick,
}

/// <summary>The daily missions, in the order of their catalogue and of the save's checks.</summary>
public enum MissionDayType
{
    GeneralDungeonChallenge1,
    GeneralDungeonVictory2,
    TrialTowerChallenge3,
    TrialTowerFloorClear4,
    SmeltAnything5,
    SynthesizeAnything6,
    EnhanceEquipment7,
    DestroyEquipment8,
    DonateItem9,
    ServantDeploy,
    ServantRevive,
}

/// <summary>The weekly missions; the value is also the index of the tower.</summary>
public enum MissionWeekType
{
    TowerGiant,
    TowerDevil,
    TowerDragon,
    TowerMythic,
}

/// <summary>The leaderboards; the name is the backend's statistic.</summary>
public enum LeaderboardType
{
    BattlePoint,
    HighestLevelUpgradedEquipment,
    HighestStage,
}
