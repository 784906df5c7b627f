namespace Gloamfall.Dev.Shots;

/// <summary>
/// The widest boards of each kind on the third stage's boss floor, with units in their outermost cells, as the camera
/// sees them at either end of its follow.
/// </summary>
internal sealed class BoardTour() : Tour("board")
{
    private const int BossStage = 2;

    private static readonly (string Name, string[] Rows)[] Shapes =
    [
        ("5x7", ["#####", "#####", "#####", "##.##", "#####", "#####", "#####"]),
        ("6x6", ["######", "######", "######", "######", "######", "######"]),
        ("7x6", ["#######", ".#####.", ".#####.", ".#####.", ".#####.", "#######"]),
        ("7x7", ["..###..", "..###..", "#######", "#######", "#######", "..###..", "..###.."]),
    ];

    protected override void Walk()
    {
        StartInTown(Veteran.Prepare);
        Game.StartBattle(BossStage, prepare: battle => battle.currentFloorNumber = Game.Store.stage.floorDatas.Length - 1);
        var kinds = Game.Battle.enemyUnits.Select(enemy => enemy.unitData.unitName).ToList();
        foreach (var (name, rows) in Shapes)
        {
            Cell[] cells = [.. new FieldShape(rows).Cells];
            bool landed = false;
            TileManager.Inst.LayBoard(cells, () => landed = true);
            Game.WaitUntil(() => landed, what: $"the board {name} has landed");
            Populate(cells, kinds);
            foreach (var (side, x) in new[] { ("left", -Utils.PanReach), ("right", Utils.PanReach) })
            {
                Utils.MainCamera.X = x;
                Shoot($"{name}-{side}", after: 0.5f);
            }

            Utils.MainCamera.X = 0;
        }

        BesideTheBoss();
    }

    /// <summary>The boss just under the acting hero, as a blow lands on the hero.</summary>
    private void BesideTheBoss()
    {
        var boss = Game.Battle.boss!;
        var taken = UnitManager.GetAllUnits().Select(unit => unit.Cell).ToHashSet();
        Game.Hero.PlaceOn(UnitPathfinding.AllDirections().Select(step => boss.Cell + step)
            .First(cell => TileManager.Inst.AllTilePositionsMap.ContainsKey(cell) && !taken.Contains(cell)));
        UnitManager.Inst.UpdateAllPositions(Game.Hero);
        Game.Hero.Visuals.OnOffUnitCursor(true);
        Game.Run(1);
        UnitVisuals.HitBlood(Game.Hero);
        Shoot("boss-beside-hero", after: 0.1f);
    }

    /// <summary>The hero and the boss in the two outermost columns, and the boss's company in the corners.</summary>
    private void Populate(Cell[] cells, List<UnitName> kinds)
    {
        var (min, max) = BoardLayout.Bounds(cells);
        var left = cells.Where(cell => cell.X == min.X).OrderBy(cell => cell.Y).ToList();
        var right = cells.Where(cell => cell.X == max.X).OrderBy(cell => cell.Y).ToList();
        Game.Hero.PlaceOn(left[left.Count / 2]);
        Cell[] places = [right[right.Count / 2], right[0], right[^1], left[0], left[^1]];
        foreach (var (kind, cell) in kinds.Zip(places.Distinct().Where(cell => cell != Game.Hero.Cell)))
        {
            var enemy = UnitCreate.CreateUnit(kind, cell, Utils.Enemy);
            Game.Battle.enemyUnits.Add(enemy);
            if (kind == kinds[0])
                enemy.SetBossUnit();
        }

        UnitManager.Inst.UpdateAllPositions(Game.Hero);
        UnitManager.GetAllUnits().ForEach(unit => unit.Visuals.PowerTextValueChanger());
        UnitManager.SetAllunitsPowerUI(true);
        Game.Run(1);
    }
}
