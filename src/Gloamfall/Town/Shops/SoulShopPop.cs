/*
 * Sells the soul shop's goods and keeps the shown prices in step with the balance. A purchase
 * checks the room and then the funds, and stops at the first refusal, so one toast appears at
 * most. Till.Pay takes soul frost and runs Deliver before it returns, which is why the upload and
 * the redraw can follow directly.
 */
namespace Gloamfall.Town;

/// <summary>The soul shop: tickets, scrolls and runes for soul frost. Each sale is uploaded.</summary>
public sealed partial class SoulShopPop : PopupPanel
{
    public readonly SoulSellItemData[] sellItemDatas = DataManager.Inst.soulSellItemDatas;

    private static GameSaveData Progress => DataManager.Inst.saveData.gameSaveData;

    public void UpdateSoulAmount()
    {
        soulAmount.Text = $"{Progress.soulFrost}";
        foreach (var good in sellItemDatas)
            SlotOf(good.name).ShowPrice(PriceOf(good));
    }

    public void PurchaseGemItem(LanguageSoulShopKey key)
    {
        var good = sellItemDatas[(int)key];
        if (!CheckIfItemCanBePurchased(good) || !Till.RequireFunds(PriceOf(good)))
            return;

        Till.Pay(PriceOf(good), () => Deliver(good));
        Utils.InformationMsg(LanguageMessageKey.BuyComplete);
        Till.ParticlePlay();
        Till.Upload();
        SlotOf(key).Bounce();
        UpdateSoulAmount();
    }

    private static Price PriceOf(SoulSellItemData good) => new(Tender.SoulFrost, good.cost);

    /// <summary>
    /// A good without an Item needs no storage room, since Deliver raises the ticket count for it
    /// instead.
    /// </summary>
    private static bool CheckIfItemCanBePurchased(SoulSellItemData good) =>
        good.Item is not { } item || Till.RequireShelfRoom(item);

    private static void Deliver(SoulSellItemData good)
    {
        if (good.Item is { } item)
            Till.ItemToStorage(item);
        else
            Progress.mythicTowerEntryTicket++;
    }
}
