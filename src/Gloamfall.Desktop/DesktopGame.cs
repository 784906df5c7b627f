using System.Runtime.InteropServices;
using Gloamfall.Backend;
using Gloamfall.Services;

namespace Gloamfall.Desktop;

/// <summary>The game in a window: it puts the parts together, runs the frames and closes in good order.</summary>
public sealed class DesktopGame : IDisposable
{
    public const string FirstFrameNotice = "The first frame is on the screen.";

    private const int IconSize = 128;

    /// <summary>What was opened, to be closed in reverse.</summary>
    private readonly Stack<IDisposable> parts = new();
    private readonly DesktopDevice device;
    private readonly Runtime runtime;
    private readonly WindowEvents events;
    private readonly Action<SkiaSharp.SKSurface, int, int> draw;

    /// <exception cref="StartupException">The machine or an option does not let the game start.</exception>
    public DesktopGame(string dataDir, string? backendUrl)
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

            Window = Own(new GameWindow("Gloamfall"));
            Window.SetIcon(Art.Get("icons/Application").ImageFor(IconSize, wait: true)!);
            Renderer = Own(new Renderer(waitsForSprites: false));
            draw = Renderer.Draw;
            device = new DesktopDevice(Window, folder.Location);
            Own(PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInGoodOrder));
            Own(PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInGoodOrder));

            var mixer = Own(new AudioMixer(Path.Combine(content, "sound"), log));
            if (Own(new SoundDevice(mixer)).IsOpen)
                Instances.Register(mixer);

            var prefs = new PreferenceStore(folder.PathOf("preferences.json"));
            runtime = Own(new Runtime(device, prefs, log, Random.Shared.Next()));
            events = new WindowEvents(Window, runtime.Input, device.Quit);
            WarnOfMissingFonts();
            GameApp.Start(content, settings, backend);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameWindow Window { get; }

    public Renderer Renderer { get; }

    /// <summary>Plays until the game or the player asks to close.</summary>
    public void Run()
    {
        for (var pacer = new FramePacer(); !device.QuitRequested;)
        {
            Play(pacer.NextFrame());
            Show();
            if (Clock.Frame == 1)
                Log.Info(FirstFrameNotice);
        }

        GameApp.Close();
    }

    /// <summary>Takes the window's events and moves the game on by one frame.</summary>
    public void Play(float seconds)
    {
        events.Pump();
        runtime.PixelDensity = Window.PixelDensity;
        runtime.Step(seconds);
    }

    /// <summary>Draws the game as it stands, unless nobody could see it.</summary>
    public void Show()
    {
        if (!Window.IsOutOfSight)
            Window.Present(draw);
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
