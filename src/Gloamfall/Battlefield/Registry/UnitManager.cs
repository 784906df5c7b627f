namespace Gloamfall.Battlefield;

/// <summary>
/// The board registry: who stands where, and which cells are blocked, poisoned or burning. The cell maps are
/// snapshots, rebuilt by <see cref="UpdateAllPositions"/> whenever the board has changed or a unit is about to act.
/// </summary>
public sealed partial class UnitManager : Node
{
    /// <summary>The scale of a unit at rest.</summary>
    public const float UnitScale = 0.5f;

    /// <summary>The evasion rate that a unit with decreasing evasion loses with each dodge.</summary>
    public const int DecreaseAvoidRatePerTurn = 10;

    /// <summary>The move zone last shown to the player.</summary>
    public Zone MovablePositions = [];

    /// <summary>The threat zone of the enemy that the player last tapped.</summary>
    public Zone AttackablePositions = [];

    public readonly OrderedDictionary<Cell, Unit> AllyPositionsMap = [];
    public readonly OrderedDictionary<Cell, Unit> EnemyPositionsMap = [];

    /// <summary>The cells that the unit named in the last refresh may not enter.</summary>
    public readonly HashSet<Cell> BlockedPositions = [];

    public readonly HashSet<Cell> AllObstaclePositions = [];
    public readonly Dictionary<Cell, FieldDamageParticle> PoisonPositionsMap = [];
    public readonly Dictionary<Cell, FieldDamageParticle> FirePositionsMap = [];

    /// <summary>The units that died on this floor. The pool does not hand them out again before the next.</summary>
    internal HashSet<Unit> Fallen { get; } = [];

    public static UnitManager Inst => Instances.Get<UnitManager>();

    protected override void OnRegister() => Instances.Register(this);

    protected override void OnStart() => SetDropItems();

    /// <summary>Rebuilds every map, the blocked cells as <paramref name="unit"/> sees them, and the markers.</summary>
    public void UpdateAllPositions(Unit unit)
    {
        UpdateBlockedPositions(unit);
        UpdateObstaclePositions();
        UpdateUnitPositionsMap(AllyPositionsMap, GameManager.Inst.allyUnits);
        UpdateUnitPositionsMap(EnemyPositionsMap, GameManager.Inst.enemyUnits);
        UpdateEnemyAttackablePositions();
    }

    public void UpdateBlockedPositions(Unit unit)
    {
        BlockedPositions.Clear();
        BlockedPositions.UnionWith(SetBlockedPositions(unit));
    }

    public void UpdateObstaclePositions()
    {
        AllObstaclePositions.Clear();
        AllObstaclePositions.UnionWith(TileManager.Inst.obstaclesPos);
    }

    /// <summary>Refills a map from a unit list; of two units on one cell the first is entered.</summary>
    public static void UpdateUnitPositionsMap(IDictionary<Cell, Unit> map, IEnumerable<Unit> units)
    {
        map.Clear();
        foreach (var unit in units)
            map.TryAdd(unit.Cell, unit);
    }

    /// <summary>The obstacles and the cells of the units that bar this unit's way.</summary>
    public static List<Cell> SetBlockedPositions(Unit unit) =>
    [
        .. TileManager.Inst.obstaclesPos,
        .. unit.IsAlly
            ? AllySetBlockedUnitPositions(unit)
            : SetBlockedUnitPositions(Utils.Enemy).Concat(SetBlockedUnitPositions(Utils.Ally)),
    ];

    /// <summary>Enemies block an allied NPC but not a hero, who attacks by moving onto them.</summary>
    public static IEnumerable<Cell> AllySetBlockedUnitPositions(Unit unit) => unit.Save.npc
        ? SetBlockedUnitPositions(Utils.Ally).Concat(SetBlockedUnitPositions(Utils.Enemy))
        : SetBlockedUnitPositions(Utils.Ally);

    public static IEnumerable<Cell> SetBlockedUnitPositions(string tag) =>
        GetSameSideUnitsByTag(tag).Where(unit => unit.Active).Select(unit => unit.Cell);

    /// <summary>The cells of allies, enemies, obstacles and drops; a cell may come more than once.</summary>
    public List<Cell> GetAllUnitAndDropItemAndExceptObstaclePosition() =>
        [.. AllyPositionsMap.Keys, .. EnemyPositionsMap.Keys, .. AllObstaclePositions, .. GetItemPos()];

    /// <summary>The cells of allies, obstacles and drops.</summary>
    public List<Cell> GetDropItemAndExceptObstaclePosition() =>
        [.. AllyPositionsMap.Keys, .. AllObstaclePositions, .. GetItemPos()];

    public static List<Cell> GetItemPos() => [.. TileManager.Inst.DropItems.Values.Select(drop => drop.pos)];

    /// <summary>Sets open ground on fire; false where it burns already or cannot burn.</summary>
    public bool LayFire(Cell cell) => Lay(FirePositionsMap, PoolObject.FieldFire, cell);

    /// <summary>Sets a cell and the eight around it on fire.</summary>
    public void LayFireAround(Cell centre)
    {
        foreach (var cell in UnitPathfinding.CellsAround(centre, UnitPathfinding.AllDirections()).Prepend(centre))
            LayFire(cell);
    }

    /// <summary>Poisons open ground; false where it is poisoned already or cannot be.</summary>
    public bool LayPoison(Cell cell) => Lay(PoisonPositionsMap, PoolObject.FieldPoison, cell);

    public void ResetFieldEffectPositions()
    {
        ResetPoisonPositions();
        ResetFirePositions();
    }

    public void ResetPoisonPositions()
    {
        PoisonPositionsMap.Clear();
        TileManager.HideAll(PoolObject.FieldPoison);
    }

    public void ResetFirePositions()
    {
        FirePositionsMap.Clear();
        TileManager.HideAll(PoolObject.FieldFire);
    }

    private static bool Lay(Dictionary<Cell, FieldDamageParticle> map, PoolObject kind, Cell cell)
    {
        if (map.ContainsKey(cell) || !UnitPathfinding.IsOpenGround(cell))
            return false;

        map[cell] = ObjectPooler.SpawnFromPool<FieldDamageParticle>(kind, TileManager.Inst.GetTilePosition(cell));
        map[cell].Play();
        return true;
    }
}
