namespace Gloamfall.Battlefield;

/// <summary>Puts a unit on its new cell and shows the move in the way of its move style.</summary>
public static partial class Move
{
    private const float SlideTimePerCell = 0.1f;
    private const float BlinkTime = 0.1f;

    /// <summary>The unit's cell is <paramref name="end"/> at once; the completion waits for the animation.</summary>
    public static void MoveTargetPosition(Unit unit, Cell end, Action? onComplete)
    {
        var start = unit.Cell;
        var style = unit.unitData.moveStyle;
        unit.Cell = end;
        switch (style)
        {
            case MoveStyle.Teleport:
                TeleportMove(unit, end, onComplete);
                break;
            case MoveStyle.FirewallRook or MoveStyle.FirewallBishop:
                FirewallMove(unit, start, end, onComplete);
                break;
            case MoveStyle.Taunt:
                TauntStunShield([start, end], unit, onComplete);
                break;
            case var _ when Enum.IsDefined(style):
                GetMoveAlongPath([start, end], unit, onComplete);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(unit), style, "No such move style.");
        }
    }

    /// <summary>Slides the unit from the first cell of the path through the others.</summary>
    public static void GetMoveAlongPath(List<Cell> path, Unit unit, Action? onComplete)
    {
        var sequence = Tween.Sequence();
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            int cells = Math.Abs(to.X - from.X) + Math.Abs(to.Y - from.Y);
            sequence.Append(unit.TweenToCell(to, cells * SlideTimePerCell).Eased(Ease.OutCirc));
        }

        sequence.OnComplete(onComplete);
    }

    public static void TauntStunShield(List<Cell> path, Unit unit, Action? onComplete) =>
        GetMoveAlongPath(path, unit, () =>
        {
            SoundUtility.PlaySfx(SfxName.Hit);
            unit.tauntStunShield.Active = true;
            onComplete?.Invoke();
        });

    public static void TeleportMove(Unit unit, Cell end, Action? onComplete) => Blink(unit, end, [], onComplete);

    /// <summary>A teleport that burns the cell left and all that it passes over, and ends shielded.</summary>
    public static void FirewallMove(Unit unit, Cell start, Cell end, Action? onComplete) =>
        Blink(unit, end, GetPathPositions(start, end), () =>
        {
            unit.Status.RaiseShield();
            onComplete?.Invoke();
        });

    /// <summary>The cells of a row, column or diagonal from its start up to, and without, its end.</summary>
    public static List<Cell> GetPathPositions(Cell start, Cell end)
    {
        var path = new List<Cell>();
        for (var cell = start; cell != end; cell += UnitPathfinding.GetPushDirection(cell, end, 1))
            path.Add(cell);
        return path;
    }

    /// <summary>The unit flattens away, the trail catches fire, and the unit springs up on its new cell.</summary>
    private static void Blink(Unit unit, Cell end, List<Cell> trail, Action? onComplete)
    {
        SoundUtility.PlaySfx(SfxName.TeleportOff);
        Utils.UIPaticlePlay(PoolObject.AllyOffPaticle, unit.Position);
        Tween.Sequence()
            .Append(unit.TweenScale(new Vector2(UnitManager.UnitScale, 0), BlinkTime).Eased(Ease.InBack))
            .AppendCallback(() =>
            {
                trail.ForEach(cell => UnitManager.Inst.LayFire(cell));
                unit.PlaceOn(end);
                SoundUtility.PlaySfx(SfxName.TeleportOn);
                Utils.UIPaticlePlay(PoolObject.AllySpawnPaticle, unit.Position);
            })
            .Append(unit.TweenScale(UnitManager.UnitScale, BlinkTime).Eased(Ease.OutBack))
            .OnComplete(onComplete);
    }
}
