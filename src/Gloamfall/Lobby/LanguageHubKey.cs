namespace Gloamfall.Lobby;

/// <summary>The labels of the town view and its pop-ups, in the table <see cref="LanguageTable.Lobby"/>.</summary>
public enum LanguageHubKey
{
    HubSettings,
    HubTips,
    HubNews,
    HubMissions,
    HubServants,
    HubServantsNote,
    HubAccessories,
    HubAccessoriesNote,
    HubSoulShop,
    HubSoulShopNote,
    HubNowOpen,
    HubStageNumber,
    HubStages,
    HubDrops,
    HubDropsNote,
    HubHighest,
    HubUnopened,
    HubTower,
    HubTowerOfTheDay,
    HubTowerRules,
    HubTowerFloors,
    HubTickets,
    HubMythicTickets,
    HubToday,
    HubMondayTuesday,
    HubWednesdayThursday,
    HubFridaySaturday,
    HubSunday,
    HubResumeTitle,
    HubResumeNote,
    HubResumeFloor,
    HubResumeRevives,
    HubResumeCost,
    HubResumeBag,
    HubResume,
    HubAbandon,
    HubDefeatTitle,
    HubDefeatNote,
    HubDefeatLevelPoints,
    HubDefeatPotions,
    HubDefeatEquipment,
    HubDefeatStages,
}

/// <summary>Looks the town view's labels up.</summary>
public static class LanguageHubKeyExtensions
{
    public static string Text(this LanguageHubKey key) => LanguageManager.Text(LanguageTable.Lobby, key);

    /// <summary>The text with a number in place of its <c>{0}</c>.</summary>
    public static string Text(this LanguageHubKey key, int number) => key.Text().Replace("{0}", $"{number}");
}
