/*
 * Reads stages and towers through one shared path, and board shapes through another. Stages walks
 * the files in order and gives each row to Stage, which reads its floors and checks that the
 * floors to be generated have enemies to draw from. Boards builds four lists of shapes, each drawn
 * as rows of marks. A rule that is broken throws a ContentException naming the place.
 */
namespace Gloamfall.Data;

/// <summary>Reads the stages, the towers and the shapes of their boards.</summary>
internal static class StageReader
{
    public static StageEnemyAndFloorDifficulty[] Stages(
        IEnumerable<JsonEntry> files, IReadOnlyList<LanguageStageTitleKey> order)
    {
        // One Lineup runs across all files, so the file order matters as well: if the first file
        // holds three stages, the second must begin with the fourth name. The name is checked
        // before Stage reads the other fields.
        var names = new Lineup<LanguageStageTitleKey>(order);
        return [.. files.SelectMany(file => file.Rows(row => Stage(row, names.Next(row["name"]))))];
    }

    public static TilemapSize Boards(JsonRow file) => new()
    {
        small = Shapes(file["small"]),
        medium = Shapes(file["medium"]),
        large = Shapes(file["large"]),
        lobbyOnly = Shapes(file["lobby"]),
    };

    private static StageEnemyAndFloorDifficulty Stage(JsonRow row, LanguageStageTitleKey name)
    {
        var stage = new StageEnemyAndFloorDifficulty
        {
            name = name,
            totalFloor = row["totalFloor"].Int(atLeast: 1),
            floorDatas = row.Optional("floors")?.List(Floor) ?? [],
            stageEliteEnemies = [.. row.Names<UnitName>("elite").Select(kind => new StageEnemies(kind))],
            stageNormalEnemies = [.. row.Names<UnitName>("normal").Select(kind => new StageEnemies(kind))],
            bossFloor = Floor(row["bossFloor"]),
            dropItems = row.Names<DropItemName>("drops"),
            recipes = row.Names<DropItemName>("recipes"),
            eventUnit = row.Optional("eventUnits")?.Rows(EventUnit) ?? [],
        };

        row.Require(stage.floorDatas.Length <= stage.totalFloor, "it has more floors than totalFloor");
        // At most one floor may be left undescribed without the enemy lists. With a totalFloor of
        // 10, nine or ten described floors pass on their own, while eight need at least one elite
        // and one normal enemy.
        row.Require(
            stage.floorDatas.Length >= stage.totalFloor - 1
            || stage is { stageEliteEnemies.Count: > 0, stageNormalEnemies.Count: > 0 },
            "its generated floors need elite and normal enemies");
        return stage;
    }

    private static StageData Floor(JsonEntry counts)
    {
        // Enemy kinds are the keys, so a kind can stand once per floor, with its number as the
        // value.
        var enemies = counts.Map((UnitName kind, JsonEntry count) => new SpawnEnemy(kind, count.Int(atLeast: 1)));
        counts.Require(enemies.Length > 0, "a floor needs an enemy");
        return new StageData { spawnEnemies = [.. enemies] };
    }

    private static StageEventUnit EventUnit(JsonRow row) => new()
    {
        eventUnitName = row["name"].Name<UnitName>(),
        heroIndex = row["heroIndex"].Int(),
        spawnFloor = row["spawnFloor"].Int(atLeast: 1),
    };

    private static FieldShape[] Shapes(JsonEntry list)
    {
        var shapes = list.List(Shape);
        list.Require(shapes.Length > 0, "needs a shape");
        return shapes;
    }

    private static FieldShape Shape(JsonEntry picture)
    {
        string[] rows = picture.List(row => row.Text());
        // rows[0] is read just when there is a row to compare, so an empty picture does not fail
        // on this line.
        picture.Require(rows.All(row => row.Length == rows[0].Length), "its rows differ in length");
        // Runs before the shape is built, so FieldShape gets no marks but the two it defines.
        picture.Require(rows.All(row => row.All(mark => mark is FieldShape.TileMark or FieldShape.HoleMark)),
            $"a shape is drawn with {FieldShape.TileMark} and {FieldShape.HoleMark}");
        var shape = new FieldShape(rows);
        // A picture of nothing but holes is well formed up to here, but would leave a board with
        // no place to stand.
        picture.Require(shape.Cells.Any(), "it has no tile");
        return shape;
    }
}
