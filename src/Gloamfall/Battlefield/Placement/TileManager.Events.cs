namespace Gloamfall.Battlefield;

// What happens to the board itself during a floor: shuffles, rockfalls and the queen tile.
public sealed partial class TileManager
{
    private const float ShuffleSpinSeconds = 0.5f;

    /// <summary>Moves every enemy to a new random cell. The caller refreshes the registry.</summary>
    public void ChangeEnemyUnitPositions(Action? onComplete) => StartRoutine(ShuffleEnemies(onComplete));

    /// <summary>Marks one cell for each enemy that makes rocks fall.</summary>
    public void GenerateRockfallTile(Action? onComplete = null)
    {
        int rocks = GameManager.Inst.enemyUnits.Count(enemy => enemy.Auto.rockfall);
        foreach (var cell in GetRandomEnemySpawnPositions(CellsWithout(obstaclesPos, EnemyCells), rocks))
        {
            SoundUtility.PlaySfx(SfxName.TeleportOn);
            PlayEffect(PoolObject.AllySpawnPaticle, cell);
            rockfallTilePos.Add(cell);
            rockfallTileObjects.Add(ObjectPooler.SpawnFromPool(PoolObject.RockfallTile, GetTilePosition(cell)));
        }

        onComplete?.Invoke();
    }

    /// <summary>Drops a rock on every marked cell, killing an ally there. Tells whether any rock fell.</summary>
    public void Rockfall(Action<bool>? onComplete)
    {
        if (rockfallTilePos.Count == 0)
            onComplete?.Invoke(false);
        else
            StartRoutine(DropRocks(() => onComplete?.Invoke(true)));
    }

    /// <summary>Puts a queen tile on a free cell, if this is one of the floors that get one.</summary>
    public void GenerateQueenTile(Action? onComplete = null)
    {
        var game = GameManager.Inst;
        if (game.queenTileSpawnFloor.Contains(game.currentFloorNumber)
            && RandomCell(CellsWithout(obstaclesPos, AllyCells, EnemyCells)) is { } cell)
        {
            queenTilePos.Add(cell);
            ObjectPooler.SpawnFromPool(PoolObject.QueenTile, GetTilePosition(cell));
            BattleTips.Introduce(
                TipWindowTypeGame.QueenZone, TipManager.Inst.gamePlayQueenZone, TutorialList.QueenZone);
        }

        onComplete?.Invoke();
    }

    private IEnumerator ShuffleEnemies(Action? onComplete)
    {
        var enemies = GameManager.Inst.enemyUnits.ToList();
        var free = CellsWithout(UnitManager.Inst.AllObstaclePositions, AllyCells, DropItems.Keys);

        // With too few cells to go round, somebody would be left under another enemy: nobody moves.
        var cells = free.Count < enemies.Count ? [] : GetRandomEnemySpawnPositions(free, enemies.Count);
        var landings = new Countdown(onComplete);
        foreach (var (enemy, cell) in enemies.Zip(cells))
        {
            enemy.Spin(ShuffleSpinSeconds);

            // Timed apart from the spin, which another spin or the enemy's death would cut short.
            Tween.After(ShuffleSpinSeconds, () => enemy.PlaceOn(cell)).For(this).OnComplete(landings.Add());
            yield return Utils.Seconds01;
        }

        landings.Close();
    }

    private IEnumerator DropRocks(Action onComplete)
    {
        var deaths = new Countdown(onComplete);
        foreach (var (cell, warning) in rockfallTilePos.Zip(rockfallTileObjects).ToList())
        {
            SoundUtility.PlaySfx(SfxName.TeleportOn);
            PlayEffect(PoolObject.Rockfall, cell);
            warning.Active = false;
            yield return Utils.Seconds02;

            SoundUtility.PlaySfx(SfxName.Explosion);
            GameManager.Inst.allyUnits.Find(ally => ally.Cell == cell)?.Death(deaths.Add());
        }

        ClearRockfallWarnings();
        deaths.Close();
    }

    private void ClearRockfallWarnings()
    {
        ResetEffectTileList(rockfallTilePos, PoolObject.RockfallTile);
        rockfallTileObjects.Clear();
    }
}
