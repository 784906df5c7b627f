namespace Gloamfall.Town;

/// <summary>Keys of the Lobby table for the shops, the Lake, the Foundry, the Tomb and the Tavern.</summary>
public enum LanguageTradeKey
{
    Recipes,
    FoundryPerUnit,
    ShopRefresh,
    ShopPickToSell,
    ShopNoReturns,
    ShopEach,
    ShopSellOne,
    ShopSellAll,
    ShopSoldOut,
    SoulShopGreeting,
    SoulShopNote,
    AccessoriesGreeting,
    TombAnyGift,
    TombEquipment,
    TombByRarity,
    TombTerms,
    TombPerLevel,
    TombCommon,
    TombRare,
    TombLegendary,
    TombMythic,
    TavernTalk,
    TavernFish,
    TavernEmpty,
}

/// <summary>Looks those labels up.</summary>
public static class LanguageTradeKeyExtensions
{
    public static string Text(this LanguageTradeKey key) => LanguageManager.Text(LanguageTable.Lobby, key);
}
