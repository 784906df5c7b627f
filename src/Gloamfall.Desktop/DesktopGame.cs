using System.Runtime.InteropServices;
using Gloamfall.Backend;
using Gloamfall.Services;

namespace Gloamfall.Desktop;

/// <summary>The game in a window: it puts the parts together, runs the frames and closes in good order.</summary>
public sealed class DesktopGame : IDisposable
{
    private const int IconSize = 128;

    /// <summary>What was opened, to be closed in reverse.</summary>
    private readonly Stack<IDisposable> parts = new();
    private readonly GameWindow window;
    private readonly DesktopDevice device;
    private readonly Runtime runtime;
    private readonly WindowEvents events;
    private readonly Action<SkiaSharp.SKSurface, int, int> draw;

    /// <exception cref="StartupException">The machine or an option does not let the game start.</exception>
    public DesktopGame(string dataDir, string? backendUrl, (int Width, int Height)? windowSize = null)
    {
        try
        {
            string content = ContentFolder.Locate();
            var folder = Own(DataFolder.Open(dataDir));
            var log = new FileLog(folder.PathOf("gloamfall.log"));
            Instances.Register<Microsoft.Extensions.Logging.ILogger>(log);

            var settings = AppSettings.Load(content);
            settings = settings with { BackendUrl = backendUrl ?? settings.BackendUrl };
            var backend = Own(settings.BackendUrl != "" ? Connect(settings.BackendUrl) : new BackendService(new BackendOptions
            {
                DatabasePath = folder.PathOf(BackendOptions.DatabaseFileName),
                TitleDataPath = Path.Combine(content, BackendOptions.TitleDataFileName),
                TitleId = settings.BackendTitleId,
                Log = log,
            }));

            window = Own(new GameWindow("Gloamfall", windowSize));
            window.SetIcon(Art.Get("icons/Application").ImageFor(IconSize, wait: true)!);
            draw = Own(new Renderer(waitsForSprites: false)).Draw;
            device = new DesktopDevice(window, folder.Location);
            Own(PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInGoodOrder));
            Own(PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInGoodOrder));

            var mixer = Own(new AudioMixer(Path.Combine(content, "sound"), log));
            if (Own(new SoundDevice(mixer)).IsOpen)
                Instances.Register(mixer);

            var prefs = new PreferenceStore(folder.PathOf("preferences.json"));
            runtime = Own(new Runtime(device, prefs, log, Random.Shared.Next()));
            events = new WindowEvents(window, runtime.Input, device.Quit);
            WarnOfMissingFonts();
            GameApp.Start(content, settings, backend);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Plays until the game or the player asks to close.</summary>
    public void Run()
    {
        var pacer = new FramePacer();
        while (!device.QuitRequested)
            Frame(pacer.NextFrame());
        GameApp.Close();
    }

    public void Frame(float seconds)
    {
        events.Pump();
        runtime.PixelDensity = window.PixelDensity;
        runtime.Step(seconds);
        if (!window.IsOutOfSight)
            window.Present(draw);
    }

    public void Dispose()
    {
        while (parts.TryPop(out var part))
            part.Dispose();
    }

    private static IBackend Connect(string address)
    {
        try
        {
            return new HttpBackend(address);
        }
        catch (ArgumentException error)
        {
            throw new StartupException(error.Message);
        }
    }

    private static void WarnOfMissingFonts()
    {
        if (!Fonts.CanShow('달', "ko") || !Fonts.CanShow('の', "ja"))
            Log.Warning("There is no font for Korean or Japanese. Install fonts-noto-cjk to read them.");
    }

    private void CloseInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        device.Quit();
    }

    private T Own<T>(T part) where T : IDisposable
    {
        parts.Push(part);
        return part;
    }
}
