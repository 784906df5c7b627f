/*
 * Builds the item shop's panel and places its widgets. The offers and the sales counter share one
 * area, and the counter starts hidden, so the panel begins in buying mode until ModeChangeButton
 * swaps the two. The constructor creates the cards, buttons and counter before it places them, and
 * ends by filling in the texts. ShowOffers later gives the cards their goods and prices.
 */
namespace Gloamfall.Town;

public sealed partial class TopUIItemShop
{
    private const float ShelfTop = 296;
    /// <summary>
    /// The shared area ends at 296 + 466 = 762, above the guide text at 780 and the buttons at 786.
    /// </summary>
    private const float ShelfHeight = 466;

    public readonly Label informationText = Kit.Body();
    public readonly Label guideDescriptionText = Kit.Caption();
    public readonly SellItemSlot[] sellItemSlots;
    public readonly BaseButton shopResetButton;
    public readonly BaseButton modeButton;
    public readonly NewMark newMark = new(22);
    public readonly Label fishCount;

    /// <summary>The counter, which takes the place of the offers in sales mode.</summary>
    public readonly Plate sellTransform = Kit.Inset().Hidden();

    public readonly Widget sellInformationText = new Column(20).At(Anchor.Center).With(
        Kit.Icon("icons/Pouch", 170),
        Kit.Value(LanguageTradeKey.ShopPickToSell.Text()).Tinted(Theme.SecondText).Centered().Sized(800, 100));

    public readonly UserSellItemSlot userSellItemSlot;

    private readonly Row offers = new(14);

    public TopUIItemShop()
    {
        var fish = new Counter(Art.Get("icons/Fish"), 132, 48).At(Anchor.BottomRight, -16, -14).With(newMark);
        fishCount = fish.Label;
        sellItemSlots = [.. Enumerable.Range(0, 3).Select(NewOffer)];
        userSellItemSlot = new UserSellItemSlot(UserItemSell, UserItemAllSell);
        modeButton = Kit.SmallButton("", ModeChangeButton);
        shopResetButton = Kit.SmallButton(LanguageTradeKey.ShopRefresh.Text(), ShopReset, Theme.SmallQuietButton)
            .WithIcon(Art.Get("icons/Refresh"), 42);

        AddBanner(LanguageLobbyKey.ItemShop.Text(), informationText, Art.Get("scenes/ItemShopBanner")).With(
            TownEffects.Ambience(TownEffects.Motes(Theme.Gold, 8, 1.1f, 0.35f)).At(780, 170),
            fish);
        this.With(
            offers.At(Anchor.TopCenter, 0, ShelfTop).With(sellItemSlots),
            sellTransform.At(28, ShelfTop, Width - 56, ShelfHeight).With(sellInformationText, userSellItemSlot),
            guideDescriptionText.At(34, 780, 470, 100),
            shopResetButton.At(520, 786, 240, 88),
            modeButton.At(776, 786, 248, 88));
        UpdateInfoText();
    }

    public Label modeButtonText => modeButton.buttonText;

    /// <summary>
    /// Writes the guide for buying whatever the mode, while SetMode writes the one that fits the
    /// mode.
    /// </summary>
    public void UpdateInfoText()
    {
        informationText.Text = LanguageLobbyKey.InformationTextShop.Text();
        guideDescriptionText.Text = LanguageLobbyKey.GuideTextShop.Text();
    }

    /// <summary>
    /// The index is fixed for each card, but BuyItem looks the offer up at the tap, so a card sells
    /// whatever a refresh has put in its place.
    /// </summary>
    private SellItemSlot NewOffer(int index) => new(322, ShelfHeight, Theme.Brass, () => BuyItem(index));
}
