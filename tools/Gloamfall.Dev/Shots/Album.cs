namespace Gloamfall.Dev.Shots;

/// <summary>The pictures of one language, and what is wrong on them.</summary>
/// <param name="folder">Without one, the screens are checked but not drawn.</param>
/// <param name="only">What the names of the wanted screens begin with.</param>
public sealed class Album(string locale, string? folder = null, string only = "")
{
    public string Locale => locale;

    public int Count { get; private set; }

    public List<string> Faults { get; } = [];

    public bool WantsAnyOf(string tour) => Begins(tour, only) || Begins(only, $"{tour}-");

    /// <param name="size">The window's, if not the standard one of a display 1080 lines high.</param>
    public void Add(string screen, HeadlessHost game, (int Width, int Height)? size = null)
    {
        if (!Begins(screen, only))
            return;

        Count++;
        Faults.AddRange(game.FaultyLabels().Select(label =>
            $"{locale}/{screen}: \"{label.Text}\" {(label.Overflows ? "overflows its box" : "lacks a glyph")}"));
        string path = Path.Combine(folder ?? "", locale, $"{screen}.png");
        if (folder != null && size is var (width, height))
            game.Screenshot(path, width, height);
        else if (folder != null)
            game.Screenshot(path);
    }

    private static bool Begins(string text, string start) => text.StartsWith(start, StringComparison.Ordinal);
}
