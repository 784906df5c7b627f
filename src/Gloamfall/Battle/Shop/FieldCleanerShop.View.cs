/*
 * Builds the stall's screen once: a shelf slot for each good, the squares of the potion bag, the
 * fish offer and the counters. Goods, bag contents and amounts are not drawn here; they come with
 * ResetFieldCleanerShop, UpdateFieldCleanerShop and OnStart. The buttons lead to BuyADItem,
 * BuyGemItem and FieldCleanerShopClose.
 */
using Key = Gloamfall.Data.LanguageBattleCompletionKey;

namespace Gloamfall.Battle;

public sealed partial class FieldCleanerShop
{
    private const float BagSlotSize = 128;

    public readonly FieldCleanerShopSellItemSlot[] slots;
    public readonly InventoryBagSlot[] bagSlots;
    public readonly BaseButton fishButton;
    public readonly BaseButton closeButton;

    private readonly Counter coins = new(Art.Get("icons/Coin"), 220, 60, Theme.Pill);
    private readonly Counter gems = new(Art.Get("icons/Gem"), 200, 60, Theme.Pill);
    private readonly Counter fish = new(Art.Get("icons/Fish"), 170, 60, Theme.Pill);

    public FieldCleanerShop()
    {
        // Field initializers run before this body, so _sellItems is already filled. Each slot
        // keeps its own i: the third one calls BuyADItem(2), which takes the third good. Slots and
        // goods must therefore stay in the same order.
        slots = [.. _sellItems.Select((_, i) => new FieldCleanerShopSellItemSlot(() => BuyADItem(i)))];
        bagSlots =
        [
            .. Enumerable.Range(0, ConstData.PotionBagMaxSlotCount)
                .Select(_ => new InventoryBagSlot().Sized(BagSlotSize, BagSlotSize)),
        ];
        fishButton = Kit.ActionButton($"{FishPrice}", BuyGemItem).Sized(250, 92).WithIcon(Art.Get("icons/Gem"), 60);
        fishButton.buttonText.FontSize = TextSize.Heading;
        closeButton = Kit.PrimaryButton(Key.NextFloor.Text(), FieldCleanerShopClose).Sized(620, 120);

        // The HUD describes a tapped potion in the gap between the stall and the bag.
        TakesPointer = true;
        // The stall's panel ends at 850 + 640 = 1490 and the bag's starts at 1690, which leaves a
        // gap of 200. Moving or resizing either panel changes the room for the potion's
        // description.
        this.Filling().With(
            new NightSky(),
            new Ribbon(Key.CatShopTitle.Text()).At(Anchor.TopCenter, 0, 64),
            new Row(16).At(Anchor.TopCenter, 0, 250).With(coins, gems, fish),
            Kit.Glow(Theme.Orange.WithAlpha(0.3f), 640).At(Anchor.TopLeft, -80, 290),
            new SpeechBubble(Key.CatShopGreeting.Text()).At(470, 470, 586, 184),
            Kit.Icon("scenes/MerchantCat", 470).At(Anchor.TopLeft, 0, 420),
            Kit.Panel().At(18, 850, 1044, 640).With(
                new Row(14).At(Anchor.TopCenter, 0, 34).With(slots),
                FishOffer().At(25, 440, 994, 166)),
            Kit.Panel(Theme.PlainPanel).At(18, 1690, 1044, 240).With(
                Kit.Caption(Key.CatShopBag.Text()).Centered().At(24, 18, 996, 44),
                new Row(18).At(Anchor.BottomCenter, 0, -32).With(bagSlots)),
            closeButton.At(Anchor.TopCenter, 0, 2000));
    }

    /// <summary>
    /// The amount shown and the price on the button come from the constants that BuyGemItem books,
    /// so the offer and the deal can't differ.
    /// </summary>
    private Plate FishOffer() => Kit.Inset().With(
        Kit.Icon(Art.Item(DropItemName.FishyFish), 140).At(Anchor.CenterLeft, 30),
        Kit.Heading($"{DropItemName.FishyFish.Text()}  × {FishAmount}").At(196, 30, 490, 106),
        fishButton.At(Anchor.CenterRight, -34));
}
