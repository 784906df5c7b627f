using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>Finds where a large picture is not empty, so that a sky of stars costs no more than its stars.</summary>
internal static class InkedAreas
{
    private const int Block = 16;
    private const int LeastPixels = 200 * 200;

    private static readonly ConditionalWeakTable<SKImage, SKRect[]> Known = [];

    /// <summary>Rectangles of the picture that hold all of its ink; null for a picture too small to matter.</summary>
    public static SKRect[]? Of(SKImage image) =>
        image.Width * image.Height < LeastPixels ? null : Known.GetValue(image, Find);

    /// <summary>Notes the areas of a picture for its texture, whose pixels cannot be read.</summary>
    public static void Share(SKImage picture, SKImage texture)
    {
        if (Of(picture) is { } areas)
            Known.Add(texture, areas);
    }

    private static SKRect[] Find(SKImage image)
    {
        using var pixels = image.PeekPixels();
        List<SKRect> areas = [];
        for (int top = 0; top < pixels.Height; top += Block)
        {
            for (int left = 0; left < pixels.Width; left += Block)
            {
                int start = left;
                while (left < pixels.Width && HasInk(pixels, left, top))
                    left += Block;
                if (left > start)
                    Add(areas, new(start, top, Math.Min(left, pixels.Width), Math.Min(top + Block, pixels.Height)));
            }
        }

        return [.. areas];
    }

    private static void Add(List<SKRect> areas, SKRect run)
    {
        int above = areas.FindLastIndex(area => (area.Left, area.Right, area.Bottom) == (run.Left, run.Right, run.Top));
        if (above < 0)
            areas.Add(run);
        else
            areas[above] = SKRect.Union(areas[above], run);
    }

    // Smoothing reads one pixel beyond the block.
    private static bool HasInk(SKPixmap pixmap, int left, int top)
    {
        var pixels = pixmap.GetPixelSpan<uint>();
        int width = pixmap.Width, from = Math.Max(0, left - 1), length = Math.Min(width, left + Block + 1) - from;
        for (int y = Math.Max(0, top - 1), end = Math.Min(pixmap.Height, top + Block + 1); y < end; y++)
        {
            if (pixels.Slice(y * width + from, length).ContainsAnyExcept(0u))
                return true;
        }

        return false;
    }
}
