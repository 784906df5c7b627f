namespace Gloamfall.Battlefield;

/// <summary>The battle's grid: the board of the floor being played and all that lies on its cells.</summary>
public sealed partial class TileManager : Node
{
    /// <summary>The enemy threat markers.</summary>
    public OrderedDictionary<Cell, AttackablePoint> AttackablePoints = [];

    /// <summary>The items lying on the board, at most one on a cell.</summary>
    public readonly OrderedDictionary<Cell, DropItem> DropItems = [];

    /// <summary>The board: its keys are the cells, in the order in which they were laid.</summary>
    public readonly OrderedDictionary<Cell, Tile> AllTilePositionsMap = [];

    public readonly List<Cell> obstaclesPos = [];
    public readonly List<Cell> queenTilePos = [];
    public readonly List<Cell> shieldTilePos = [];
    public readonly List<Cell> crossAllTilePos = [];
    public readonly List<Cell> shieldZoneTilePos = [];
    public readonly List<Cell> rockfallTilePos = [];

    /// <summary>The warning on each cell of <see cref="rockfallTilePos"/>.</summary>
    public readonly List<Node> rockfallTileObjects = [];

    /// <summary>Holds a tile where one has landed; only those cells can be tapped.</summary>
    public readonly TileMap<TileBase> tilemap = new() { CellSize = new Vector2(BoardLayout.CellSize) };

    /// <summary>The tiles that the reward mimic can leave.</summary>
    public readonly PoolObject[] rewardTileSkill = [PoolObject.CrossAllTile, PoolObject.ShieldZoneTile];

    private readonly Dictionary<Cell, TileBase> _tiles = [];

    public TileManager()
    {
        Position = BoardLayout.Centre;
        Add(tilemap);
    }

    public static TileManager Inst => Instances.Get<TileManager>();

    /// <summary>The world position on which things stand in a cell: its middle.</summary>
    public Vector2 GetTilePosition(Cell position) => tilemap.CellCenter(position);

    /// <summary>The tile kind of a board cell.</summary>
    public TileBase GetTileKind(Cell position) => _tiles[position];

    /// <summary>Puts a copy of an item on a cell that holds none.</summary>
    public DropItem LayDrop(ItemSaveData item, Cell cell)
    {
        var drop = ObjectPooler.SpawnFromPool<DropItem>(PoolObject.DropItem, GetTilePosition(cell));
        drop.SetPositionAndItem(cell, item);
        return DropItems[cell] = drop;
    }

    public void ResetDropItem()
    {
        foreach (var drop in DropItems.Values)
            drop.Active = false;
        DropItems.Clear();
    }

    /// <summary>Takes every special tile of one kind off the board.</summary>
    public static void ResetEffectTileList(List<Cell> tileList, PoolObject poolObject)
    {
        tileList.Clear();
        HideAll(poolObject);
    }

    /// <summary>Sends every object of a kind back to the pool.</summary>
    public static void HideAll(PoolObject kind)
    {
        foreach (var node in ObjectPooler.GetAllPools(kind))
            node.Active = false;
    }

    /// <summary>Spins every tile into one of the white night's faces. The tile kinds stay as they are.</summary>
    public void WhiteNightChangeTile(Action? onComplete)
    {
        UnitManager.Inst.AllObstaclePositions.Clear();
        var faces = DataManager.Inst.tiles.whiteNaightTileSprite;
        Join.All(
            AllTilePositionsMap.Values, (tile, done) => tile.ChangeTileSprite(Rng.Looks.Pick(faces), done), onComplete);
    }

    public void ApplyRotationEffectToAllTiles(Action? onComplete) =>
        Join.All(AllTilePositionsMap.Values, (tile, done) => tile.RotateTile(done), onComplete);

    protected override void OnRegister() => Instances.Register(this);
}
