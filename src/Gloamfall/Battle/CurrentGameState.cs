namespace Gloamfall.Battle;

/// <summary>The steps of a battle. <see cref="GameManager.state"/> holds that of the state created last.</summary>
public enum CurrentGameState
{
    SetStage,
    SetBattle,
    AllyTurn,
    EnemyTurn,
    NpcTurn,
    Victory,
    Defeat,
    CardSkillSelect,
    BattleRepeat,
    GloamfallAndReward,
    Event,
    FieldCleaner,
    AllyFieldEffect,
    GameIntro,
    SaveLight,
    GoLobby,
    WhiteNight,
    EnemyFieldEffect,
    FieldCleanerShop,
    Revive,
    HardModeSaveLight,
    Auto,
}
