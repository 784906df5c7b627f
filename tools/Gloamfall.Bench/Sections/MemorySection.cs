namespace Gloamfall.Bench;

/// <summary>A hundred runs in the real window, round ten stages, at full speed, with a frame drawn every 4 s.</summary>
public static class MemorySection
{
    private const int Stages = 10;
    private const int StageStride = 4;
    private const int Rounds = 10;

    /// <summary>What two readings of an unchanged process differ by, in megabytes.</summary>
    private const double ResidentNoise = 8, HeapNoise = 1;

    /// <summary>The ratio last measured on an idle machine, 2.80, and a tenth more.</summary>
    private const double MostTimesEmpty = 2.9;

    public static IEnumerable<Figure> Run()
    {
        double empty = Programs.LaunchEmptyWindow(stay: TimeSpan.FromSeconds(3)).PeakMegabytes;
        using var game = new WindowedGame { DrawsOneIn = 240 };
        game.EnterTown();
        var readings = Enumerable.Range(0, Rounds).Select(_ => PlayRound(game.Player)).ToList();
        var (tenth, last) = (readings[0], readings[^1]);

        using var self = Process.GetCurrentProcess();
        double peak = self.PeakWorkingSet64 / Programs.Megabyte;
        yield return Figure.Times(MostTimesEmpty, "Peak memory", peak, empty, "MB");
        double growth = last.Resident - tenth.Resident;
        yield return new($"Resident growth, 10th run ({tenth.Resident:0} MB) to 100th", growth, "MB")
        {
            AtMost = ResidentNoise,
        };
        yield return new($"Managed growth, 10th run ({tenth.Heap:0} MB) to 100th", last.Heap - tenth.Heap, "MB")
        {
            AtMost = HeapNoise,
        };
    }

    private static (double Resident, double Heap) PlayRound(TestPlayer player)
    {
        for (int i = 0; i < Stages; i++)
            player.PlayStage(i * StageStride);
        player.GoToTown();

        double heap = GC.GetTotalMemory(forceFullCollection: true) / Programs.Megabyte;
        return (Environment.WorkingSet / Programs.Megabyte, heap);
    }
}
