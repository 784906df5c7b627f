/*
 * Checks the text tables of each language against the keys that TextKeys lists and against the
 * English table. Run loads all languages first, because each one needs English beside it, and then
 * passes each table to Findings. Findings compares the keys and sends each text through Faults,
 * which looks at placeholders, tags and words of a foreign script.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Gloamfall.Dev.Checks;

/// <summary>Finds texts that are missing, stray, malformed, untranslated, or unlike their English original.</summary>
public static partial class TextCheck
{
    private const string Original = "en";

    /// <summary>Written in Latin letters in every language: an abbreviation and a file name's ending.</summary>
    private static readonly string[] SharedWords = ["ID", "secret"];

    private static readonly string[] PairedTags = ["color", "size"];

    public static IEnumerable<string> Run(string content)
    {
        // A language that cannot be loaded ends the check with that one message, as the others
        // cannot be compared without a full set.
        try
        {
            var languages = LanguageManager.LocaleCodes
                .ToDictionary(code => code, code => new TextTables(content, code));
            return
                from language in languages
                from table in Enum.GetValues<LanguageTable>()
                from finding in Findings(language.Key, table, language.Value[table], languages[Original][table])
                select $"text/{language.Key}/{table}.json: {finding}";
        }
        catch (ContentException error)
        {
            return [error.Message];
        }
    }

    /// <param name="originals">The same table in English.</param>
    public static IEnumerable<string> Findings(string locale, LanguageTable table,
        IReadOnlyDictionary<string, string> texts, IReadOnlyDictionary<string, string> originals)
    {
        // A text whose key English lacks serves as its own original below, so it is reported as a
        // stray but not for differing placeholders.
        var wanted = TextKeys.Of(table).ToList();
        var missing = wanted.Except(texts.Keys).Select(key => $"{key}: is missing");
        var strays = texts.Keys.Except(wanted).Select(key => $"{key}: no enumeration in {nameof(TextKeys)} lists it");
        var faults = texts.SelectMany(entry =>
            Faults(locale, table, entry.Value, originals.GetValueOrDefault(entry.Key, entry.Value))
                .Select(fault => $"{entry.Key}: {fault}"));
        return missing.Concat(strays).Concat(faults);
    }

    private static IEnumerable<string> Faults(string locale, LanguageTable table, string text, string original)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            yield return "is empty";
            yield break;
        }

        // Placeholders are compared as sets, so a translation may reorder or repeat them. The
        // format inside the braces counts: {0:0} is not {0}.
        if (!IsFormat(text))
            yield return "has a brace that is no placeholder";
        else if (!Placeholders(text).SetEquals(Placeholders(original)))
            yield return "its placeholders differ from the English ones";

        // What is left after stripping also goes to ForeignWords, so that the names of tags are
        // not taken for Latin words.
        string read = RichText.Strip(text.Replace("<lt>", ""));
        if (read.AsSpan().ContainsAny('<', '>'))
            yield return "has a tag that does not parse";

        // Some ability lines are halves around a number, so that one opens a tag and the other closes it.
        string model = table == LanguageTable.UnitSkillInfo ? original : "";
        // Outside UnitSkillInfo the model is empty and the tags must balance to 0. There, a half
        // that leaves one color tag open in English must leave one open in translation.
        foreach (string tag in PairedTags.Where(tag => LeftOpen(text, tag) != LeftOpen(model, tag)))
            yield return $"its {tag} tags do not pair up";

        foreach (string word in ForeignWords(locale, read))
            yield return $"\"{word}\" is not translated";
    }

    private static bool IsFormat(string text)
    {
        try
        {
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static HashSet<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Negative for a half that only closes: a lone closing tag gives -1.
    /// </summary>
    private static int LeftOpen(string text, string tag) =>
        text.AsSpan().Count($"<{tag}=") - text.AsSpan().Count($"</{tag}>");

    private static IEnumerable<string> ForeignWords(string locale, string text)
    {
        // Latin words can be told as untranslated only in Korean and Japanese; for other locales
        // just the Korean and Japanese scripts stand out.
        Regex[] foreign = locale switch
        {
            "ko" => [LatinWord(), JapaneseWord()],
            "ja" => [LatinWord(), KoreanWord()],
            _ => [KoreanWord(), JapaneseWord()],
        };
        // Except also drops repeats, so a word is reported once per text. It heeds case: "secret"
        // is let through, "Secret" is not.
        return foreign.SelectMany(script => script.Matches(text)).Select(match => match.Value).Except(SharedWords);
    }

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// A single letter passes, as in "x 2".
    /// </summary>
    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();

    [GeneratedRegex(@"\p{IsHangulSyllables}+")]
    private static partial Regex KoreanWord();

    /// <summary>
    /// The ideographs are included, so Chinese characters in a Korean text are reported as well.
    /// </summary>
    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]+")]
    private static partial Regex JapaneseWord();
}
