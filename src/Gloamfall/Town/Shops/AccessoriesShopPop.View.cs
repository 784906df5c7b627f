/*
 * Builds the accessory shop's controls and draws the current choice on them. The tabs, cells and
 * buy button pass clicks on to their handlers, while ShowKinds, UpdateSlotImage and ShowPrice copy
 * the chosen kind, accessory and price back to the screen. The constructor calls none of these
 * three, so the controls need them before they show a choice, and again after it changes.
 */
namespace Gloamfall.Town;

public sealed partial class AccessoriesShopPop
{
    private const float CellWidth = 243;
    private const float Gap = 12;

    private static readonly Color _enableColor = Theme.Violet;
    private static readonly Color _disableColor = Theme.Disabled;

    /// <summary>
    /// A tab's place here is the index that it hands to KindButton and that ShowKinds compares with
    /// _currentKindIndex.
    /// </summary>
    private static readonly LanguageMessageKey[] Kinds =
        [LanguageMessageKey.Knight, LanguageMessageKey.Archer, LanguageMessageKey.Fairy, LanguageMessageKey.Magician];

    public readonly AccessoriesMainSlot accessoriesMainSlot = new();
    public readonly BaseButton[] kindButtons;
    public readonly ItemCell[] accessoriesSlot;
    public readonly BaseButton buyButton;

    private readonly ShopSign sign = new(
        "scenes/AccessoriesShopBanner", LanguageTradeKey.AccessoriesGreeting,
        TownEffects.Motes(Color.White, 12, 1.1f, 0.45f));

    private readonly PriceTag tag = new(size: 76);
    private readonly Label diamonds;

    public AccessoriesShopPop() : base(1216)
    {
        // There are cells enough for the largest kind, so switching tabs never has to create any.
        // Max throws if there are no kinds.
        int places = _accessoriesSellData.Max(kind => kind.accessoriesInfo.Length);
        diamonds = sign.AddPurse(Tender.Diamonds);
        kindButtons = [.. Kinds.Select((kind, index) => NewTab(kind, index))];
        accessoriesSlot =
            [.. Enumerable.Range(0, places).Select(index => new ItemCell(CellWidth, () => SlotClick(index)))];
        buyButton = Kit.RewardButton(LanguageCommonKey.Buy.Text(), BuyButton);
        this.With(
            sign,
            accessoriesMainSlot.At(ShopSign.Margins, 288, sign.Width, 400),
            new Row(Gap).At(Anchor.TopLeft, ShopSign.Margins, 708).With(kindButtons),
            new Row(Gap).At(Anchor.TopLeft, ShopSign.Margins, 804).With(accessoriesSlot),
            tag.At(Anchor.BottomCenter, -250, -46),
            buyButton.At(Anchor.BottomCenter, 200, -32));
    }

    public Label accessoriesCost => tag.Label;

    private BaseButton NewTab(LanguageMessageKey kind, int index) =>
        Kit.SmallButton(kind.Text(), () => KindButton(index), Theme.TintedButton).Sized(CellWidth, 82);

    private void ShowKinds()
    {
        foreach (var (index, button) in kindButtons.Index())
        {
            button.Color = index == _currentKindIndex ? _enableColor : _disableColor;
            button.buttonText.Color = index == _currentKindIndex ? Theme.Text : Theme.SecondText;
        }
    }

    private void UpdateSlotImage()
    {
        foreach (var (index, slot) in accessoriesSlot.Index())
        {
            // A smaller kind hides its spare cells: with 4 cells and a tray of 3, the last is
            // hidden and skipped, as Tray[3] would be out of range.
            slot.Active = index < Tray.Length;
            if (!slot.Active)
                continue;

            slot.Show(Tray[index].accessoriesName);
            // Matching by name rather than position keeps the mark off a different accessory in
            // the same place of another kind.
            slot.Selected = Tray[index].accessoriesName == _currentAccessoriesName;
        }
    }

    private void ShowPrice()
    {
        // The purse shows diamonds whatever the currency of the price, whose own icon goes on the
        // tag.
        diamonds.Text = $"{Price.Held(Tender.Diamonds)}";
        accessoriesCost.Text = $"{CurrentPrice.Amount}";
        tag.Icon.Sprite = CurrentPrice.Icon;
        tag.MarkAffordable(CurrentPrice.IsAffordable);
    }
}
