namespace Gloamfall.Services;

// Rules that read the running battle.
public static partial class Utils
{
    private const int TowerFieldDamage = 20;
    private const int TowerFearDamage = 10;

    private static GameManager Game => GameManager.Inst;

    /// <summary>The damage of a poisoned or burning cell.</summary>
    public static int CalculateFieldDamage() =>
        Store.hardMode ? TowerFieldDamage : Game.equipmentAddFieldDamage * ((Game.currentStageNumber + 40) / 3);

    public static int CalculatFearDamage() =>
        Game.fearDamageIncreaseRate * (Store.hardMode ? TowerFearDamage : (Game.currentStageNumber + 5) / 5);

    /// <summary>Obstacles do not count.</summary>
    public static int ReturnAliveAllyCount() => Game.allyUnits.Count(IsCreature);

    /// <summary>Obstacles do not count.</summary>
    public static int ReturnAliveEnemyCount() => Game.enemyUnits.Count(IsCreature);

    /// <summary>The focus rate of the servants alive on the board.</summary>
    public static int SetFocusRateGame() => CalculateFocusRate(Game.allyUnits
        .Select(unit => unit.unitData.unitSaveData)
        .Where(record => record is { npc: true, deploy: true, power: > 0 }));

    public static PoolObject SpawnPaticleReturn(EventSpawnType type) =>
        type == EventSpawnType.Gloamfall ? PoolObject.EnemySpawnPaticle : PoolObject.AllySpawnPaticle;

    public static string SpawnTypeToUnitTagReturn(EventSpawnType type) =>
        type is EventSpawnType.Gloamfall or EventSpawnType.Reward or EventSpawnType.EnemySpawn
            or EventSpawnType.MoveSpawnEnemy or EventSpawnType.MoveSpawnDomination
            ? Enemy
            : Ally;

    /// <summary>Spins the tiles, then moves every enemy to a new cell.</summary>
    public static void FieldEnemyShuffle()
    {
        // A selected card's targets would be out of date.
        TouchManager.Inst.ChangeStateNone();
        var release = GameUIManager.Inst.Hold();
        TileManager.Inst.ApplyRotationEffectToAllTiles(() => TileManager.Inst.ChangeEnemyUnitPositions(() =>
        {
            TouchManager.ClearTileHighlight();
            UnitManager.Inst.UpdateAllPositions(Game.currentTurnAllyUnit);
            GameUIManager.Inst.isShuffle = false;
            release();
        }));
    }

    private static bool IsCreature(Unit unit) => unit.unitData.unitRace != UnitRace.Obstacle;
}
