namespace Gloamfall.Battle;

// The pointers that answer a press.
public sealed partial class TouchManager
{
    public static void UpdateAllyMovablePositions(Unit unit) =>
        UnitManager.Inst.MovablePositions = unit.ChangeMoveStyle(unit.unitData.moveStyle);

    /// <summary>Marks the cells that a hero can reach.</summary>
    public static void TouchAllyUnitHighlightTiles(Unit unit)
    {
        UpdateAllyMovablePositions(unit);
        TileManager.Inst.HighlightPositions(HighlightType.Move);
    }

    public static void UpdateEnemyTouchUnitInteractionAreas(Unit unit)
    {
        UpdateAllyMovablePositions(unit);
        UnitManager.Inst.AttackablePositions = unit.ChangeAutoAttackStyle(unit.Auto.autoAttackStyle, unit.Auto.range);
    }

    /// <summary>Marks a unit that acts by itself, and the cells that it threatens.</summary>
    public static void HighlightEnemyUnitPointTile(Unit unit)
    {
        HighlightOnePointTile(unit.Cell);
        UpdateEnemyTouchUnitInteractionAreas(unit);
        TileManager.Inst.HighlightPositions(HighlightType.Attack);
    }

    /// <summary>Marks one cell in place of all that was marked.</summary>
    public static void HighlightOnePointTile(Cell cell)
    {
        ClearTileHighlight();
        TileManager.Inst.HighlightOnePointTile(cell);
    }

    public static void ClearTileHighlight()
    {
        TileManager.ClearHighlightTiles(PoolObject.CurrentUnitHighlightPointer);
        TileManager.ClearHighlightTiles(PoolObject.MovableHighlightPointer);
    }
}
