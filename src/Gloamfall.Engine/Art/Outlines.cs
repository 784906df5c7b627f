/*
 * Builds the path of a shape line and measures how thick it looks. DrawingParser calls Parse on
 * the words after paint and options, then OfLine if the line has a width, and for solids one of
 * the two depth methods. The paths returned are new, and whoever receives them must dispose of
 * them.
 */
using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>The geometry of a shape line: path data, ellipses and boxes, lines as outlines, and depth.</summary>
internal static class Outlines
{
    private const float MinDepth = 0.9f;
    private const float MaxDepth = 6.5f;
    private const float LineDepthPerWidth = 0.45f;

    /// <summary>Box units are several pixels wide, so curves are followed more finely than by default.</summary>
    private const float Precision = 8;

    public static SKPath Parse(ReadOnlySpan<string> words, SourceLine line)
    {
        // Neither 'o' nor 'r' is an SVG path command, so they can mark the short forms. Other
        // words are read as path data, and none at all is a fault.
        if (words is not ["o" or "r", ..])
        {
            var parsed = words.IsEmpty ? null : SKPath.ParseSvgPathData(string.Join(' ', words));
            return parsed is { IsEmpty: false } ? parsed : throw line.Fault("the path data is malformed");
        }

        float[] values = [.. words[1..].ToArray().Select(line.ParseNumber)];
        using var path = new SKPathBuilder();
        // The count of numbers picks the form: 'o 10 10 4' is a circle, and 'o 10 10 4 2' an oval
        // from 6,8 to 14,12. An ellipse is given by its centre, a rectangle by its corner.
        switch (words[0], values)
        {
            case ("o", [var x, var y, var radius]):
                path.AddCircle(x, y, radius);
                break;
            case ("o", [var x, var y, var rx, var ry]):
                path.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
                break;
            case ("r", [var x, var y, var width, var height]):
                path.AddRect(SKRect.Create(x, y, width, height));
                break;
            case ("r", [var x, var y, var width, var height, var radius]):
                path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius);
                break;
            default:
                throw line.Fault("an ellipse is 'o CX CY RX [RY]' and a rectangle 'r X Y WIDTH HEIGHT [RADIUS]'");
        }

        return path.Detach();
    }

    /// <summary>The outline of a line with round ends along <paramref name="path"/>.</summary>
    public static SKPath OfLine(SKPath path, float width)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // A null result becomes an empty path, so callers need no null check. The centre line
        // remains theirs to dispose of.
        return pen.GetFillPath(path, Precision) ?? new SKPath();
    }

    /// <summary>
    /// Width 4 gives 1.8; widths up to 2 give the minimum.
    /// </summary>
    public static float DepthOfLine(float width) => Math.Clamp(width * LineDepthPerWidth, MinDepth, MaxDepth);

    /// <summary>Area over perimeter.</summary>
    public static float DepthOf(SKPath path)
    {
        const int Samples = 48;
        // Open contours are closed, as filling them would do.
        using var measure = new SKPathMeasure(path, forceClosed: true);
        float area = 0;
        float perimeter = 0;
        do
        {
            float length = measure.Length;
            float twiceArea = 0;
            var last = measure.GetPosition(0);
            for (int i = 1; i <= Samples; i++)
            {
                // Sums the shoelace formula over 48 chords, so curves come out slightly
                // approximate.
                var next = measure.GetPosition(length * i / Samples);
                twiceArea += last.X * next.Y - next.X * last.Y;
                last = next;
            }

            // Taken per contour, so direction does not matter, and a hole adds to the area instead
            // of reducing it.
            area += MathF.Abs(twiceArea) / 2;
            perimeter += length;
        }
        while (measure.NextContour());

        // A square of side 8 gives 64 / 32 = 2. A path without length gets the minimum, which
        // avoids dividing by zero.
        return perimeter > 0 ? Math.Clamp(area / perimeter, MinDepth, MaxDepth) : MinDepth;
    }
}
