namespace Gloamfall.Bench;

/// <summary>From starting the program to the title's first frame: the median of several launches, turn about.</summary>
public static class LaunchSection
{
    private const int Launches = 9;

    /// <summary>The ratio last measured on an idle machine, 1.90, and a tenth more.</summary>
    private const double MostTimesEmpty = 2.0;

    /// <summary>Long enough for the game to make its database, so that the next launch is a usual one.</summary>
    private static readonly TimeSpan Stay = TimeSpan.FromSeconds(0.3);

    public static IEnumerable<Figure> Run()
    {
        using var folder = new ScratchFolder();
        List<double> game = [], empty = [];
        for (int i = 0; i < Launches; i++)
        {
            empty.Add(Programs.LaunchEmptyWindow().Milliseconds);
            game.Add(Programs.Launch("Gloamfall.Desktop", ["--data-dir", folder.Location], Stay).Milliseconds);
        }

        yield return Figure.Times(
            MostTimesEmpty, "Launch to the title", Figure.Percentile(game, 0.5), Figure.Percentile(empty, 0.5), "ms");
    }
}
