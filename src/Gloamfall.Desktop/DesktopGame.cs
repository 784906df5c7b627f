using System.Collections.Concurrent;
using System.Runtime;
using System.Runtime.InteropServices;
using Gloamfall.Backend;
using Gloamfall.Data;
using Gloamfall.Services;

namespace Gloamfall.Desktop;

/// <summary>The game in a window: it puts the parts together, runs the frames and closes in good order.</summary>
public sealed class DesktopGame : IDisposable
{
    public const string FirstFrameNotice = "The first frame is on the screen.";

    private const int IconSize = 128;

    /// <summary>How many windowfuls of lit sprites are kept.</summary>
    private const int SpriteBudget = 11;

    /// <summary>More than the launch allocates before the title's first frame.</summary>
    private const long LaunchAllocation = 32 << 20;

    /// <summary>What was opened, to be closed in reverse.</summary>
    private readonly ConcurrentStack<IDisposable> parts = new();
    private readonly DesktopDevice device;
    private readonly Runtime runtime;
    private readonly WindowEvents events;
    private readonly Action<SkiaSharp.SKSurface, int, int> draw;
    private readonly FramePacer pacer = new();

    /// <summary>The parts of the picture that have changed since the last frame drawn.</summary>
    private readonly List<SkiaSharp.SKRectI> changes = [];
    private bool isWhole;

    /// <summary>Opens the window, and meanwhile loads the game and lights its title on other threads.</summary>
    /// <exception cref="StartupException">The machine or an option does not let the game start.</exception>
    public DesktopGame(string dataDir, string? backendUrl)
    {
        NativeHeap.KeepSmall();

        // A collection would stop the threads that load the game, and would find little garbage yet.
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            GC.TryStartNoGCRegion(LaunchAllocation);

        Task? loading = null;
        var density = new TaskCompletionSource<float>();
        try
        {
            // A bad address is refused before a window opens.
            if (!string.IsNullOrEmpty(backendUrl))
                Connect(backendUrl).Dispose();

            string content = ContentFolder.Locate();
            // The catalogues need nothing but the content folder, and take the longest to read.
            var catalogs = Beside(() => Catalogs.Load(content));
            var folder = Own(DataFolder.Open(dataDir));
            var log = new FileLog(folder.PathOf("gloamfall.log"));
            Instances.Register<Microsoft.Extensions.Logging.ILogger>(log);
            device = new DesktopDevice(folder.Location);
            var mixer = Own(new AudioMixer(Path.Combine(content, "sound"), log));
            Instances.Register(mixer);

            var loaded = Beside(() => Load(content, catalogs, folder, log, backendUrl, density.Task));
            var icon = Beside(() => Art.Library.Find("icons/Application")!.Render(IconSize));
            var fonts = Beside(OpenFonts);
            loading = loaded;

            density.SetResult(GameWindow.FirstPixelDensity());
            device.Window = Window = Own(new GameWindow("Gloamfall"));
            Renderer = Own(new Renderer(waitsForSprites: false) { StartDrawing = Window.StartDrawing });
            draw = (surface, width, height) => Renderer.Draw(surface, width, height, isWhole ? null : changes);
            Own(PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInGoodOrder));
            Own(PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInGoodOrder));
            bool canSound = Own(new SoundDevice(mixer)).IsOpen;
            Window.SetIcon(Own(icon.GetAwaiter().GetResult()));
            Window.Present(Renderer.DrawBlank);

            runtime = loaded.GetAwaiter().GetResult();
            Task.Run(SaveJson.Prepare);
            events = new WindowEvents(Window, runtime.Input, device.Quit);
            if (!fonts.GetAwaiter().GetResult())
                Log.Warning("There is no font for Korean or Japanese. Install fonts-noto-cjk to read them.");
            if (!canSound)
            {
                mixer.Dispose();
                Instances.Forget<AudioMixer>();
            }
        }
        catch
        {
            density.TrySetCanceled();
            loading?.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            Dispose();
            throw;
        }
    }

    public GameWindow Window { get; }

    public Renderer Renderer { get; }

    public bool IsAskedToClose => device.QuitRequested;

    /// <summary>Plays until the game or the player asks to close.</summary>
    public void Run()
    {
        Show();
        Log.Info(FirstFrameNotice);
        while (!IsAskedToClose)
            PlayFrame();

        GameApp.Close();
    }

    /// <summary>
    /// Waits for the next frame, plays it and shows what changed. While only what loops forever moves, frames come at
    /// its slower pace; an event wakes the loop at once.
    /// </summary>
    public void PlayFrame()
    {
        Play(pacer.NextFrame(runtime.IsLively, runtime.SecondsToNextRoutine));
        Show();
    }

    /// <summary>Takes the window's events and moves the game on by one frame.</summary>
    public void Play(float seconds)
    {
        events.Pump();
        runtime.PixelDensity = Window.PixelDensity;
        var scene = runtime.Scene;
        runtime.Step(seconds);
        device.Attend();
        if (runtime.Scene != scene)
            ReleaseMemory();
    }

    /// <summary>
    /// Draws what has changed in the game since the last frame drawn, unless nobody could see it; while nothing is
    /// lively, at the slower pace of what loops. Returns whether anything was drawn.
    /// </summary>
    public bool Show()
    {
        if (Window.IsOutOfSight)
            return false;

        var (width, height) = Window.PixelSize;
        Renderer.Changes(width, height, changes);
        isWhole = Window.NeedsWholePicture;
        if (!isWhole && (changes.Count == 0 || !(runtime.IsLively || pacer.IsAmbientDrawDue)))
        {
            if (Window.IsExposed)
                Window.ShowPicture();
            return false;
        }

        pacer.Drawn();

        Window.PresentOverLast(draw);
        EndLaunch();
        Art.Library.Shrink(SpriteBudget * Window.PictureBytes);
        return true;
    }

    public void Dispose()
    {
        EndLaunch();
        while (parts.TryPop(out var part))
            part.Dispose();
    }

    private static IBackend Connect(string address)
    {
        try
        {
            return new HttpBackend(address, () => Online.DeviceIdentity.ServerKey);
        }
        catch (ArgumentException error)
        {
            throw new StartupException(error.Message);
        }
    }

    /// <summary>A scene leaves most of the heap behind as garbage, and the curtain hides the pause.</summary>
    private static void ReleaseMemory()
    {
        Instances.Find<AudioMixer>()?.ForgetRareEffects();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>Lets the collector work as usual again, once the first frame is on the screen.</summary>
    private static void EndLaunch()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
    }

    private static Task<T> Beside<T>(Func<T> work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    /// <summary>Tells whether all three languages can be shown.</summary>
    private static bool OpenFonts()
    {
        Fonts.Open();
        return Fonts.CanShow('달') && Fonts.CanShow('の');
    }

    /// <summary>Starts the game and plays its first frame, none of which needs the window.</summary>
    private Runtime Load(
        string content, Task<Catalogs> catalogs, DataFolder folder, FileLog log, string? backendUrl, Task<float> density)
    {
        var settings = AppSettings.Load(content);
        settings = settings with { BackendUrl = backendUrl ?? settings.BackendUrl };
        var local = new BackendOptions
        {
            DatabasePath = folder.PathOf(BackendOptions.DatabaseFileName),
            TitleDataPath = Path.Combine(content, BackendOptions.TitleDataFileName),
            TitleId = settings.BackendTitleId,
            Log = log,
        };
        var backend = Own(settings.BackendUrl != "" ? Connect(settings.BackendUrl) : new BackendService(local));

        var prefs = new PreferenceStore(folder.PathOf(PreferenceStore.FileName));
        var game = Own(new Runtime(device, prefs, log, Random.Shared.Next()));
        GameApp.Start(content, settings, backend, catalogs);
        game.PixelDensity = density.GetAwaiter().GetResult();
        game.Step(0);
        game.Warm(hiddenToo: false);
        return game;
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
