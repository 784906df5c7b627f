using Shout = Gloamfall.Data.LanguageGameMessageKey;

namespace Gloamfall.Battlefield;

// The charge. The attacker always ends on the defender's cell; what lies behind that decides the defender's fate.
public static partial class AttackTween
{
    private const float RamTime = 0.1f;
    private const float PushTime = 0.05f;
    private const float EjectionDistance = 0.3f;
    private const float EjectionTime = 0.1f;

    /// <summary>Rams the defender off the board, into an obstacle, into another unit or onto a free cell.</summary>
    public static void AttackStyleCharge(Unit attacker, Unit defender, Action? onComplete)
    {
        var from = defender.Cell;
        var direction = GetPushDirection(attacker.Cell, from, 1);
        var to = from + direction;
        Ram(attacker, defender);

        if (!UnitPathfinding.IsPositionInsideField(to))
        {
            bool counter = CountersOrFalls(attacker, defender);
            UnitPushOutsideField(
                counter, attacker, defender, from, to, direction, EjectionDistance, EjectionTime, onComplete);
        }
        else if (UnitPathfinding.IsPositionObstacle(to))
        {
            Announce(attacker, Shout.GoAway, Shout.CriticalHit);
            UnitPush(attacker, defender, from, to, PushTime, () => defender.DeathWithoutRebirth(onComplete));
        }
        else if (Attack.UnitAt(to) is { } behind && behind != defender)
        {
            attacker.Cell = from;
            PushInto(behind, attacker, defender, onComplete);
        }
        else
        {
            Announce(attacker, Shout.Disappear, Shout.CriticalHit);
            UnitPush(attacker, defender, from, to, PushTime, onComplete);
        }
    }

    /// <summary>Slides the defender to a cell of the board, where it picks up what lies there.</summary>
    public static void UnitPush(
        Unit attacker, Unit defender, Cell originalDefenderPosition, Cell pushEndPosition, float pushDuration,
        Action? onComplete)
    {
        Settle(defender);
        var slide = defender.TweenToCell(pushEndPosition, pushDuration).Eased(Ease.InOutQuad);
        Tween.Sequence().Append(slide).OnComplete(() =>
        {
            defender.Cell = pushEndPosition;
            attacker.Cell = originalDefenderPosition;
            ResetScale(attacker, defender);
            defender.DropItems.CheckGetDropItem(onComplete);
        });
    }

    /// <summary>Throws the defender off the board, to its death. A counter-attacker throws its weapon back.</summary>
    public static void UnitPushOutsideField(
        bool counter, Unit attacker, Unit defender, Cell originalDefenderPosition, Cell pushEndPosition,
        Cell pushDirection, float ejectionDistance, float ejectionDuration, Action? onComplete)
    {
        defender.Cell = pushEndPosition;
        attacker.Cell = originalDefenderPosition;

        var board = TileManager.Inst;
        var overshoot = new Vector2(pushDirection.X + 0.5f, pushDirection.Y + 0.5f) * board.tilemap.CellSize;
        var end = board.GetTilePosition(pushEndPosition) + ejectionDistance * overshoot;
        Settle(defender);
        Tween.Sequence().Append(defender.TweenPosition(end, ejectionDuration).Eased(Ease.InQuad)).OnComplete(() =>
        {
            if (counter)
            {
                SoundUtility.PlaySfx(SfxName.RangeHit);
                ThrowAt(defender, attacker, null);
            }

            ResetScale(attacker, defender);
            defender.DeathWithoutRebirth(onComplete);
        });
    }

    private static void Ram(Unit attacker, Unit defender)
    {
        Settle(attacker, defender);
        attacker.SortingOrder++;
        Tween.Sequence()
            .Append(attacker.TweenToCell(defender.Cell, RamTime).Eased(Ease.InOutQuad))
            .Join(attacker.TweenScale(LungeScale, RamTime).Looped(2, LoopKind.Yoyo))
            .OnComplete(() => attacker.SortingOrder--);
    }

    private static void PushInto(Unit behind, Unit attacker, Unit defender, Action? onComplete)
    {
        if (behind.isTheBoss)
        {
            // The boss does not budge, and the attacker has taken the only cell on which to be reborn.
            defender.DeathWithoutRebirth(onComplete);
            return;
        }

        Announce(attacker, Shout.Gotcha, Shout.CriticalHit);
        behind.Collision(defender, onComplete);
    }

    /// <summary>True when the falling defender strikes back; only the player's side is ever struck.</summary>
    private static bool CountersOrFalls(Unit attacker, Unit defender)
    {
        if (!attacker.IsAlly || !defender.Auto.counterAttack || attacker.Auto.immunityToCounterAttack)
        {
            Announce(attacker, Shout.GetAway, Shout.Great);
            return false;
        }

        attacker.Status.TakeCounterAttackDamage(defender.Status.PercentOfPower(ConstData.DecreaseCounterAttackRate));
        return true;
    }

    private static void Announce(Unit attacker, Shout plain, Shout critical)
    {
        if (!attacker.IsAlly)
            return;

        if (attacker.crit > 1)
            CombatFeedback.Exclaim(critical);
        else
            CombatFeedback.Say(plain);
    }
}
