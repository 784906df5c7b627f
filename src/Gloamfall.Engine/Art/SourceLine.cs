using System.Globalization;

namespace Gloamfall.Engine;

/// <summary>A fault in an art source. The message starts with the file and line.</summary>
public sealed class ArtSourceException(string message) : Exception(message);

/// <summary>One line of an art source, and where it stands.</summary>
internal readonly record struct SourceLine(string File, int Number, string Text)
{
    public string[] Words => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The lines of a file that say something: neither blank nor a <c>//</c> comment.</summary>
    public static IEnumerable<SourceLine> Read(string root, string file) =>
        System.IO.File.ReadLines(Path.Combine(root, file))
            .Select((text, index) => new SourceLine(file, index + 1, text.Trim()))
            .Where(line => line.Text.Length > 0 && !line.Text.StartsWith("//", StringComparison.Ordinal));

    public string Describe(string problem) => $"{File}:{Number}: {problem}";

    public ArtSourceException Fault(string problem) => new(Describe(problem));

    public float ParseNumber(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw Fault($"'{word}' is not a number");
}
