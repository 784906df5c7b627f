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

    public void Add(string screen, HeadlessHost game)
    {
        if (!Begins(screen, only))
            return;

        Count++;
        Faults.AddRange(game.FaultyLabels().Select(label =>
            $"{locale}/{screen}: \"{label.Text}\" {(label.Overflows ? "overflows its box" : "lacks a glyph")}"));
        if (folder != null)
            game.Screenshot(Path.Combine(folder, locale, $"{screen}.png"));
    }

    private static bool Begins(string text, string start) => text.StartsWith(start, StringComparison.Ordinal);
}
