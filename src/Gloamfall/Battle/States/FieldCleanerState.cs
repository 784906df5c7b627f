/*
 * Empties a cleared floor of its loot and decides where the run goes next. Start splits the drops
 * in two: the cat fetches everything but coins, which go into its bag, and the coins then fly off
 * one by one. Once the cards have come to rest, the last floor leads to victory and any other to
 * the light-saving state of its mode. Without a living hero, all of this is skipped for the
 * game-over sequence.
 */
namespace Gloamfall.Battle;

/// <summary>On a cleared floor the thieving cat takes the loot that is left, and the coins go to the purse.</summary>
public sealed class FieldCleanerState(GameManager game) : GameState(game, CurrentGameState.FieldCleaner)
{
    private const float WhirlSeconds = 0.3f;
    private const float DashSeconds = 0.2f;

    public override IEnumerator Start()
    {
        if (!Game.HasLivingHero)
        {
            yield return GameOver();
            yield break;
        }

        Hud.SetOffCnavasGroup();
        Hud.topBattleFieldInformation.HideInformation();
        // Key true holds the coins, false the rest. The lookup is filled at once, so switching
        // drops off later cannot disturb the loops, and a missing key gives an empty sequence, not
        // an error.
        var drops = Board.DropItems.Values.ToLookup(drop => drop.itemData.itemName == DropItemName.Coin);
        if (drops[false].Any())
        {
            yield return Wait.For(done => FieldCleanerUnit(fieldOn: true, done));
            yield return FieldCleanerPlay([.. drops[false]]);
            // Not waited for: the way back has no whirl, so the picture returns within this call.
            FieldCleanerUnit(fieldOn: false);
        }

        yield return CollectCoins(drops[true]);
        yield return HandAtRest;
        if (TileManager.IsLastFloor)
        {
            Game.ChangeState(new BattleCompletionVictoryState(Game));
            yield break;
        }

        Game.CalmSky();
        Game.ChangeState(Store.hardMode ? new HardModeSaveLightState(Game) : new SaveLightState(Game));
    }

    /// <summary>The cat leaves its place in the HUD for the board, or comes back to it.</summary>
    public static void FieldCleanerUnit(bool fieldOn, Action? onComplete = null)
    {
        var picture = Hud.fieldCleanerUnitImage;
        if (fieldOn)
            Whirl(picture, 0.5f).OnComplete(Puff);
        else
            Puff();

        // The callback fires only here, after the picture has been switched. On the way out that
        // is when the half-second whirl ends, which is what Start waits for.
        void Puff()
        {
            Utils.UIPaticlePlay(PoolObject.ActionCountReset, picture.WorldPosition);
            picture.Active = !fieldOn;
            onComplete?.Invoke();
        }
    }

    /// <summary>The cat runs from item to item. Those that do not fit its bag leave the board too.</summary>
    public static IEnumerator FieldCleanerPlay(List<DropItem> items)
    {
        // The bag is booked before the run, so the animation has no part in what is kept.
        FillBag(items.ConvertAll(drop => drop.itemData));

        var entrance = Board.FieldCleanerSpawnPos();
        SoundUtility.PlaySfx(SfxName.TeleportOn);
        Utils.UIPaticlePlay(PoolObject.AllySpawnPaticle, entrance);
        yield return Utils.Seconds03;

        var cat = ObjectPooler.SpawnFromPool<FieldCleanerUnit>(PoolObject.FieldCleaner, entrance);
        yield return Whirl(cat, WhirlSeconds);
        foreach (var item in items)
            yield return Snatch(cat, item);

        // Runs under the pause that follows instead of being waited for itself.
        Whirl(cat, WhirlSeconds);
        yield return Utils.Seconds05;

        SoundUtility.PlaySfx(SfxName.TeleportOff);
        Utils.UIPaticlePlay(PoolObject.AllyOffPaticle, cat.Position);
        cat.Active = false;
        yield return Utils.Seconds05;
    }

    public static IEnumerator CollectCoins(IEnumerable<DropItem> coinItems)
    {
        foreach (var coin in coinItems)
        {
            // The flight is not waited for; the short pause below only staggers the coins.
            ObjectPooler.SpawnFromPool<GetItemTween>(PoolObject.GetTweenItem, coin.Position)
                .GetTweenPlay(coin.itemData);
            coin.Active = false;
            yield return Utils.Seconds02;
        }
    }

    private static void FillBag(List<ItemSaveData> items)
    {
        var bag = GameManager.Inst.FieldCleanerdropItemsBag;
        foreach (var item in items)
        {
            // The room left is summed anew for each item, as the one before may have used it up.
            // With a limit of 10 and 8 in the bag, a stack of 5 gives 2; the next gives 0 and adds
            // no entry.
            int taken = Math.Min(item.amount, ConstData.FieldCleanerBagMaxCount - bag.Values.Sum());
            if (taken > 0)
                bag[item.itemName] = bag.GetValueOrDefault(item.itemName) + taken;
        }

        Hud.UpdateCatBagCount();
        if (items.Sum(item => item.amount) > ConstData.FieldCleanerBagMaxCount)
            Utils.InformationMsg(LanguageMessageKey.ThievingCatDroppedItem);
    }

    private static Tween Snatch(FieldCleanerUnit cat, DropItem item)
    {
        var to = Board.GetTilePosition(item.pos);
        // A target straight above or below keeps the direction the cat already faces.
        if (to.X != cat.X)
            cat.spriteRenderer.FlipX = to.X < cat.X;

        // The item vanishes only when the cat arrives, and the caller yields the tween, so the
        // dashes never overlap.
        return cat.TweenPosition(to, DashSeconds).Eased(Ease.InExpo).OnComplete(() =>
        {
            SoundUtility.PlaySfx(SfxName.ItemDrop);
            item.Active = false;
        });
    }

    /// <summary>Three turns about the vertical axis.</summary>
    private static Tween Whirl(Node figure, float seconds)
    {
        // Three full turns back look the same as 0, so the figure neither jumps at the start nor
        // ends askew.
        figure.Turn = -1080;
        return figure.TweenTurn(0, seconds).Eased(Ease.OutCubic);
    }
}
