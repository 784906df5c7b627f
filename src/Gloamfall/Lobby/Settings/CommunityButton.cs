namespace Gloamfall.Lobby;

/// <summary>Opens the community page of the player's language. It is hidden where there is none.</summary>
public sealed class CommunityButton : SideButton
{
    public CommunityButton() : base("icons/Community", LanguagePanelKey.PanelCommunity.Text(), GoCafe) =>
        Active = Address != "";

    private static string Address =>
        AppSettings.Inst.CommunityUrls.Zip(LanguageManager.LocaleCodes)
            .FirstOrDefault(page => page.Second == LanguageManager.Inst.localeCode).First ?? "";

    public static void GoCafe() => Platform.Device.OpenUrl(Address);
}
