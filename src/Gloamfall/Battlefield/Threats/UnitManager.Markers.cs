namespace Gloamfall.Battlefield;

// The markers that show which cells the enemies threaten.
public sealed partial class UnitManager
{
    /// <summary>Replaces every marker with one for each cell that an enemy threatens now.</summary>
    public void UpdateEnemyAttackablePositions()
    {
        UpdateAllEnemyAttackablePositionsActiveFalse();
        var grid = TileManager.Inst;
        grid.AttackablePoints = [];

        var threats =
            from enemy in GameManager.Inst.enemyUnits
            from cell in enemy.ChangeAutoAttackStyle(enemy.Auto.autoAttackStyle, enemy.Auto.range).Keys
            group enemy by cell;

        foreach (var threat in threats)
        {
            var marker = ObjectPooler.SpawnFromPool<AttackablePoint>(
                PoolObject.EnemyAttackableHighlightPointer, grid.GetTilePosition(threat.Key));
            grid.AttackablePoints[threat.Key] = marker;
            marker.AttackableCount(threat.Count(), [.. threat]);
        }
    }

    public static void UpdateAllEnemyAttackablePositionsActiveFalse() =>
        TileManager.HideAll(PoolObject.EnemyAttackableHighlightPointer);
}
