using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>
/// Runs a game on a stepped clock, without a display or sound. Input goes through the real hit-testing, and an error
/// in the log fails the step that wrote it.
/// </summary>
public class HeadlessHost : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private readonly Recorder log = new();
    private readonly bool ownsDevice;

    /// <param name="seed">The seed of the rules' random source.</param>
    /// <param name="device">Pass the same one to play on where an earlier game left off.</param>
    public HeadlessHost(int seed = 1, HeadlessDevice? device = null)
    {
        Instances.Clear();
        ownsDevice = device == null;
        Device = device ?? new HeadlessDevice();
        Device.QuitRequested = false;
        Runtime = new Runtime(Device, Device.Prefs, log, seed);
    }

    public HeadlessDevice Device { get; }

    public Runtime Runtime { get; }

    /// <summary>Called after each frame, for whoever watches the game.</summary>
    public Action? Stepped { get; set; }

    /// <summary>Gives the length of each frame, where they are not to be even.</summary>
    public Func<float>? Pace { get; set; }

    /// <summary>Every line of the log so far.</summary>
    public IEnumerable<string> LogLines => log.Lines;

    /// <summary>Makes a node the active scene, and plays its first frame.</summary>
    public T Show<T>(T scene, string name = "Scene") where T : Node
    {
        Runtime.LoadScene(name, () => scene);
        Step();
        return scene;
    }

    public void Step(int frames = 1)
    {
        for (; frames > 0; frames--)
        {
            float seconds = Pace?.Invoke() ?? FrameTime;
            Device.Now += TimeSpan.FromSeconds(seconds);
            Runtime.Step(seconds);
            ThrowLoggedErrors();
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 0.01f));

    /// <summary>Plays until a condition holds, or fails with the condition and with what the game waits for.</summary>
    public void WaitUntil(
        Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Runtime.Time + seconds; !condition(); Step())
        {
            if (Runtime.Time >= end)
            {
                string running = string.Join('\n', Runtime.RunningRoutines);
                throw new TimeoutException($"After {seconds} s, still not: {what}\nRunning:\n{running}");
            }
        }
    }

    /// <summary>Whether a click on the middle of a widget would now reach its button.</summary>
    public static bool CanClick(Widget widget) =>
        widget.IsVisible && new Box(Vector2.Zero, Screen.Size).Contains(widget.ScreenPosition)
        && HitTest.ButtonAt(widget.ScreenPosition) is { } hit
        && (hit == widget.Closest<Button>() || widget.Descendants<Button>().Contains(hit));

    /// <summary>Scrolls to a widget, waits until nothing covers it, and clicks it.</summary>
    public void Click(Widget widget, [CallerArgumentExpression(nameof(widget))] string what = "")
    {
        WaitUntil(Reachable, 10, $"{what} can be clicked");
        ClickAt(widget.ScreenPosition);

        bool Reachable()
        {
            widget.Parent?.Closest<ScrollView>()?.Reveal(widget);
            return CanClick(widget);
        }
    }

    /// <summary>Clicks a pixel of the picture at once, whatever is there.</summary>
    public void ClickAt(Vector2 point)
    {
        Runtime.Input.Press(point);
        Runtime.Input.Release(point);
        Deliver();
    }

    public void ClickWorld(Vector2 world) => ClickAt(Camera.WorldToScreen(world));

    public void Drag(Vector2 from, Vector2 to)
    {
        const int Moves = 6;
        Runtime.Input.Press(from);
        for (int i = 1; i <= Moves; i++)
        {
            Runtime.Input.Move(Vector2.Lerp(from, to, (float)i / Moves));
            Deliver();
        }

        Runtime.Input.Release(to);
        Deliver();
    }

    /// <summary>Turns the wheel over a pixel; positive notches scroll towards the start.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Runtime.Input.Move(point);
        Runtime.Input.Wheel(notches);
        Deliver();
    }

    public void Press(Key key)
    {
        Runtime.Input.Press(key);
        Deliver();
    }

    public void Type(string text)
    {
        Runtime.Input.Type(text);
        Deliver();
    }

    /// <summary>Writes the current frame as a PNG.</summary>
    public void Screenshot(string path, int width = 486, int height = 1000)
    {
        using var renderer = new Renderer(waitsForSprites: true);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        renderer.Draw(surface, width, height);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>The visible labels that overflow their box or lack a glyph.</summary>
    public IEnumerable<Label> FaultyLabels() =>
        Runtime.Root.Descendants<Label>().Where(label => label.IsVisible && (label.Overflows || label.HasMissingGlyph));

    public virtual void Dispose()
    {
        Runtime.Dispose();
        if (ownsDevice)
            Device.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Deliver()
    {
        while (!Runtime.Input.IsIdle)
            Step();
    }

    protected void ThrowLoggedErrors()
    {
        if (log.Errors.IsEmpty)
            return;

        string errors = string.Join('\n', log.Errors);
        log.Errors.Clear();
        throw new LoggedErrorException(errors);
    }

    /// <summary>Keeps what is logged, and the errors apart.</summary>
    private sealed class Recorder : ILogger
    {
        public ConcurrentQueue<string> Lines { get; } = new();

        public ConcurrentQueue<string> Errors { get; } = new();

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel level) => true;

        public void Log<TState>(
            LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
        {
            Lines.Enqueue(format(state, error));
            if (level >= LogLevel.Error)
                Errors.Enqueue($"{format(state, error)} {error}");
        }
    }
}

/// <summary>The game logged an error while a headless host ran it.</summary>
public sealed class LoggedErrorException(string errors) : Exception(errors);
