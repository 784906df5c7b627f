namespace Gloamfall.Battlefield;

/// <summary>
/// The movements of attacks, and the changes of cell that come with them. The main blow lands after they call back.
/// </summary>
/// <remarks>
/// Every completion rides on a sequence that belongs to no unit, so neither a death nor another attack can lose it.
/// </remarks>
public static partial class AttackTween
{
    /// <summary>The hit count of one lunge: out and back.</summary>
    public const int OneLunge = 2;

    private const float LungeStep = 0.05f;
    private const float LungeScale = UnitManager.UnitScale + 0.2f;
    private const float SwapStep = 0.1f;
    private const float SwapScale = UnitManager.UnitScale * 1.2f;
    private const float HoldGroundStep = 0.1f;
    private const float HoldGroundScale = UnitManager.UnitScale + 0.6f;
    private const float ShadowReturnTime = 0.2f;
    private const int ShadowExtraTargets = 2;

    /// <summary>Lunges at the defender; every second of the <paramref name="hitCount"/> plays leads back.</summary>
    public static void AttackStyleHit(Unit attacker, Unit defender, int hitCount, Action? onComplete)
    {
        Settle(attacker, defender);
        attacker.SortingOrder++;
        Tween.Sequence().AppendLunge(attacker, defender).Looped(hitCount, LoopKind.Yoyo).OnComplete(() =>
        {
            attacker.SortingOrder--;
            ResetScale(attacker, defender);
            onComplete?.Invoke();
        });
    }

    public static void AttackStyleSwap(Unit attacker, Unit defender, Action? onComplete)
    {
        var (from, to) = (attacker.Cell, defender.Cell);
        Settle(attacker, defender);
        if (attacker.IsAlly)
            CombatFeedback.Say(LanguageGameMessageKey.ComeHere);

        Tween.Sequence()
            .Append(attacker.TweenScale(SwapScale, SwapStep))
            .Append(attacker.TweenToCell(to, SwapStep).Eased(Ease.InOutQuad))
            .Join(defender.TweenToCell(from, SwapStep).Eased(Ease.InOutQuad))
            .Append(attacker.TweenScale(UnitManager.UnitScale, SwapStep))
            .OnComplete(() =>
            {
                (attacker.Cell, defender.Cell) = (to, from);
                ResetScale(attacker, defender);
                onComplete?.Invoke();
            });
    }

    public static void AttackStyleThrow(Unit attacker, Unit defender, Action? onComplete)
    {
        if (attacker.IsAlly)
            CombatFeedback.Say(LanguageGameMessageKey.Goodbye);
        ThrowAt(attacker, defender, onComplete);
    }

    public static void AttackStyleThrowExplosion(Unit attacker, Unit defender, Action? onComplete) =>
        ThrowAt(attacker, defender, () => defender.Explosion(onComplete));

    /// <summary>A charge that the defender stops: the attacker ends in front of it, or else where it started.</summary>
    public static void HoldGround(Unit attacker, Unit defender, Action? onComplete)
    {
        Settle(attacker, defender);
        var front = defender.Cell - GetPushDirection(attacker.Cell, defender.Cell, 1);
        bool isFree = UnitPathfinding.IsPositionValid(front) && !UnitManager.Inst.BlockedPositions.Contains(front);
        var stop = isFree ? front : attacker.Cell;

        Tween.Sequence()
            .Append(attacker.TweenScale(HoldGroundScale, HoldGroundStep))
            .Append(attacker.TweenPosition(defender.Position, HoldGroundStep))
            .Append(attacker.TweenToCell(stop, HoldGroundStep))
            .Append(attacker.TweenScale(UnitManager.UnitScale, HoldGroundStep))
            .OnComplete(() =>
            {
                attacker.Cell = stop;
                onComplete?.Invoke();
            });
    }

    /// <summary>Darts to the defender, then to some other enemies, who take their blows at once, and back.</summary>
    public static void ShadowStrike(Unit attacker, Unit defender, Action? onComplete)
    {
        var others = GameManager.Inst.enemyUnits
            .FindAll(enemy => enemy.IsOnBoard && !enemy.isTheBoss && enemy != defender && enemy != attacker);
        Rng.Shuffle(others);

        var sequence = Tween.Sequence().AppendLunge(attacker, defender, attacker.PlayStrike);
        foreach (var other in others.Take(ShadowExtraTargets))
        {
            sequence.AppendLunge(attacker, other, () =>
            {
                attacker.PlayStrike();
                attacker.ShowBlowOn(other);
                other.Status.TakeDamage(attacker, null);
            });
        }

        sequence.Append(attacker.TweenToCell(attacker.Cell, ShadowReturnTime)).OnComplete(() =>
        {
            attacker.Status.SetShadowStrikeCount(0);
            onComplete?.Invoke();
        });
    }

    public static Cell GetPushDirection(Cell attackerPos, Cell defenderPos, int pushDistance) =>
        UnitPathfinding.GetPushDirection(attackerPos, defenderPos, pushDistance);

    public static void ResetScale(Unit attacker, Unit defender)
    {
        attacker.RestoreScale();
        defender.RestoreScale();
    }

    /// <summary>Slides a unit to a cell's tile. The unit's own cell is the caller's to change.</summary>
    internal static Tween TweenToCell(this Unit unit, Cell cell, float duration) =>
        unit.TweenPosition(TileManager.Inst.GetTilePosition(cell), duration);

    private static Sequence AppendLunge(this Sequence sequence, Unit attacker, Unit target, Action? onContact = null) =>
        sequence
            .Append(attacker.TweenScale(LungeScale, LungeStep))
            .Append(attacker.TweenPosition(target.Position, LungeStep).Eased(Ease.InOutBounce).OnComplete(onContact))
            .Append(attacker.TweenScale(UnitManager.UnitScale, LungeStep));

    private static void ThrowAt(Unit thrower, Unit target, Action? onLanded) =>
        ObjectPooler.SpawnFromPool<ThrowWeapon>(PoolObject.ThrowWeapon, thrower.Position)
            .Fire(thrower, target, onLanded);

    /// <summary>Stops the units' own tweens, such as a bomb's throb, and gives them their size back.</summary>
    private static void Settle(params ReadOnlySpan<Unit> units)
    {
        foreach (var unit in units)
        {
            unit.KillTweens();
            unit.RestoreScale();
        }
    }
}
