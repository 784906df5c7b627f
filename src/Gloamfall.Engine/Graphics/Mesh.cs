using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>
/// Gathers shaded convex shapes into triangles. An edge is softened by a fringe that fades out over one pixel, so
/// all plates share the cheapest shader there is, and whole panels of them are drawn at once.
/// </summary>
internal sealed class Mesh
{
    /// <summary>In pixels. A line with less of a core is two fringes of the same weight in all.</summary>
    private const float NegligibleCore = 0.2f;

    /// <summary>The opacity of a blurred edge at so many standard deviations outside it.</summary>
    private static readonly (float Distance, float Opacity)[] BlurProfile =
        [(0, 0.5f), (0.5f, 0.309f), (1, 0.159f), (1.5f, 0.067f), (2, 0.023f), (2.75f, 0)];

    private readonly Buffer<SKPoint> points = new();
    private readonly Buffer<SKColor> colors = new();
    private readonly Buffer<ushort> indices = new();

    /// <summary>The length of a device's pixel.</summary>
    public float Pixel { get; set; } = 1;

    /// <summary>Fills an outline that runs clockwise and is at least <paramref name="thickness"/> across.</summary>
    public void Fill(ReadOnlySpan<Vector2> outline, float thickness, in Gradient shade)
    {
        float inset = Math.Min(Pixel, thickness) / 2;
        int first = points.Count;
        Strip(outline, closed: true, shade, [(-inset, 2 * inset / Pixel), (Pixel - inset, 0)]);
        for (int i = 2; i < outline.Length; i++)
            Triangle(first, first + i - 1, first + i);
    }

    public void Stroke(ReadOnlySpan<Vector2> line, bool closed, float width, in Gradient shade)
    {
        float core = Math.Abs(width - Pixel) / 2, reach = (width + Pixel) / 2, opacity = Math.Min(1, width / Pixel);
        if (core < NegligibleCore * Pixel)
            Strip(line, closed, shade, [(-reach - core, 0), (0, opacity), (reach + core, 0)]);
        else
            Strip(line, closed, shade, [(-reach, 0), (-core, opacity), (core, opacity), (reach, 0)]);
    }

    /// <summary>The part of a blurred copy of the outline that lies outside it.</summary>
    public void Halo(ReadOnlySpan<Vector2> outline, float deviation, in Gradient shade)
    {
        Span<(float, float)> rings = stackalloc (float, float)[BlurProfile.Length + 1];
        rings[0] = (-Pixel, 0);
        for (int i = 0; i < BlurProfile.Length; i++)
            rings[i + 1] = (BlurProfile[i].Distance * deviation, BlurProfile[i].Opacity);
        Strip(outline, closed: true, shade, rings);
    }

    /// <summary>Hands over what has been gathered, or null where that is nothing, and starts afresh.</summary>
    public SKVertices? Take() => points.Count == 0
        ? null
        : SKVertices.CreateCopy(SKVertexMode.Triangles, points.Take(), null, colors.Take(), indices.Take());

    /// <summary>The step that moves both sides of a corner outwards by one.</summary>
    private static Vector2 Mitre(ReadOnlySpan<Vector2> line, bool closed, int index)
    {
        int count = line.Length;
        var before = Outward(line[(index + count - 1) % count], line[index]);
        var after = Outward(line[index], line[(index + 1) % count]);
        return !closed && index == 0 ? after
            : !closed && index == count - 1 ? before
            : (before + after) / Math.Max(0.25f, 1 + Vector2.Dot(before, after));

        static Vector2 Outward(Vector2 from, Vector2 to) => Vector2.Normalize(new(to.Y - from.Y, from.X - to.X));
    }

    /// <summary>Joins copies of a line, each moved outwards by its offset and with its own opacity.</summary>
    private void Strip(
        ReadOnlySpan<Vector2> line, bool closed, in Gradient shade, ReadOnlySpan<(float Offset, float Opacity)> rings)
    {
        int first = points.Count, count = line.Length;
        Span<Vector2> mitres = stackalloc Vector2[count];
        for (int i = 0; i < count; i++)
            mitres[i] = Mitre(line, closed, i);

        foreach (var (offset, opacity) in rings)
        {
            for (int i = 0; i < count; i++)
            {
                var point = line[i] + mitres[i] * offset;
                var color = shade.At(point);
                points.Add(new SKPoint(point.X, point.Y));
                colors.Add(color.WithAlpha(color.A * opacity).ToSkia());
            }
        }

        for (int inner = first; inner + count < points.Count; inner += count)
        {
            for (int i = 0; i < (closed ? count : count - 1); i++)
            {
                int here = inner + i, next = inner + (i + 1) % count;
                Triangle(here, next, here + count);
                Triangle(next, next + count, here + count);
            }
        }
    }

    private void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>A list that gives arrays of its exact length, as Skia wants them, and uses them again.</summary>
    private sealed class Buffer<T> : List<T>
    {
        private readonly Dictionary<int, T[]> arrays = [];

        public T[] Take()
        {
            if (!arrays.TryGetValue(Count, out var array))
                arrays[Count] = array = new T[Count];
            CopyTo(array);
            Clear();
            return array;
        }
    }
}

/// <summary>A shade that runs from minus <paramref name="End"/> to <paramref name="End"/>, times a tint.</summary>
internal readonly record struct Gradient(Shade Shade, Vector2 End, Color Tint)
{
    public static implicit operator Gradient(Color color) => new(color, Vector2.One, Color.White);

    public bool IsVisible => Tint.A * Math.Max(Shade.Top.A, Shade.Bottom.A) > 0;

    public Color At(Vector2 point) =>
        Color.Lerp(Shade.Top, Shade.Bottom, Math.Clamp(Vector2.Dot(point, End) / End.LengthSquared() / 2 + 0.5f, 0, 1))
        * Tint;
}
