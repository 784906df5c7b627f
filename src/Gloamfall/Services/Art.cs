namespace Gloamfall.Services;

/// <summary>The game's pictures, by name. The library never changes, so all games of a process share it.</summary>
public static partial class Art
{
    private static readonly Lazy<ArtLibrary> Shared = new(() => new(Path.Combine(ContentFolder.Locate(), "art")));

    public static ArtLibrary Library => Shared.Value;

    /// <summary>The sprite called <c>group/Name</c>.</summary>
    public static Sprite Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"There is no picture named {name}.");

    /// <summary>The sprite called <c>group/Name</c>, or null.</summary>
    public static Sprite? Find(string name) => Library.Find(name);

    public static Sprite Unit(UnitName unit) => Get(NameOf(unit));

    public static Sprite Item(DropItemName item) => Get(NameOf(item));

    /// <summary>What the unit throws, pointing right; null for a unit that throws nothing.</summary>
    public static Sprite? Missile(UnitName unit) => Find($"missiles/{unit}");

    /// <summary>The picture on a card, light enough to be tinted.</summary>
    public static Sprite Card(MoveStyle style) => Get(NameOf(style));

    /// <summary>A card's attack icon, in white.</summary>
    public static Sprite Card(AttackStyleIcon icon) => Get(NameOf(icon));

    /// <summary>A card's skill icon, in white.</summary>
    public static Sprite Card(SkillStyle style) => Get(NameOf(style));

    /// <summary>Has sprites lit in the background, for the width that they will have on the picture.</summary>
    public static void Warm(IEnumerable<Sprite> sprites, int pixelWidth)
    {
        float density = Runtime.Current.PixelDensity;
        if (density == 0)
            return;

        foreach (var sprite in sprites)
            sprite.Warm(pixelWidth * density);
    }

    /// <summary>The name of every picture that a member of an enumeration must have.</summary>
    public static IEnumerable<string> EnumeratedNames() =>
    [
        .. Enum.GetValues<UnitName>().Select(NameOf),
        .. Enum.GetValues<DropItemName>().Select(NameOf),
        .. Enum.GetValues<MoveStyle>().Select(NameOf),
        .. Enum.GetValues<AttackStyleIcon>().Select(NameOf),
        .. Enum.GetValues<SkillStyle>().Select(NameOf),
        .. Enum.GetValues<LanguageStageTitleKey>().SelectMany(TileSetNames),
        .. WhiteNightNames,
        .. ThreatNames,
    ];

    private static string NameOf(UnitName unit) => $"units/{unit}";

    private static string NameOf(DropItemName item) => $"items/{item}";

    private static string NameOf(MoveStyle style) => $"cards/Move{style}";

    private static string NameOf(AttackStyleIcon icon) => $"cards/Attack{icon}";

    private static string NameOf(SkillStyle style) => $"cards/Skill{style}";
}
