namespace Gloamfall.Services;

/// <summary>The pictures of one stage's ground. Every face is square and fills its cell.</summary>
/// <param name="Floors">The two faces of the checkerboard.</param>
/// <param name="Obstacles">Faces with something standing on them.</param>
/// <param name="Rims">What hangs under a cell that has none below it: one cell wide and one high. Use any.</param>
public sealed record TileArt(
    IReadOnlyList<Sprite> Floors, IReadOnlyList<Sprite> Obstacles, IReadOnlyList<Sprite> Rims);

// The ground and what is marked on it.
public static partial class Art
{
    private const int FacesOfAKind = 2;

    private static readonly string[] WhiteNightNames = Numbered("WhiteNight", 4);
    private static readonly string[] ThreatNames = Numbered("Threat", 6);

    /// <summary>The faces that the white night turns the tiles into.</summary>
    public static IReadOnlyList<Sprite> WhiteNightTiles => GetAll(WhiteNightNames);

    /// <summary>Entry i marks a cell that i + 1 enemies threaten; the last stands for any more.</summary>
    public static IReadOnlyList<Sprite> ThreatMarkers => GetAll(ThreatNames);

    /// <summary>The tile set of the stage or tower with this title.</summary>
    public static TileArt Tiles(LanguageStageTitleKey title)
    {
        var kinds = TileSetNames(title).Chunk(FacesOfAKind).Select(GetAll).ToList();
        return new TileArt(kinds[0], kinds[1], kinds[2]);
    }

    private static string[] TileSetNames(LanguageStageTitleKey title) =>
    [
        .. Numbered($"{title}Floor", FacesOfAKind),
        .. Numbered($"{title}Obstacle", FacesOfAKind),
        .. Numbered($"{title}Rim", FacesOfAKind),
    ];

    private static string[] Numbered(string stem, int count) =>
        [.. Enumerable.Range(1, count).Select(number => $"tiles/{stem}{number}")];

    private static Sprite[] GetAll(string[] names) => [.. names.Select(Get)];
}
