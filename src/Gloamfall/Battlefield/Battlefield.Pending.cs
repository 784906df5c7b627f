/*
 * Gives each unit its data object and reaches the two managers through Instances, while the tile,
 * position and item-flight methods throw NotImplementedException at once, so no callback passed to
 * them runs.
 */
namespace Gloamfall.Battlefield;

public sealed partial class Unit : Node
{
    /// <summary>
    /// Starts as a fresh object for each unit, so it can be read before another is assigned.
    /// </summary>
    public UnitData unitData = new();
}

public sealed partial class TileManager : Node
{
    /// <summary>
    /// Asks Instances on each read and keeps no copy here.
    /// </summary>
    public static TileManager Inst => Instances.Get<TileManager>();

    public static void ClearHighlightTiles(PoolObject poolObject) => throw new NotImplementedException();

    public void ApplyRotationEffectToAllTiles(Action onComplete) => throw new NotImplementedException();

    public void ChangeEnemyUnitPositions(Action onComplete) => throw new NotImplementedException();
}

public sealed partial class UnitManager : Node
{
    public static UnitManager Inst => Instances.Get<UnitManager>();

    public void UpdateAllPositions(Unit unit) => throw new NotImplementedException();
}

public sealed partial class GetItemTween : Node
{
    public void GetTweenPlay(ItemSaveData item, Action? onComplete) => throw new NotImplementedException();

    public void LobbyGetTweenPlayItem(DropItemName itemName) => throw new NotImplementedException();
}
