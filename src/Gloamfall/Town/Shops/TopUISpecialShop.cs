/*
 * Sells the special shop's goods and hands out its free gems. Each buy method makes its checks and
 * passes the good to Sell, which takes the price through Till.Pay; the settlement then delivers,
 * redraws the prices, releases the caller's lock and uploads, in that order. Coin and gem payments
 * settle later, so _isCoinAnimating, _isGemAnimating and isStoragePlaceOnOrder hold back orders
 * that would clash in the meantime. Free gems bypass Sell, and their claims are counted in the
 * preferences.
 */
namespace Gloamfall.Town;

/// <summary>The special shop: free gems, tower tickets, more room and bundles. Each sale is uploaded.</summary>
public sealed partial class TopUISpecialShop : BuildingPanel
{
    private const int TicketsPerBundle = 10;
    private const int FishPerBundle = 33;
    /// <summary>
    /// Read by both the card's label and Deliver, so the two agree; the 11 in FieldShuffle11 does
    /// not set the amount.
    /// </summary>
    private const int ScrollsPerBundle = 55;
    private const int FurtherFreeClaims = 2;

    private bool _isCoinAnimating;
    private bool _isGemAnimating;

    /// <summary>A storage place is being paid for. Two goods sell the next one, and only one of them may.</summary>
    private bool isStoragePlaceOnOrder;

    /// <summary>Whether one of the day's free claims is left.</summary>
    public static bool HasFreeGems => FirstClaims <= 0 || FurtherClaims < FurtherFreeClaims;

    private static LobbyUIManager Ui => LobbyUIManager.Inst;

    private static GameSaveData Progress => DataManager.Inst.saveData.gameSaveData;

    private static Inventory Holdings => DataManager.Inst.saveData.inventory;

    private static int FirstClaims => Platform.Prefs.GetInt(ConstData.FreeGemViewCountPreferenceKey, 0);

    private static int FurtherClaims => Platform.Prefs.GetInt(ConstData.AdGemViewCountPreferenceKey, 0);

    /// <summary>
    /// Reaching the maximum is allowed: with one place left, 1 passes and 2 fails.
    /// </summary>
    public static bool CanExpandStorageSlots(int additionalSlots) =>
        Holdings.currentStorageSlots + additionalSlots <= ConstData.ItemsStorageMaxSlotCount;

    public static bool CanExpandPotionBagSlots(int additionalSlots) =>
        Holdings.currentPotionBagSlots + additionalSlots <= ConstData.PotionBagMaxSlotCount;

    public static void ExpandStorageSlots(int additionalSlots)
    {
        Holdings.ExpandStorageSlots(additionalSlots);
        Utils.RedrawLobbyStorage();
    }

    public static void ExpandPotionBagSlots(int additionalSlots)
    {
        Holdings.ExpandPotionBagSlots(additionalSlots);
        Utils.RedrawLobbyPotionBag();
    }

    /// <summary>Refuses, with its toast, a good that the storage cannot take.</summary>
    public static bool CheckIfItemCanBePurchased(SellItemName good) =>
        good != SellItemName.LevelPointReset3 || Till.RequireShelfRoom(DropItemName.LevelPointReset);

    public void SetScrollToLeft() => scrollRect.Offset = 0;

    public void UpdateFreeGemButtonText()
    {
        // Without a stored count, the claims are reset before they are read for the label.
        if (!Platform.Prefs.HasKey(ConstData.FreeGemViewCountPreferenceKey))
            Utils.ResetFreeGemCounts();

        // The label reads 1 / 1 before the first claim, then 2 / 2, 1 / 2 and 0 / 2, at which
        // point HasFreeGems turns false.
        freeGemAmountText.Text =
            FirstClaims <= 0 ? "1 / 1" : $"{FurtherFreeClaims - FurtherClaims} / {FurtherFreeClaims}";
    }

    public void GetFreeGem()
    {
        if (!Till.Require(HasFreeGems, LanguageMessageKey.TomorrowAgain))
            return;

        if (FirstClaims <= 0)
            Utils.SetFreeGemCount(ConstData.FreeGemViewCountPreferenceKey, 1);
        else
            Utils.SetFreeGemCount(ConstData.AdGemViewCountPreferenceKey, FurtherClaims + 1);

        // Prices are redrawn when UpdateGems calls back, as the added gems may bring more goods
        // within reach.
        Ui.UpdateGems(ConstData.FreeGemAmount, ShowPrices);
        Celebrate(LanguageMessageKey.GemsCredited);
        SlotOf(SellItemName.FreeGem).Bounce();
        UpdateFreeGemButtonText();
    }

    /// <summary>
    /// Takes no lock, so several gem orders may count down together. Their gems already count as
    /// spent: with 250 gems, two orders at 100 pass and a third finds 50 left.
    /// </summary>
    public void GetEntryTicket(SellItemName kind)
    {
        if (Till.RequireFunds(PriceOf(kind)))
            Sell(kind);
    }

    public void BuyCoinItem(SellItemName place)
    {
        if (_isCoinAnimating || IsOnOrder(place) || !Till.RequireFunds(PriceOf(place)) || !RequireStock(place))
            return;

        // Set before Sell, whose callback clears it; set afterwards, it could outlast a payment
        // that had already settled.
        _isCoinAnimating = true;
        Till.ParticlePlay();
        Sell(place, () => _isCoinAnimating = false);
    }

    public void BuyGemItem(SellItemName good)
    {
        // Room is tested first, so a full storage is reported even while another gem payment runs.
        // The chain stops at the first failure, which limits it to one toast.
        if (!CheckIfItemCanBePurchased(good) || _isGemAnimating || IsOnOrder(good) || !RequireStock(good)
            || !Till.RequireFunds(PriceOf(good)))
        {
            return;
        }

        _isGemAnimating = true;
        Sell(good, () => _isGemAnimating = false);
    }

    protected override void OnShown() => ShowPrices();

    /// <summary>
    /// The slot prices are asked of the inventory at each call. The last arm covers the free gems,
    /// which are never passed to Sell.
    /// </summary>
    private static Price PriceOf(SellItemName good) => good switch
    {
        SellItemName.EntryTicketGem => new(Tender.Gems, 100),
        SellItemName.EntryTicketFish => new(Tender.Fish, 10),
        SellItemName.PotionBag => new(Tender.Coins, Holdings.CalculatePotionBagSlotPrice()),
        SellItemName.ItemStorage => new(Tender.Coins, Holdings.CalculateStorageSlotPrice()),
        SellItemName.ItemStorageGem => new(Tender.Gems, Holdings.CalculateStorageSlotPriceGem()),
        SellItemName.Fish33 or SellItemName.FieldShuffle11 => new(Tender.Gems, 300),
        SellItemName.LevelPointReset3 => new(Tender.Gems, 200),
        _ => new(Tender.Gems, 0),
    };

    private static bool IsStoragePlace(SellItemName good) =>
        good is SellItemName.ItemStorage or SellItemName.ItemStorageGem;

    /// <summary>
    /// Goods other than the bag and storage places have no limit here, so RequireStock lets them
    /// through, and its second refusal can concern only the bag.
    /// </summary>
    private static bool IsSoldOut(SellItemName good) => good == SellItemName.PotionBag
        ? !CanExpandPotionBagSlots(1)
        : IsStoragePlace(good) && !CanExpandStorageSlots(1);

    private static bool RequireStock(SellItemName good) => Till.Require(
        !IsSoldOut(good),
        IsStoragePlace(good) ? LanguageMessageKey.StorageSlotsMaxed : LanguageMessageKey.PotionBagSlotsMaxed);

    private static void Deliver(SellItemName good)
    {
        switch (good)
        {
            case SellItemName.EntryTicketGem or SellItemName.EntryTicketFish:
                Progress.towerEntryTicket = SaveBounds.Gain(Progress.towerEntryTicket, TicketsPerBundle);
                Celebrate(LanguageMessageKey.GetEntryTicket);
                break;
            case SellItemName.PotionBag:
                ExpandPotionBagSlots(1);
                // A toast without sparks, because BuyCoinItem plays them at the tap; goods bought
                // with gems get their effect here, on delivery.
                Utils.InformationMsg(LanguageMessageKey.PurchaseCompleteSlotExpanded);
                break;
            case SellItemName.ItemStorage:
                ExpandStorageSlots(1);
                Utils.InformationMsg(LanguageMessageKey.PurchaseCompleteSlotExpanded);
                break;
            case SellItemName.ItemStorageGem:
                ExpandStorageSlots(1);
                Celebrate(LanguageMessageKey.PurchaseCompleteSlotExpanded);
                break;
            case SellItemName.Fish33:
                Progress.fish = SaveBounds.Gain(Progress.fish, FishPerBundle);
                Shower(DropItemName.FishyFish, LanguageMessageKey.FishyFishCredited);
                break;
            case SellItemName.LevelPointReset3:
                // Stored before the lookup in the next step, so that the entry to show exists.
                Till.ItemToStorage(DropItemName.LevelPointReset);
                Ui.ShowItemAlone(Utils.GetInventoryItem(DropItemName.LevelPointReset));
                Celebrate(LanguageMessageKey.LevelPointResetBookCredited);
                break;
            case SellItemName.FieldShuffle11:
                Progress.fieldShuffle = SaveBounds.Gain(Progress.fieldShuffle, ScrollsPerBundle);
                Shower(DropItemName.FieldShuffle, LanguageMessageKey.EnemyUnitShuffleScrollCredited);
                break;
        }
    }

    private static void Celebrate(LanguageMessageKey toast)
    {
        Utils.InformationMsg(toast);
        Till.ParticlePlay();
    }

    private static void Shower(DropItemName icon, LanguageMessageKey toast)
    {
        Utils.InformationMsg(toast);
        Ui.StartRoutine(Utils.ItemTween(icon));
    }

    private bool IsOnOrder(SellItemName good) => isStoragePlaceOnOrder && IsStoragePlace(good);

    private void Sell(SellItemName good, Action? onSold = null)
    {
        // Raised by a storage place and left as it was by other goods. Coins and gems have
        // separate locks, so with one place left, an order in each would otherwise pass the stock
        // test and two places would be added.
        isStoragePlaceOnOrder |= IsStoragePlace(good);
        SlotOf(good).Bounce();
        Till.Pay(PriceOf(good), () =>
        {
            // Lowered only by a storage place: if Fish33 settles while one is on order, true and
            // not false stays true.
            isStoragePlaceOnOrder &= !IsStoragePlace(good);
            Deliver(good);
            // Follows Deliver, which may have used up the last place and made a good sold out.
            ShowPrices();
            onSold?.Invoke();
            Till.Upload();
        });
    }
}
