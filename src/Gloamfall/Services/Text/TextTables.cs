namespace Gloamfall.Services;

/// <summary>The texts of one language, as read from <c>content/text/&lt;code&gt;</c>.</summary>
public sealed class TextTables
{
    private readonly Dictionary<LanguageTable, Dictionary<string, string>> tables;

    /// <exception cref="ContentException">A table is missing or is no flat object from key to text.</exception>
    public TextTables(string contentFolder, string localeCode) =>
        tables = Enum.GetValues<LanguageTable>().ToDictionary(table => table, table =>
            JsonEntry.Open(contentFolder, $"text/{localeCode}/{table}.json").Fields()
                .ToDictionary(field => field.Key, field => field.Value.Text()));

    public IReadOnlyDictionary<string, string> this[LanguageTable table] => tables[table];

    public static bool Exists(string contentFolder, string localeCode) =>
        Directory.Exists(Path.Combine(contentFolder, "text", localeCode));
}
