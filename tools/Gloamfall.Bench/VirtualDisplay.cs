namespace Gloamfall.Bench;

/// <summary>
/// An X server of the bench's own, for every program that it starts. On its screen the game's window opens at
/// 486 x 1000. Sound goes to a device that plays in real time and is never heard.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1064x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true, // It complains of every display number that is taken.
        })!;

    public VirtualDisplay()
    {
        server.BeginErrorReadLine();
        string number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.");
        Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
        Environment.SetEnvironmentVariable("SDL_VIDEO_DRIVER", "x11");
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
    }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }
}
