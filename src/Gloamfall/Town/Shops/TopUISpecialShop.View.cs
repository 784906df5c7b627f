/*
 * Builds the special shop's panel as a row of cards that scrolls sideways. AddGood makes each
 * card, binds its button to a buy method and files it in _sellItemSlots, through which SlotOf and
 * ShowPrices find it again. The gift's card differs from the rest: its price label counts the
 * claims left, so ShowPrices leaves it to UpdateFreeGemButtonText. The page buttons slide the row
 * by moving the scroll view's offset.
 */
namespace Gloamfall.Town;

public sealed partial class TopUISpecialShop
{
    /// <summary>
    /// The distance from one card to the next: a card of 271 and a gap of 14.
    /// </summary>
    private const float SlotPitch = 285;
    private const float SlotGap = 14;
    private const float SlotHeight = 490;

    public readonly Label informationText = Kit.Body();
    public readonly Label guideDescriptionText = Kit.Caption();
    public readonly Row slotParent = new(SlotGap) { Padding = new Vector2(28, 0) };
    public readonly ScrollView scrollRect;

    private readonly Dictionary<SellItemName, SellItemSlot> _sellItemSlots = [];

    public TopUISpecialShop()
    {
        AddGood(SellItemName.FreeGem, Art.Get("icons/Gem"), $"x{ConstData.FreeGemAmount}", _ => GetFreeGem());
        AddGood(SellItemName.EntryTicketGem, Art.Get("icons/Ticket"), $"x{TicketsPerBundle}", GetEntryTicket);
        AddGood(SellItemName.EntryTicketFish, Art.Get("icons/Ticket"), $"x{TicketsPerBundle}", GetEntryTicket);
        AddGood(SellItemName.PotionBag, Art.Get("icons/PotionBag"), "+1", BuyCoinItem);
        AddGood(SellItemName.ItemStorage, Art.Get("icons/Storage"), "+1", BuyCoinItem);
        AddGood(SellItemName.ItemStorageGem, Art.Get("icons/Storage"), "+1", BuyGemItem);
        AddGood(SellItemName.Fish33, Art.Get("icons/Fish"), $"x{FishPerBundle}", BuyGemItem);
        AddGood(SellItemName.LevelPointReset3, Art.Item(DropItemName.LevelPointReset), "x1", BuyGemItem);
        AddGood(SellItemName.FieldShuffle11, Art.Get("icons/Scroll"), $"x{ScrollsPerBundle}", BuyGemItem);

        // The gift's button text and icon are set once and stay, because ShowPrices passes over
        // this card. The goods must have been added by now, or the lookup throws.
        var gift = SlotOf(SellItemName.FreeGem);
        gift.buttonText.Text = LanguageCommonKey.Free.Text();
        gift.currencyIcon.Sprite = Art.Get("icons/Gift");
        scrollRect = Kit.Scroll(slotParent, Axes.X);

        AddBanner(LanguageLobbyKey.SpecialShop.Text(), informationText, Art.Get("scenes/SpecialShopBanner")).Add(
            TownEffects.Ambience(
                TownEffects.Breathing(Theme.Violet.WithAlpha(0.35f), 1.8f),
                TownEffects.Motes(Theme.Gold, 14, 0.55f, 0.2f)).At(776, 140));
        this.With(
            scrollRect.At(0, 296, Width, SlotHeight + 26),
            guideDescriptionText.Centered().At(124, 820, Width - 248, 68),
            PageButton("icons/ChevronLeft", -1).At(Anchor.BottomLeft, 34, -16),
            PageButton("icons/ChevronRight", 1).At(Anchor.BottomRight, -34, -16));
        UpdateInfoText();
    }

    /// <summary>The claims left, where the other goods have their price.</summary>
    public Label freeGemAmountText => SlotOf(SellItemName.FreeGem).cost;

    public void UpdateInfoText()
    {
        informationText.Text = LanguageLobbyKey.InformationTextSpecialShop.Text();
        guideDescriptionText.Text = LanguageLobbyKey.GuideTextSpecialShop.Text();
    }

    public SellItemSlot SlotOf(SellItemName good) => _sellItemSlots[good];

    private void AddGood(SellItemName good, Sprite picture, string amount, Action<SellItemName> buy)
    {
        var light = good == SellItemName.FreeGem ? Theme.Brass : Theme.Violet;
        // The button hands its own good to the action, so one buy method can serve several cards.
        var slot = slotParent.Add(new SellItemSlot(SlotPitch - SlotGap, SlotHeight, light, () => buy(good)));
        slot.Show(picture, LanguageManager.Text(LanguageTable.SpecialItem, good));
        slot.Add(Kit.Value(amount).Outlined(4).At(Anchor.TopRight, -24, 212));
        _sellItemSlots[good] = slot;
    }

    private KitButton PageButton(string art, int direction) => Kit.IconButton(art, () => Page(direction), 68);

    private void Page(int direction)
    {
        // A page is three cards, or 855, counted from where the row stands now, even in the middle
        // of a slide. From 600 with a range of 1200, the sum of 1455 is cut to 1200.
        float goal = Math.Clamp(scrollRect.Offset + direction * 3 * SlotPitch, 0, scrollRect.Range);
        // Ends a slide that is still running, so that two tweens do not set the offset against
        // each other.
        scrollRect.KillTweens();
        Tween.Value(scrollRect.Offset, goal, 0.3f, offset => scrollRect.Offset = offset).For(scrollRect);
    }

    private void ShowPrices()
    {
        UpdateFreeGemButtonText();
        foreach (var (good, slot) in _sellItemSlots.Where(pair => pair.Key != SellItemName.FreeGem))
        {
            // The price goes in first, because ShowPrice writes the same label that the sold-out
            // text then replaces. The icon is set in both cases, so it returns if the good can be
            // sold again.
            slot.ShowPrice(PriceOf(good));
            slot.currencyIcon.Active = !IsSoldOut(good);
            if (IsSoldOut(good))
                slot.cost.Text = LanguageTradeKey.ShopSoldOut.Text();
        }
    }
}
