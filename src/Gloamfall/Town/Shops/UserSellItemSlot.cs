/*
 * Shows one entry of the storage with its picture, name, count and unit price, beside two sell
 * buttons whose work is handed in through the constructor. The constructor lays the widgets out
 * once, and Show refills them for whichever entry is current. The slot keeps no reference to that
 * entry, so Show must be called again after its amount or level changes.
 */
namespace Gloamfall.Town;

/// <summary>The entry that lies on the item shop's counter, with what one of it fetches.</summary>
public sealed class UserSellItemSlot : Widget
{
    public readonly Image image = Kit.Icon(sprite: null, 240);
    public readonly Label itemName = Kit.Heading();
    public readonly Label amount = Kit.Heading().Outlined(4);
    public readonly BaseButton sellButton;
    public readonly BaseButton allSellButton;

    private readonly PriceTag tag = new();

    public UserSellItemSlot(Action sellOne, Action sellAll)
    {
        sellButton = Kit.SmallButton(LanguageTradeKey.ShopSellOne.Text(), sellOne);
        allSellButton = Kit.ActionButton(LanguageTradeKey.ShopSellAll.Text(), sellAll);
        this.Filling().With(
            new Showcase(360, Theme.Brass).At(Anchor.CenterLeft, 36).With(
                image.At(Anchor.Center), amount.At(Anchor.BottomRight, -24, -24)),
            itemName.At(436, 56, 530, 120),
            new Row(20).At(Anchor.TopLeft, 436, 200).With(Kit.Body(LanguageTradeKey.ShopEach.Text()), tag),
            sellButton.At(436, 310, 254, 96),
            allSellButton.At(708, 310, 254, 96));
    }

    public Label cost => tag.Label;

    /// <summary>It hides itself without an entry.</summary>
    public void Show(ItemSaveData? entry)
    {
        Active = entry != null;
        // The former picture and texts stay in the hidden widgets until the next entry overwrites
        // them.
        if (entry == null)
            return;

        image.Sprite = entry.Row.dropItemSlotSprites;
        itemName.Text = entry.EnchantLevel > 0 ? entry.NameWithLevel : entry.Row.translationItemName;
        // A stack of 3 reads "x3", while a single piece gets an empty text.
        amount.Text = entry.amount > 1 ? $"x{entry.amount}" : "";
        cost.Text = $"{entry.Row.sellCost}";
    }
}
