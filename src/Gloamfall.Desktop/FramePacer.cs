using System.Diagnostics;

namespace Gloamfall.Desktop;

/// <summary>
/// Holds the loop to 60 frames a second while something moves, and to the slower pace of what loops on its own while
/// nothing else does, waking at once for an event. It keeps a stall out of the game's time.
/// </summary>
public sealed unsafe class FramePacer
{
    /// <summary>While only what loops forever moves (the sky, units at rest), the game steps this often.</summary>
    public const double AmbientFrameTime = 1 / 30.0;

    /// <summary>What loops forever is drawn this often; what is lively, at the display's pace.</summary>
    public const double AmbientDrawTime = 1 / 15.0;

    private const double FrameTime = 1 / 60.0;
    private const double LongestFrame = 1 / 20.0;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrameAt;
    private double dueAt;
    private double drawnAt;

    /// <summary>Whether a frame in which only what loops has changed is to be drawn now.</summary>
    public bool IsAmbientDrawDue => clock.Elapsed.TotalSeconds >= drawnAt + AmbientDrawTime - FrameTime / 2;

    /// <summary>Takes note that a frame has been drawn.</summary>
    public void Drawn() => drawnAt = clock.Elapsed.TotalSeconds;

    /// <summary>Sleeps until the next frame is due, and returns the seconds that it stands for.</summary>
    public float NextFrame() => NextFrame(isLively: true, double.PositiveInfinity);

    /// <summary>
    /// Sleeps until the next frame is due, and returns the seconds that it stands for. While the game is not lively,
    /// that is after the slower pace of what loops, or when the game has something due, or at the first event.
    /// </summary>
    /// <param name="isLively">Whether something moves that wants every frame that the display can show.</param>
    /// <param name="dueIn">The seconds until the game has something due.</param>
    public float NextFrame(bool isLively, double dueIn)
    {
        double now = clock.Elapsed.TotalSeconds;
        double wakeAt = isLively ? dueAt : Math.Max(dueAt, Math.Min(lastFrameAt + AmbientFrameTime, now + dueIn));
        if (!isLively && wakeAt > now)
            SDL_WaitEventTimeout(null, (int)Math.Ceiling((wakeAt - now) * 1000));
        else if (wakeAt > now)
            SDL_DelayNS((ulong)((wakeAt - now) * 1e9));

        now = clock.Elapsed.TotalSeconds;
        double seconds = Math.Min(now - lastFrameAt, LongestFrame);
        lastFrameAt = now;
        dueAt = Math.Max(dueAt + FrameTime, now);
        return (float)seconds;
    }
}
