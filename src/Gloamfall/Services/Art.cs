namespace Gloamfall.Services;

/// <summary>The game's pictures, by name. The library never changes, so all games of a process share it.</summary>
public static partial class Art
{
    private static readonly Lazy<ArtLibrary> Shared = new(() => new(Path.Combine(ContentFolder.Locate(), "art")));

    public static ArtLibrary Library => Shared.Value;

    /// <summary>The sprite called <c>group/Name</c>.</summary>
    public static Sprite Get(string name) =>
        Find(name) ?? Library.Find("icons/Blank")!; // PENDING: throw once every picture is drawn.

    /// <summary>The sprite called <c>group/Name</c>, or null.</summary>
    public static Sprite? Find(string name) => Library.Find(name);

    /// <summary>Has sprites lit in the background, at about the width in pixels that they will be shown at.</summary>
    public static void Warm(IEnumerable<Sprite> sprites, int pixelWidth)
    {
        foreach (var sprite in sprites)
            sprite.Warm(pixelWidth);
    }
}
