namespace Gloamfall.Data;

/// <summary>Everything that the item shop may offer.</summary>
public sealed class SellItemCatalog
{
    public SellItemData[] sellItemDatas = [];

    /// <summary>Draws different offers by their weights; fewer where the catalogue has fewer.</summary>
    public List<SellItemData> GetRandomSellItems(int itemCount)
    {
        List<SellItemData> pool = [.. sellItemDatas], drawn = [];
        while (drawn.Count < itemCount && pool.Count > 0)
        {
            int index = Utils.DrawIndex(pool.ConvertAll(offer => offer.rate));
            drawn.Add(pool[index]);
            pool.RemoveAt(index);
        }

        return drawn;
    }
}

/// <summary>An offer of the item shop: its price in coins, and its weight in the draw.</summary>
public sealed record SellItemData(DropItemName itemName, int cost, float rate);

/// <summary>A good of the soul shop and its price in soul frost.</summary>
public sealed record SoulSellItemData(LanguageSoulShopKey name, int cost)
{
    /// <summary>The item that it gives; null for the tower ticket, which is no item.</summary>
    public DropItemName? Item => name switch
    {
        LanguageSoulShopKey.EntryTicketMythic => null,
        LanguageSoulShopKey.PowerRune => DropItemName.BlessedRunePower,
        LanguageSoulShopKey.AvoidRune => DropItemName.BlessedRuneAvoid,
        LanguageSoulShopKey.CritRune => DropItemName.BlessedRuneCrit,
        _ => Enum.Parse<DropItemName>(name.ToString()),
    };

    public Sprite sprite => Item is { } item ? Art.Item(item) : Art.Get("icons/MythicTicket");
}
