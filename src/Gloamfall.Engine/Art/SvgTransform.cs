/*
 * Folds a list of calls such as "translate(10) scale(2)" into one matrix, and faults the source
 * line where any of the text is no such call. Parse finds the calls by regular expression, and
 * Create turns each name and its numbers into a matrix.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>Reads a list of transforms as SVG writes them.</summary>
internal static partial class SvgTransform
{
    public static SKMatrix Parse(string text, SourceLine line)
    {
        // What is left once the calls are cut out must be blank, so even a comma between two calls
        // is a fault.
        string stray = Call().Replace(text, "").Trim();
        if (stray.Length > 0)
            throw line.Fault($"'{stray}' is not a transform");

        var matrix = SKMatrix.Identity;
        foreach (Match call in Call().Matches(text))
        {
            string[] words = call.Groups[2].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            float[] values = [.. words.Select(line.ParseNumber)];
            // The call written last acts on a point first: "translate(10) scale(2)" takes x = 3 to
            // 6, then to 16.
            matrix = matrix.PreConcat(
                Create(call.Groups[1].Value, values) ?? throw line.Fault($"'{call.Value}' is not a transform"));
        }

        return matrix;
    }

    /// <summary>
    /// Null means an unknown name or a wrong count of numbers. SVG lists "matrix" by columns and
    /// SKMatrix takes rows, hence the order a, c, e, b, d, f.
    /// </summary>
    private static SKMatrix? Create(string name, float[] values) => (name, values) switch
    {
        ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
        ("scale", [var both]) => SKMatrix.CreateScale(both, both),
        ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
        ("rotate", [var angle]) => SKMatrix.CreateRotationDegrees(angle),
        ("rotate", [var angle, var x, var y]) => SKMatrix.CreateRotationDegrees(angle, x, y),
        ("skewX", [var angle]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(angle)), 0),
        ("skewY", [var angle]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(angle))),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
        _ => null,
    };

    [GeneratedRegex(@"(\w+)\(([^()]*)\)")]
    private static partial Regex Call();
}
