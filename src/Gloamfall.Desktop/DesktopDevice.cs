/*
 * Gives the game its access to the desktop: clipboard, links, notifications, text input, clock and
 * language, mostly through SDL. Requests that may come from elsewhere, to quit or to stay awake,
 * only set a flag; the frame loop reads QuitRequested and calls Attend after each step. Window
 * must be set before SetTextInput is used, as it is null until then.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Gloamfall.Desktop;

/// <summary>The real machine.</summary>
public sealed unsafe class DesktopDevice(string dataFolder) : IDevice
{
    /// <summary>
    /// Volatile because a signal handler may set it on another thread while the frame loop polls
    /// it.
    /// </summary>
    private volatile bool quitRequested;
    private bool isAskedToStayAwake;

    /// <summary>Set once it is open; the game's first frame is played before that.</summary>
    public GameWindow Window { get; set; } = null!;

    public bool QuitRequested => quitRequested;

    public DateTime Now => DateTime.Now;

    public string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public string DataFolder => dataFolder;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void KeepAwake() => isAskedToStayAwake = true;

    /// <summary>Does what the game has asked for and only the window's thread may do.</summary>
    public void Attend()
    {
        if (isAskedToStayAwake)
            SDL_DisableScreenSaver();
        // Cleared so that SDL is called once per request and not on every frame.
        isAskedToStayAwake = false;
    }

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            throw new InvalidOperationException($"{url} could not be opened: {SDL_GetError()}");
    }

    public void Notify(string title, string text)
    {
        // Title and text travel as separate arguments after "--", so quotes in them cannot break
        // the script and a leading dash is not read as an option.
        var command = OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript", [
                "-e", "on run given", "-e", "display notification (item 2 of given) with title (item 1 of given)",
                "-e", "end run", "--", title, text])
            : new ProcessStartInfo("notify-send", ["--app-name=Gloamfall", "--", title, text]);
        try
        {
            // Disposing only lets go of the process handle; the command runs on and is not waited
            // for.
            Process.Start(command)?.Dispose();
        }
        catch (Win32Exception)
        {
            // Thrown when the command cannot be started, for example where it is not installed;
            // the text then goes to the log.
            Log.Info($"This desktop shows no notifications. {title}: {text}");
        }
    }

    public void SetTextInput(Box? field)
    {
        if (field is not { } box)
        {
            SDL_StopTextInput(Window.Handle);
            return;
        }

        // The input method shows its candidates beside this area.
        var view = Window.View;
        // Maps the game's units to the window's: where the view is twice Screen.Width, a box at
        // 100 begins 200 from the view's corner.
        float scale = view.Size.X / Screen.Width;
        Vector2 corner = view.TopLeft + box.TopLeft * scale, size = box.Size * scale;
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(Window.Handle, &area, 0);
        SDL_StartTextInput(Window.Handle);
    }

    /// <summary>Any thread may call this.</summary>
    public void Quit() => quitRequested = true;
}
