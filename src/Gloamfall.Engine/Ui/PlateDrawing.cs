/*
 * Turns a plate's style and size into triangles for drawing and into a clip for its content, in
 * coordinates centred on the plate with Y pointing down. Draw and Clip first call Adopt, which
 * drops the cached shapes when style or size changes and stores the size that HalfSize, CornerOf
 * and Outline read. Draw then has Build fill the painter's mesh again only if the look differs
 * from the cached one.
 */
using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>Draws one plate, and keeps its triangles for as long as its look stays the same.</summary>
internal sealed class PlateDrawing : IDisposable
{
    private const float BracketArm = 34;
    private const float BracketWidth = 5;

    /// <summary>The share of the height that the sheen covers.</summary>
    private const float SheenDepth = 0.46f;

    private const int MostArcSteps = 20;
    /// <summary>
    /// Four arcs of 21 points make 84; the other two are for the crossings that Above can add to a
    /// convex outline.
    /// </summary>
    private const int MostPoints = 4 * (MostArcSteps + 1) + 2;

    /// <summary>Clockwise from the top right.</summary>
    private static readonly Vector2[] Corners = [new(1, -1), new(1, 1), new(-1, 1), new(-1, -1)];

    private PlateStyle? style;
    /// <summary>
    /// What the triangles were built for. Brightness is already multiplied into both tints, so a
    /// hovered button gets new triangles.
    /// </summary>
    private (Vector2 Size, Color Face, Color Edge, float Pixel) look;
    private SKVertices? triangles;
    private SKPath? inside;

    /// <summary>The largest band across a plate that no corner cuts into.</summary>
    public static Vector2 Core(PlateStyle style, Vector2 size)
    {
        // With a size of 200 by 60, a corner of 10 and an edge of 2, a pointed plate gives 176 by
        // 56 and the other shapes 196 by 36.
        float corner = Math.Min(style.Corner, Math.Min(size.X, size.Y) / 2);
        var cut = style.Shape == PlateShape.Pointed ? new Vector2(corner, 0) : new Vector2(0, corner);
        return size - 2 * cut - new Vector2(2 * style.EdgeWidth);
    }

    /// <summary>Confines the painter to the area within the edge.</summary>
    public void Clip(Painter painter, PlateStyle style, Vector2 size)
    {
        Adopt(style, size);
        var half = HalfSize(style.EdgeWidth);
        if (CornerOf(half) <= 0)
        {
            painter.Canvas.ClipRect(Painter.Centered(2 * half));
        }
        else if (style.Shape == PlateShape.Round && painter.Matrix is { M12: 0, M21: 0 })
        {
            painter.ClipRounded(2 * half, CornerOf(half));
        }
        else
        {
            // Depends on neither tint, so Draw can rebuild the triangles for a new colour and
            // leave this path alone.
            inside ??= PathOf(Outline(half, stackalloc Vector2[MostPoints]));
            painter.Canvas.ClipPath(inside, antialias: true);
        }
    }

    public void Draw(Painter painter, PlateStyle style, Vector2 size, Color faceTint, Color edgeTint)
    {
        // Glow and brackets reach beyond the plate, so the visibility test needs more than its
        // size: a glow radius of 10 adds 35 to each axis.
        var reach = size + new Vector2(3 * style.GlowRadius + BracketWidth);
        if (painter.IsHidden(reach))
            return;

        var gain = new Color(painter.Brightness, painter.Brightness, painter.Brightness);
        var wanted = (size, faceTint * gain, edgeTint * gain, painter.PixelLength);
        Adopt(style, size);
        if (look != wanted)
        {
            // Stored before building, so that a plate too small for any triangles is not tried
            // again on each draw.
            look = wanted;
            triangles?.Dispose();
            triangles = Build(painter.Mesh);
        }

        if (triangles != null)
            painter.DrawTriangles(triangles, reach);
    }

    public void Dispose()
    {
        triangles?.Dispose();
        // The fields are reset as well because Adopt calls this to empty the cache, after which
        // the object is used again.
        inside?.Dispose();
        (triangles, inside, look) = (null, null, default);
    }

    private static SKPath PathOf(Span<Vector2> outline)
    {
        using var path = new SKPathBuilder();
        path.AddPoly([.. outline.ToArray().Select(point => new SKPoint(point.X, point.Y))]);
        return path.Detach();
    }

    /// <summary>What is left of a convex outline above a level.</summary>
    private static Span<Vector2> Above(ReadOnlySpan<Vector2> outline, float level, Span<Vector2> room)
    {
        int count = 0;
        var last = outline[^1];
        foreach (var point in outline)
        {
            // The side from last to point crosses the level, so the crossing is added first. The
            // two heights differ here, which keeps the division from being by zero: from -10 to 10
            // with level 0 the share is 0.5.
            if (last.Y < level != point.Y < level)
                Append(room, ref count, Vector2.Lerp(last, point, (level - last.Y) / (point.Y - last.Y)));
            if (point.Y < level)
                Append(room, ref count, point);
            last = point;
        }

        return room[..count];
    }

    // A side of no length would have no direction.
    private static void Append(Span<Vector2> points, ref int count, Vector2 point)
    {
        const float Tiny = 0.01f;
        // The first point is checked too, because the outline closes on itself.
        if (count == 0 || (IsApart(points[count - 1]) && IsApart(points[0])))
            points[count++] = point;

        bool IsApart(Vector2 other) => Vector2.Distance(point, other) > Tiny;
    }

    private void Adopt(PlateStyle newStyle, Vector2 size)
    {
        // Styles are compared by reference, so an equal copy also rebuilds the shapes.
        if (ReferenceEquals(style, newStyle) && look.Size == size)
            return;

        // Must come before the assignment, since it resets the whole look, size included.
        Dispose();
        (style, look.Size) = (newStyle, size);
    }

    private SKVertices? Build(Mesh mesh)
    {
        mesh.Pixel = look.Pixel;
        // Half the edge width inwards, so that the stroke centred on this outline ends at the
        // plate's bounds.
        var half = HalfSize(style!.EdgeWidth / 2);
        var outline = Outline(half, stackalloc Vector2[MostPoints]);
        // A side of zero length makes corners coincide, and Append merges them until no area is
        // left.
        if (outline.Length < 3)
            return null;

        float thickness = 2 * Math.Min(half.X, half.Y);
        var down = new Vector2(0, look.Size.Y / 2);
        // Half the size minus its vertical half leaves the horizontal half, so a sideways gradient
        // runs along X.
        var face = new Gradient(style.Face, style.Sideways ? look.Size / 2 - down : down, look.Face);
        if (style.GlowRadius > 0)
            mesh.Halo(outline, style.GlowRadius / 2, style.Glow * look.Edge);
        if (face.IsVisible)
            mesh.Fill(outline, thickness, face);
        if (style.Gloss > 0)
        {
            // The level is -0.08 of the half height; from the top at -1 that is 0.92 of a half, or
            // 46 percent of the whole.
            var sheen = Above(outline, (2 * SheenDepth - 1) * half.Y, stackalloc Vector2[MostPoints]);
            mesh.Fill(sheen, thickness * SheenDepth, Color.White.WithAlpha(style.Gloss));
        }

        if (style.EdgeWidth > 0)
            mesh.Stroke(outline, closed: true, style.EdgeWidth, new Gradient(style.Edge, down, look.Edge));
        if (style.Brackets.A > 0)
            AddBrackets(mesh, half, style.Corner);
        return mesh.Take();
    }

    private void AddBrackets(Mesh mesh, Vector2 half, float cut)
    {
        foreach (var sign in Corners)
        {
            Vector2 corner = half * sign, across = new(sign.X, 0), along = new(0, sign.Y);
            // The line follows the corner's cut and adds an arm at each end. For a corner at (100,
            // -50) and a cut of 10 it runs through (100, -6), (100, -40), (90, -50) and (56, -50).
            ReadOnlySpan<Vector2> line = cut > 0
                ? [corner - along * (cut + BracketArm), corner - along * cut, corner - across * cut,
                    corner - across * (cut + BracketArm)]
                : [corner - along * BracketArm, corner, corner - across * BracketArm];
            mesh.Stroke(line, closed: false, BracketWidth, style!.Brackets);
        }
    }

    private Vector2 HalfSize(float inset) => Vector2.Max(Vector2.Zero, look.Size / 2 - new Vector2(inset));

    private float CornerOf(Vector2 half) => Math.Min(style!.Corner, Math.Min(half.X, half.Y));

    /// <summary>The outline, clockwise. Each corner is an arc, which for a cut or a point has a single step.</summary>
    private Span<Vector2> Outline(Vector2 half, Span<Vector2> room)
    {
        float corner = CornerOf(half);
        // A pointed plate's corners span the full half height, so two of them meet in one tip at
        // mid-height and Append drops the duplicate, leaving six points.
        var radii = new Vector2(corner, style!.Shape == PlateShape.Pointed ? half.Y : corner);
        int steps = style.Shape == PlateShape.Round
            ? (int)Math.Min(1.4f * MathF.Sqrt(corner / Math.Max(look.Pixel, 0.1f)) + 1, MostArcSteps)
            : 1;
        int count = 0;
        for (int quarter = 0; quarter < Corners.Length; quarter++)
        {
            for (int step = 0; step <= steps; step++)
            {
                // Each quarter turns 90 degrees; the first goes from straight up, (0, -1), to the
                // right, (1, 0), matching the order of Corners.
                var (sin, cos) = float.SinCosPi((quarter + (float)step / steps) / 2);
                Append(room, ref count, (half - radii) * Corners[quarter] + new Vector2(sin, -cos) * radii);
            }
        }

        return room[..count];
    }
}
