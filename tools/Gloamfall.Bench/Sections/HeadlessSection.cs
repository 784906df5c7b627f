namespace Gloamfall.Bench;

/// <summary>Game time over the processor time of all threads, from a cold start, test player and all.</summary>
public static class HeadlessSection
{
    private const int Runs = 20;

    public static IEnumerable<Figure> Run()
    {
        double played = 0;
        for (int run = 0; run < Runs; run++)
        {
            using var game = HeadlessGame.InTown(WindowedGame.Veteran, seed: run);
            new TestPlayer(game, run).PlayStage(2 * run);
            played += Clock.Time;
        }

        double speed = played / Environment.CpuUsage.TotalTime.TotalSeconds;
        yield return new("Headless play on one core, against real time", speed, "x") { AtLeast = 200 };
    }
}
