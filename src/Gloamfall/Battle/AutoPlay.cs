namespace Gloamfall.Battle;

/// <summary>Plays the hand as a player would: it attacks where it can, and else steps to the safest cell.</summary>
public static class AutoPlay
{
    /// <summary>The skills that it likes, best first. All others come after these.</summary>
    private static readonly List<SkillStyle> SkillPriority =
    [
        SkillStyle.PhysicalAll, SkillStyle.OneMoreTime, SkillStyle.PhysicalCross, SkillStyle.PhysicalDiagonal,
        SkillStyle.Shield, SkillStyle.NoneSkill,
    ];

    private static Unit Hero => GameManager.Inst.currentTurnAllyUnit;

    private static UnitManager Registry => UnitManager.Inst;

    /// <summary>One action of the acting hero. Where no card can do anything, the action is passed.</summary>
    public static void StartAutoPlay(Action? onComplete)
    {
        Registry.UpdateAllPositions(Hero);
        var hand = CardSetup.HandCards.ToList();
        if (hand.Exists(card => TryAttackWithCard(card, onComplete))
            || hand.Exists(card => TryMoveWithCard(card, onComplete)))
            return;

        GameUIManager.Inst.BeginAction();
        Turn.PlayerTurnOff(onComplete);
    }

    public static bool TryAttackWithCard(Card card, Action? onComplete)
    {
        if (FindAttackTarget(card) is not { } target)
            return false;

        Play(card, done => Hero.AttackTo(target, done), onComplete);
        return true;
    }

    public static bool TryMoveWithCard(Card card, Action? onComplete)
    {
        if (FindOptimalMovePosition(card) is not { } cell)
            return false;

        Play(card, done => Hero.MoveTo(Hero, cell, done, isCardMove: true), onComplete);
        return true;
    }

    /// <summary>The first enemy in the card's reach. Fire traps are left alone.</summary>
    public static Unit? FindAttackTarget(Card card) => Reach(card)
        .Select(cell => Registry.EnemyPositionsMap.GetValueOrDefault(cell))
        .FirstOrDefault(enemy => enemy is { Auto.fireTrap: false });

    /// <summary>The empty cell in reach with the least danger; of several, the nearest to an enemy.</summary>
    public static Cell? FindOptimalMovePosition(Card card)
    {
        var free = Reach(card).Except(Registry.AllyPositionsMap.Keys).Except(Registry.EnemyPositionsMap.Keys).ToList();
        var information = GameUIManager.Inst.topBattleFieldInformation;
        return free.Count == 0 ? null : free.MinBy(cell => (information.CalculateDamage(cell), DistanceToEnemy(cell)));
    }

    /// <summary>Takes the offer with the best skill; of equals, the first.</summary>
    public static void AutoSkillCardSelect() => CardManager.Inst.TakeOffer(
        SkillCardSetup.TemporaryCardSet.Index().MinBy(offer => Rank(offer.Item.skillStyle)).Index);

    /// <summary>Leaves the chosen card in view for a moment before acting.</summary>
    public static IEnumerator DelayedAction(Action action)
    {
        yield return Utils.Seconds03;
        action();
    }

    private static int Rank(SkillStyle skill) =>
        SkillPriority.IndexOf(skill) is >= 0 and var rank ? rank : int.MaxValue;

    private static IEnumerable<Cell> Reach(Card card) => Hero.ChangeMoveStyle(card.cardData.moveStyle).Keys;

    private static float DistanceToEnemy(Cell cell) =>
        Registry.EnemyPositionsMap.Keys.Select(enemy => Cell.Distance(cell, enemy)).DefaultIfEmpty().Min();

    private static void Play(Card card, Action<Action> act, Action? onComplete)
    {
        // Tapping a card that is still selected would put it down again.
        CardManager.Inst.ResetCurrentCard();
        card.ChangeMoveStyle();
        GameUIManager.Inst.BeginAction();
        GameManager.Inst.StartRoutine(DelayedAction(() => act(() =>
        {
            Turn.PlayerTurnOff(onComplete);
            TouchManager.Inst.ChangeStateNone();
        })));
    }
}
