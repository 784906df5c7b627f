using System.Diagnostics;

namespace Gloamfall.Desktop;

/// <summary>Holds the loop to 60 frames a second, and keeps a stall out of the game's time.</summary>
public sealed class FramePacer
{
    private const double FrameTime = 1 / 60.0;
    private const double LongestFrame = 1 / 20.0;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrameAt;
    private double dueAt;

    /// <summary>Sleeps until the next frame is due, and returns the seconds that it stands for.</summary>
    public float NextFrame()
    {
        double early = dueAt - clock.Elapsed.TotalSeconds;
        if (early > 0)
            SDL_DelayNS((ulong)(early * 1e9));

        double now = clock.Elapsed.TotalSeconds;
        double seconds = Math.Min(now - lastFrameAt, LongestFrame);
        lastFrameAt = now;
        dueAt = Math.Max(dueAt + FrameTime, now);
        return (float)seconds;
    }
}
