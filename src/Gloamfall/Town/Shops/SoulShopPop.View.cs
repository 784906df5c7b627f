/*
 * Lays out the soul shop's window and makes one card for each good. Cards follow the order of
 * sellItemDatas, whose initializer has run before the constructor body, and each button passes its
 * good's name to PurchaseGemItem. The first card stands on the left above a note, and the rest
 * fill a grid of three columns. Prices and the soul frost count are filled in by UpdateSoulAmount,
 * not here.
 */
namespace Gloamfall.Town;

public sealed partial class SoulShopPop
{
    private const float ShelfTop = 286;
    private const float Gap = 10;

    private static readonly Vector2 SlotSize = new(244, 396);
    private static readonly Color Frost = Color.Hex(0x4AA8F0);

    public readonly Label soulAmount;

    private readonly SellItemSlot[] _sellItemSlots;

    public SoulShopPop() : base(1518)
    {
        var snow = TownEffects.Motes(Theme.Avoid, 18, 1.2f, 0.6f) with { Direction = (250, 290) };
        var sign = Add(new ShopSign("scenes/SoulShopBanner", LanguageTradeKey.SoulShopGreeting, snow));
        sign.Sparkle.PlaysWhenShown = true;
        soulAmount = sign.AddPurse(Tender.SoulFrost);
        _sellItemSlots = [.. sellItemDatas.Select(NewSlot)];

        // The ticket stands apart, so that weapons, armours and runes each get a shelf.
        this.With(
            _sellItemSlots[0].At(Anchor.TopLeft, ShopSign.Margins, ShelfTop),
            Kit.Inset().At(ShopSign.Margins, ShelfTop + SlotSize.Y + Gap, SlotSize.X, 2 * SlotSize.Y + Gap).With(
                new Showcase(200, Frost).At(Anchor.TopCenter, 0, 70)
                    .With(Kit.Icon("icons/Tomb", 132).At(Anchor.Center)),
                Kit.Caption(LanguageTradeKey.SoulShopNote.Text()).Aligned(Align.Center, Align.Start)
                    .At(16, 310, SlotSize.X - 32, 460)),
            new GridLayout(3, SlotSize, Gap).At(Anchor.TopRight, -ShopSign.Margins, ShelfTop)
                .With(_sellItemSlots.Skip(1)));
    }

    /// <summary>
    /// Uses the key's number as a position, so the goods must be listed in the order of their keys'
    /// numbers, from 0.
    /// </summary>
    public SellItemSlot SlotOf(LanguageSoulShopKey key) => _sellItemSlots[(int)key];

    private SellItemSlot NewSlot(SoulSellItemData good)
    {
        var slot = new SellItemSlot(SlotSize.X, SlotSize.Y, Frost, () => PurchaseGemItem(good.name));
        slot.Show(good.sprite, good.name.Text());
        return slot;
    }
}
