namespace Gloamfall.Lobby;

/// <summary>The fixed regions of the lobby's screen, in pixels from its top left corner, and its layers.</summary>
public static class LobbyLayout
{
    public const float Left = 14;
    public const float WindowWidth = Screen.Width - 2 * Left;
    public const float CurrencyBarHeight = 102;

    public const float UpperWindowTop = 116;
    public const float UpperWindowHeight = 904;
    public const float StorageTop = 1032;
    public const float StorageHeight = 706;

    /// <summary>An upper window that takes the storage's place as well.</summary>
    public const float TallWindowHeight = StorageTop + StorageHeight - UpperWindowTop;

    public const float CloseRowTop = 1746;
    public const float TownMenuTop = 1310;
    public const float FooterTop = 1860;
    public const float PotionBagTop = 1868;
    public const float PotionBagHeight = 108;
    public const float RosterTop = 1984;
    public const float RosterHeight = 226;

    // Over the panels, back to front. The dialogs and toasts lie between the tips and the curtain.
    public const int LockOrder = DrawOrder.Messages;
    public const int TutorialOrder = DrawOrder.Messages + 2;
    public const int TipOrder = DrawOrder.Messages + 4;
    public const int CurtainOrder = DrawOrder.Messages + 20;
}
