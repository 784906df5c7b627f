namespace Gloamfall.Battlefield;

/// <summary>
/// The special tiles, which change cards when the acting hero ends an action on one. Using a tile uses up all of
/// its kind; one that finds no card to change stays.
/// </summary>
public static class TileEffect
{
    private const float CardSpinDegrees = 1080;
    private const float CardSpinTime = 1;

    private static TileManager Board => TileManager.Inst;

    /// <summary>The card of the action being closed; none when the turn was ended without one.</summary>
    private static List<Card> PlayedCard => CardManager.Inst.currentSelectCard.card is { } card ? [card] : [];

    /// <summary>Checks each kind of tile that lies anywhere on the board.</summary>
    public static IEnumerator SetTileEffect(Action? onComplete)
    {
        var queue = new TileEffectQueue();
        if (Board.queenTilePos.Count > 0)
            queue.EnqueueTileffect(ApplyQueenTileEffect());
        if (Board.shieldTilePos.Count > 0)
            queue.EnqueueTileffect(ApplyShieldTileEffect());
        if (Board.crossAllTilePos.Count > 0)
            queue.EnqueueTileffect(ApplyCrossAllTileEffect());

        yield return queue.ProcessTileEffects();
        onComplete?.Invoke();
    }

    public static IEnumerator ApplyQueenTileEffect() => Await(QueenTileToPawnCardCheck);

    public static IEnumerator ApplyShieldTileEffect() => Await(ShieldTileCheck);

    public static IEnumerator ApplyCrossAllTileEffect() => Await(CrossAllTileCheck);

    /// <summary>Every pawn card in the hand becomes a queen card.</summary>
    public static void QueenTileToPawnCardCheck(Action? onComplete)
    {
        var pawns = CardSetup.CheckHandCardsToPawnReturnList().ConvertAll(index => CardManager.Inst.cards[index]);
        Use(Board.queenTilePos, PoolObject.QueenTile, pawns, card => card.moveStyle = MoveStyle.Queen, onComplete);
    }

    /// <summary>The card just played learns the shield zone.</summary>
    public static void ShieldTileCheck(Action? onComplete) =>
        Teach(Board.shieldTilePos, PoolObject.ShieldZoneTile, SkillStyle.ShieldZone, onComplete);

    /// <summary>The card just played learns to strike all around.</summary>
    public static void CrossAllTileCheck(Action? onComplete) =>
        Teach(Board.crossAllTilePos, PoolObject.CrossAllTile, SkillStyle.PhysicalAll, onComplete);

    private static IEnumerator Await(Action<Action> check)
    {
        yield return Wait.For(check);
    }

    private static void Teach(List<Cell> tiles, PoolObject kind, SkillStyle skill, Action? onComplete) =>
        Use(tiles, kind, PlayedCard, card => card.skillStyle = skill, onComplete);

    private static void Use(
        List<Cell> tiles, PoolObject kind, List<Card> cards, Action<CardData> change, Action? onComplete)
    {
        if (cards.Count == 0 || GameManager.Inst.currentTurnAllyUnit is not { } hero || !tiles.Contains(hero.Cell))
        {
            onComplete?.Invoke();
            return;
        }

        SoundUtility.PlaySfx(SfxName.CardChange);
        var spins = Tween.Sequence();
        foreach (var card in cards)
        {
            change(card.cardData);
            Utils.UIPaticlePlay(PoolObject.ChangeQueen, card.WorldPosition);
            spins.Join(card.TweenTurn(CardSpinDegrees, CardSpinTime).Eased(Ease.OutQuart));
        }

        spins.OnComplete(() =>
        {
            cards.ForEach(card => card.Turn = 0);
            CardSetup.SetupCardDisplay();
            TileManager.ResetEffectTileList(tiles, kind);
            onComplete?.Invoke();
        });
    }
}
