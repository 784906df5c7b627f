namespace Gloamfall.Services;

/// <summary>The pictures of one stage's ground. Every face is square and fills its cell.</summary>
/// <param name="Floors">The two faces of the checkerboard.</param>
/// <param name="Obstacles">Faces with something standing on them.</param>
/// <param name="Rims">What hangs under a cell that has none below it: one cell wide and one high. Use any.</param>
public sealed record TileArt(IReadOnlyList<Sprite> Floors, IReadOnlyList<Sprite> Obstacles, IReadOnlyList<Sprite> Rims);

// The ground and what is marked on it.
public static partial class Art
{
    /// <summary>The faces that the white night turns the tiles into.</summary>
    public static IReadOnlyList<Sprite> WhiteNightTiles => Numbered("tiles/WhiteNight", 4);

    /// <summary>Entry i marks a cell that i + 1 enemies threaten; the last stands for any more.</summary>
    public static IReadOnlyList<Sprite> ThreatMarkers => Numbered("tiles/Threat", 6);

    /// <summary>The tile set of the stage or tower with this title.</summary>
    public static TileArt Tiles(LanguageStageTitleKey title) => new(
        Numbered($"tiles/{title}Floor", 2), Numbered($"tiles/{title}Obstacle", 2), Numbered($"tiles/{title}Rim", 2));

    private static Sprite[] Numbered(string stem, int count) =>
        [.. Enumerable.Range(1, count).Select(number => Get($"{stem}{number}"))];
}
