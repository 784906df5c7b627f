namespace Gloamfall.Battlefield;

// The enemies with which a floor begins.
public sealed partial class TileManager
{
    private const int FirstBossFloor = 4;

    /// <summary>Whether the floor being played is the last of its run.</summary>
    public static bool IsLastFloor =>
        GameManager.Inst.currentFloorNumber == DataManager.Inst.stage.floorDatas.Length - 1;

    private static bool IsBossFloor => DataManager.Inst.hardMode || IsLastFloor
        || (GameManager.Inst.currentFloorNumber is >= FirstBossFloor and var floor && floor % 2 == 0);

    /// <summary>Places the floor's enemies from both ends of the board, and now and then a fire trap.</summary>
    public void EnemyUnitInitialization(Action? onComplete) => StartRoutine(EnterEnemies(onComplete));

    private IEnumerator EnterEnemies(Action? onComplete)
    {
        ClearEnemies();
        var kinds = DataManager.Inst.stage.floorDatas[GameManager.Inst.currentFloorNumber].spawnEnemies
            .SelectMany(spawn => Enumerable.Repeat(spawn.enemyName, spawn.count)).ToList();
        var free = CellsWithout(obstaclesPos, AllyCells);
        var cells = GetEnemySpawnPositions(free, kinds.Count);

        if (RollFireTrap() && free.Count > cells.Count)
        {
            (var trapCell, cells) = MakeRoomForFireTrap(free, cells);
            BattleTips.Introduce(TipWindowTypeGame.FireTrap, TipManager.Inst.gamePlayFireTrap, TutorialList.FireTrap);
            var trap = UnitCreate.CreateUnit(UnitName.FireTrap, trapCell, Utils.Enemy);
            trap.Power = 1;
            Enlist(trap);
            yield return Utils.Seconds01;
        }

        for (int i = 0; i < cells.Count; i++)
        {
            Enlist(CreateFloorEnemy(kinds[i], cells[i], boss: i == 0 && IsBossFloor));
            yield return Utils.Seconds01;
        }

        onComplete?.Invoke();
    }

    /// <summary>Takes away what is left of the enemy side: fire traps outlive their floor's last enemy.</summary>
    private static void ClearEnemies()
    {
        foreach (var leftover in GameManager.Inst.enemyUnits.ToList())
            leftover.Dismiss();
        UnitManager.Inst.EnemyPositionsMap.Clear();
    }

    private static bool RollFireTrap() =>
        GameManager.Inst is { currentStageNumber: > 0, currentFloorNumber: > 0 }
        && !IsLastFloor && !DataManager.Inst.hardMode && Rng.Range(0, 2) == 1;

    /// <summary>A central cell that no enemy will take; else the first spawn cell, and the enemies move on.</summary>
    private static (Cell Trap, List<Cell> Enemies) MakeRoomForFireTrap(List<Cell> free, List<Cell> enemyCells)
    {
        if (RandomCell([.. GetCentralPositions(free, 1).Except(enemyCells)]) is { } central)
            return (central, enemyCells);

        var spawnCells = GetEnemySpawnPositions(free, enemyCells.Count + 1);
        return (spawnCells[0], spawnCells[1..]);
    }

    private static Unit CreateFloorEnemy(UnitName kind, Cell cell, bool boss)
    {
        var enemy = UnitCreate.CreateUnit(kind, cell, Utils.Enemy);
        if (boss)
        {
            enemy.SetBossUnit();
        }
        else
        {
            enemy.Power = UnitManager.FloorEnemyPower();
            enemy.Status.DoppelgangerCoreStats();
        }

        if (enemy.Auto.ironStamina)
            enemy.Power += ConstData.IronStamina;
        enemy.Status.WerewolfCoreStats();
        return enemy;
    }

    private static void Enlist(Unit enemy)
    {
        enemy.Visuals.PowerTextValueChanger();
        GameManager.Inst.enemyUnits.Add(enemy);
        UnitManager.Inst.EnemyPositionsMap[enemy.Cell] = enemy;
        enemy.Spin(0.5f, turns: -3);
    }
}
