namespace Gloamfall.Services;

// The back key, quitting, the store page and the platform.
public static partial class Utils
{
    /// <summary>Backs out of whatever is open. It never quits.</summary>
    public static void BackButtonClick()
    {
        if (CurrentLobbySecneCheck())
        {
            LobbyUIManager.Inst.ChangeStateLobbyMain();
            LobbyUIManager.Inst.AllGamePopClose();
        }
        else
        {
            TouchManager.Inst.ChangeStateNone();
            GameUIManager.Inst.AllGamePopClose();
        }
    }

    public static void QuitApplication()
    {
        FinishCounts();
        Platform.Device.Quit();
    }

    /// <summary>Opens the game's store page on the web, or failing that in the store's own program.</summary>
    public static void OpenPlayStore()
    {
        var settings = AppSettings.Inst;
        if (settings.StorePageUrl == "")
            return;

        try
        {
            Platform.Device.OpenUrl(settings.StorePageUrl);
        }
        catch (Exception) when (settings.StoreAppUrl != "")
        {
            Platform.Device.OpenUrl(settings.StoreAppUrl);
        }
    }

    public static bool IsTestModeEnabled() => DataManager.TestMode;

    public static bool EditorUserBuildSettingsMobile() =>
        PlatformManager.EditorPlatform is PlatformManager.TargetPlatform.Android or PlatformManager.TargetPlatform.IOS;

    public static bool EditorUserBuildSettingsWindow() =>
        PlatformManager.EditorPlatform is PlatformManager.TargetPlatform.Window;
}

/// <summary>The platform that a development build stands in for.</summary>
public static class PlatformManager
{
    public static readonly TargetPlatform EditorPlatform = TargetPlatform.Android;

    /// <summary>The kinds of device that a build can behave like.</summary>
    public enum TargetPlatform
    {
        Android,
        IOS,
        Window,
        Unsupported,
    }
}
