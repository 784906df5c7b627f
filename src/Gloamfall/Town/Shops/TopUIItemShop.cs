/*
 * Draws, shows and sells offers for coins. OnShown draws new offers or repaints the current ones,
 * unless a spin is under way that will repaint them at its end. UpdateBuyButton sets prices and
 * buttons from the coins that can be spent. Two flags hold purchases back: _isResetAnim while the
 * pictures spin, and _isAnimating from a purchase until its coins have settled; their callbacks
 * must clear them, or buying stays blocked.
 */
namespace Gloamfall.Town;

/// <summary>The item shop: three offers for coins, and a second mode in which it buys from the storage.</summary>
public sealed partial class TopUIItemShop : BuildingPanel
{
    private const float RefreshSeconds = 1.5f;
    private const float RefreshDegrees = 1080;

    public bool hasPurchaseOccurred;

    private bool _isAnimating;
    private bool _isResetAnim;

    /// <summary>New offers have been drawn, and cannot be bought yet.</summary>
    public bool IsRefreshing => _isResetAnim;

    private static LobbyUIManager Ui => LobbyUIManager.Inst;

    private static DataManager Store => DataManager.Inst;

    /// <summary>Draws new offers for nothing. They show, and can be bought, once the pictures have spun.</summary>
    public void ShopReset()
    {
        if (_isResetAnim)
            return;

        // Set before UpdateBuyButton, which then closes the buttons and leaves the old prices up,
        // although the new offers are already in the store.
        _isResetAnim = true;
        Utils.InformationMsg(LanguageMessageKey.ShopRefreshed);
        DrawOffers();
        UpdateBuyButton();
        Tween.Value(0, RefreshDegrees, RefreshSeconds, Turn).Eased(Ease.OutCubic).For(this).OnComplete(() =>
        {
            // Cleared before ShowOffers, because UpdateBuyButton would otherwise keep the buttons
            // shut and skip the prices.
            _isResetAnim = false;
            Turn(0);
            ShowOffers();
        });

        void Turn(float degrees) => Array.ForEach(sellItemSlots, slot => slot.image.Turn = degrees);
    }

    public void FirstShopReset()
    {
        DrawOffers();
        ShowOffers();
    }

    public void BuyItem(int sellItemIndex)
    {
        var offer = Store.sellItemDatas[sellItemIndex];
        // The flags come first, so a tap during a payment or a spin is dropped without a toast.
        if (_isAnimating || _isResetAnim || !Till.RequireFunds(PriceOf(offer)) || !Till.RequireRoom(offer.itemName))
            return;

        _isAnimating = true;
        sellItemSlots[sellItemIndex].Bounce();
        Till.Pay(PriceOf(offer), () =>
        {
            Till.ItemToStorage(offer.itemName);
            UpdateBuyButton();
            _isAnimating = false;
            hasPurchaseOccurred = true;
        });
    }

    public void UpdateBuyButton()
    {
        // Cards and offers are paired by position, and Zip stops at the end of the shorter
        // sequence.
        foreach (var (slot, offer) in sellItemSlots.Zip(Store.sellItemDatas))
        {
            slot.SetOpen(!_isResetAnim && PriceOf(offer).IsAffordable);
            if (!_isResetAnim)
                slot.ShowPrice(PriceOf(offer));
        }
    }

    public void ItemShopPaticlePlay(bool play) => Array.ForEach(sellItemSlots, slot => slot.particle.SetPlaying(play));

    protected override void OnShown()
    {
        if (Store.HasSellItemDatasChanged())
            FirstShopReset();
        else if (!_isResetAnim)
            ShowOffers();
    }

    private static Price PriceOf(SellItemData offer) => new(Tender.Coins, offer.cost);

    private static void DrawOffers()
    {
        Store.UpdateSellItems();
        Store.ResetSellItemDatasChangedFlag();
    }

    private void ShowOffers()
    {
        foreach (var (slot, offer) in sellItemSlots.Zip(Store.sellItemDatas))
            slot.Show(Art.Item(offer.itemName), offer.itemName.Text());
        UpdateBuyButton();
    }
}
