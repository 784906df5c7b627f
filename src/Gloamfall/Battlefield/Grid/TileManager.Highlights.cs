namespace Gloamfall.Battlefield;

// The pointers by which touch input shows cells.
public sealed partial class TileManager
{
    private const float PointerFadeSeconds = 0.01f;

    private static readonly Color MoveColor = new(1, 0.77f, 0.38f, 0.9f);
    private static readonly Color AttackColor = new(1, 0.3f, 0.32f, 0.9f);
    private static readonly Color Unlit = Color.White.WithAlpha(0);

    /// <summary>
    /// Puts a pointer on every cell of the registry's move zone or threat zone. In the move zone, an enemy's cell is
    /// marked as one to strike.
    /// </summary>
    public void HighlightPositions(HighlightType type)
    {
        var (zone, color) = type switch
        {
            HighlightType.Move => (UnitManager.Inst.MovablePositions, MoveColor),
            HighlightType.Attack => (UnitManager.Inst.AttackablePositions, AttackColor),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

        bool move = type == HighlightType.Move;
        foreach (var cell in zone.Keys)
        {
            ShowPointer(PoolObject.MovableHighlightPointer, cell, color)
                .Invite(move, move && UnitManager.Inst.EnemyPositionsMap.ContainsKey(cell));
        }
    }

    /// <summary>Puts the pointer of the chosen unit on a cell.</summary>
    public void HighlightOnePointTile(Cell pos) => ShowPointer(PoolObject.CurrentUnitHighlightPointer, pos, MoveColor);

    public static void HighlightPointers(SpriteNode renderer, Color color)
    {
        renderer.Color = Unlit;
        Tween.Sequence()
            .Append(renderer.TweenColor(Color.White, PointerFadeSeconds))
            .Append(renderer.TweenColor(color, PointerFadeSeconds))
            .For(renderer);
    }

    /// <summary>Fades out every pointer of a kind, calling back once for each.</summary>
    public static void ClearHighlightTiles(PoolObject poolObject, Action? onComplete = null)
    {
        foreach (var pointer in ObjectPooler.GetAllPools<MovablePoint>(poolObject).Where(point => point.Active))
        {
            ClearHighlightPointers(pointer.spriteRenderer, () =>
            {
                pointer.Active = false;
                onComplete?.Invoke();
            });
        }
    }

    public static void ClearHighlightPointers(SpriteNode renderer, Action? onComplete) =>
        renderer.TweenColor(Unlit, PointerFadeSeconds).OnComplete(onComplete);

    public static void ResetHighlight(SpriteNode renderer)
    {
        renderer.KillTweens();
        renderer.Color = Unlit;
    }

    private MovablePoint ShowPointer(PoolObject kind, Cell cell, Color color)
    {
        var pointer = ObjectPooler.SpawnFromPool<MovablePoint>(kind, GetTilePosition(cell));
        pointer.pos = cell;
        HighlightPointers(pointer.spriteRenderer, color);
        return pointer;
    }
}
