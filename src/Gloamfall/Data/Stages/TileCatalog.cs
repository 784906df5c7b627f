namespace Gloamfall.Data;

/// <summary>The tile sets of the stages and towers, and the shapes of the boards.</summary>
public sealed class TileCatalog
{
    /// <summary>What a cell without a tile holds.</summary>
    public readonly TileBase blankTile = new("Blank");

    public readonly TileData[] tileData = [.. StageCatalog.StageNames.Select(name => new TileData(name))];
    public readonly TileData[] hardModeTileData = [.. StageCatalog.TowerNames.Select(name => new TileData(name))];
    public readonly TilemapCoordinates coordinates = new();
    public TilemapSize tilemap = new();

    public Sprite[] whiteNaightTileSprite => field ??= [.. Art.WhiteNightTiles];

    /// <summary>By <see cref="ObstacleSpawnType"/> value, less 1.</summary>
    public Sprite[] obstacleSpawnTileSprite => field ??= [Art.Get("tiles/Tree")];

    public static List<TilePosition> ExtractCoordinatesFromTilemaps(IEnumerable<FieldShape> shapes) =>
        [.. shapes.Select(shape => new TilePosition([.. shape.Cells]))];

    public void ExtractAndStoreTilemapCoordinates()
    {
        coordinates.smallCoordinates = ExtractCoordinatesFromTilemaps(tilemap.small);
        coordinates.mediumCoordinates = ExtractCoordinatesFromTilemaps(tilemap.medium);
        coordinates.largeCoordinates = ExtractCoordinatesFromTilemaps(tilemap.large);
        coordinates.lobbyCoordinates = ExtractCoordinatesFromTilemaps(tilemap.lobbyOnly);
    }
}

/// <summary>The tiles of one stage or tower.</summary>
public sealed class TileData(LanguageStageTitleKey stage)
{
    public TileArt art => field ??= Art.Tiles(stage);

    /// <summary>The two tiles of the chequerboard.</summary>
    public TileInfo[] tilesBases => field ??= [.. art.Floors.Select(face => new TileInfo(face))];

    public TileInfo[] obstacleTileBases => field ??= [.. art.Obstacles.Select(face => new TileInfo(face))];
}

/// <summary>A kind of tile and its face.</summary>
public sealed class TileInfo(Sprite sprite)
{
    public readonly TileBase tileBase = new(sprite.Name);
    public readonly Sprite sprite = sprite;
}

/// <summary>A kind of tile, as the grid and the zones hold it.</summary>
public sealed record TileBase(string Name);
