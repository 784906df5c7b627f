namespace Gloamfall.Lobby;

/// <summary>The labels of the missions, settings and news, in the table <see cref="LanguageTable.Lobby"/>.</summary>
public enum LanguagePanelKey
{
    PanelDaily,
    PanelWeekly,
    PanelDailyNote,
    PanelWeeklyNote,
    PanelClaim,
    PanelClaimAgain,
    PanelMissionOpen,
    PanelMissionCleared,
    PanelMissionCollected,
    PanelProvisions,
    PanelCommunity,
    PanelCopy,
    PanelReview,
    PanelDeleteAccount,
    PanelUnranked,
    PanelVacant,
    PanelNoNews,
}

/// <summary>Looks those labels up.</summary>
public static class LanguagePanelKeyExtensions
{
    public static string Text(this LanguagePanelKey key) => LanguageManager.Text(LanguageTable.Lobby, key);
}
