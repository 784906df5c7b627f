/*
 * Forms the resting state to which a finished card action or closed settings return. Entry drops
 * the card selection and clears old marks; each press then looks for a unit first and a tile
 * second, so a unit hides the tile under it.
 */
namespace Gloamfall.Battle;

/// <summary>No card is selected: a press inspects a unit or a tile.</summary>
public sealed class NoneState(TouchManager touch) : TouchState(touch, Battle.Touch.NoneState)
{
    public override void OnStateEnter()
    {
        Hud.PotionBagClose();
        Turn.ActionCountResetNoParticle();
        CardManager.Inst.currentSelectCard.transform = null;
        Hud.closeSettingPopBg.Active = false;
        CardSetup.NoneStateHandCardDownTween();
        ClearInspection();
        Utils.UpdateCameraPosition(Hero);
    }

    public override void HandleInput(Cell cell)
    {
        // Comes before the NoCell test, so it also runs for a press that yields no cell.
        Hud.bottomUIPotionInformation.UpdateInformationUICanvas(false);
        if (cell == TouchManager.NoCell)
            return;

        if (Registry.EnemyPositionsMap.TryGetValue(cell, out var unit)
            || Registry.AllyPositionsMap.TryGetValue(cell, out unit))
            Inspect(unit);
        else if (TileManager.Inst.AllTilePositionsMap.TryGetValue(cell, out var tile))
            Inspect(tile);
    }

    private static void Inspect(Unit unit)
    {
        // The first branch overwrites the registry's MovablePositions with this unit's cells;
        // CardSelectState works them out again for the hero on entry.
        if (unit.IsEnemy || unit.Save.npc)
            TouchManager.HighlightEnemyUnitPointTile(unit);
        else
            TouchManager.HighlightOnePointTile(unit.Cell);
        Information.SetTopInformationUnitData(unit);
    }

    private static void Inspect(Tile tile)
    {
        TouchManager.HighlightOnePointTile(tile.pos);
        Information.SetTopInformationTileData(tile);
    }
}
