using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>
/// What a frame is drawn from, mark by mark in the order of painting, without its pixels. Set beside the sketch of
/// the frame last drawn, it tells which part of the picture can have changed: a pixel that no differing mark touches
/// is painted by the same marks, in the same order, as before.
/// </summary>
internal sealed class FrameSketch
{
    /// <summary>A corner that moves less than this share of a device's pixel is not redrawn.</summary>
    private const float Grain = 0.25f;

    /// <summary>What filtering and antialiasing may spread beyond a mark's box, in device pixels.</summary>
    private const float Bleed = 2;

    /// <summary>How far ahead a mark is looked for among the last frame's, before it is taken as new.</summary>
    private const int Reach = 48;

    /// <summary>The most boxes that a frame is drawn in.</summary>
    private const int MostParts = 12;

    /// <summary>What one more box costs, as so many pixels drawn.</summary>
    private const float PassCost = 48 * 48;

    /// <summary>Beyond so many boxes, the next is joined to the last before they are gathered.</summary>
    private const int ManyParts = 48;

    private readonly Stack<long> clips = [];
    private readonly List<SKRect> changed = [];

    /// <summary>What each node of the sketch draws within, in device pixels.</summary>
    private readonly Dictionary<Node, SKRect> reaches = [];
    private Node? drawing;
    private List<Mark> marks = [];
    private List<Mark> shown = [];
    private bool hasShown;
    private long clip;

    /// <summary>Starts a new sketch of the frame to come.</summary>
    public void Begin()
    {
        drawing = null;
        marks.Clear();
        clips.Clear();
        clip = 0;
    }

    /// <summary>Notes what is drawn within a box in a node's coordinates, which <paramref name="m"/> places.</summary>
    /// <param name="thing">What is drawn: a sprite, triangles, a run of text; compared by reference.</param>
    /// <param name="look">All else that the pixels depend on, such as colour, opacity and blending.</param>
    public void Add(object? thing, SKRect box, in Matrix3x2 m, long look)
    {
        var topLeft = Vector2.Transform(new Vector2(box.Left, box.Top), m);
        var topRight = Vector2.Transform(new Vector2(box.Right, box.Top), m);
        var bottomLeft = Vector2.Transform(new Vector2(box.Left, box.Bottom), m);
        var bottomRight = topRight + bottomLeft - topLeft;
        var low = Vector2.Min(Vector2.Min(topLeft, topRight), Vector2.Min(bottomLeft, bottomRight));
        var high = Vector2.Max(Vector2.Max(topLeft, topRight), Vector2.Max(bottomLeft, bottomRight));
        var bounds = new SKRect(low.X - Bleed, low.Y - Bleed, high.X + Bleed, high.Y + Bleed);
        marks.Add(new Mark(
            thing, Grid(topLeft.X), Grid(topLeft.Y), Grid(topRight.X), Grid(topRight.Y), Grid(bottomLeft.X),
            Grid(bottomLeft.Y), look, clip, bounds, drawing));
    }

    /// <summary>Takes the marks that follow as drawn by a node.</summary>
    public void DrawnBy(Node node) => drawing = node;

    /// <summary>Whether what a node of this sketch draws may show within a part of the picture.</summary>
    public bool Reaches(Node node, SKRectI part) =>
        reaches.TryGetValue(node, out var reach) && reach.IntersectsWith(part);

    /// <summary>Notes a clip, which all that follows until <see cref="Unclip"/> is drawn within.</summary>
    public void Clip(object thing, SKRect box, in Matrix3x2 m, long look)
    {
        Add(thing, box, m, look);
        clips.Push(clip);
        var added = marks[^1];
        clip = HashCode.Combine(clip, added.X, added.Y, added.Ax, added.Ay, added.Bx, added.By, look) * 31L
            + marks.Count;
    }

    public void Unclip()
    {
        if (clips.TryPop(out long outer))
            clip = outer;
    }

    /// <summary>
    /// Lists boxes of device pixels, within <paramref name="picture"/>, that hold every difference from the frame last
    /// drawn: none when nothing differs, and the whole picture when no frame was drawn before.
    /// </summary>
    public void Changes(SKRectI picture, List<SKRectI> parts)
    {
        parts.Clear();
        changed.Clear();
        reaches.Clear();
        foreach (var mark in marks)
        {
            if (mark.Owner != null)
                reaches[mark.Owner] = reaches.TryGetValue(mark.Owner, out var reach) ? SKRect.Union(reach, mark.Bounds)
                    : mark.Bounds;
        }

        if (!hasShown)
        {
            parts.Add(picture);
            return;
        }

        int oldEnd = shown.Count, newEnd = marks.Count, start = 0;
        while (start < oldEnd && start < newEnd && shown[start].Matches(marks[start]))
            start++;
        while (oldEnd > start && newEnd > start && shown[oldEnd - 1].Matches(marks[newEnd - 1]))
            (oldEnd, newEnd) = (oldEnd - 1, newEnd - 1);

        // Each new mark is matched with the first equal one ahead among the old; what either side skips has changed.
        int next = start;
        for (int i = start; i < newEnd; i++)
        {
            int found = -1;
            for (int j = next; j < oldEnd && j < next + Reach && found < 0; j++)
            {
                if (shown[j].Matches(marks[i]))
                    found = j;
            }

            if (found < 0)
            {
                Note(marks[i].Bounds, picture);
                continue;
            }

            for (; next < found; next++)
                Note(shown[next].Bounds, picture);
            next++;
        }

        for (; next < oldEnd; next++)
            Note(shown[next].Bounds, picture);

        Gather();
        foreach (var part in changed)
            parts.Add(SKRectI.Ceiling(part));
    }

    /// <summary>Takes this sketch as that of the frame on the screen.</summary>
    public void Keep()
    {
        (shown, marks) = (marks, shown);
        hasShown = true;
    }

    /// <summary>Has the next frame drawn whole, as after a change of size.</summary>
    public void Forget() => hasShown = false;

    private static int Grid(float device) => (int)MathF.Round(device / Grain);

    private static float Area(SKRect box) => box.Width * box.Height;

    private void Note(SKRect bounds, SKRectI picture)
    {
        bounds.Intersect(picture);
        if (bounds.IsEmpty)
            return;

        for (int i = 0; i < changed.Count; i++)
        {
            if (changed[i].IntersectsWith(bounds))
            {
                changed[i] = SKRect.Union(changed[i], bounds);
                return;
            }
        }

        if (changed.Count < ManyParts)
            changed.Add(bounds);
        else
            changed[^1] = SKRect.Union(changed[^1], bounds);
    }

    /// <summary>
    /// Joins boxes that overlap or lie so close that one box costs less than two, and then the closest, until few
    /// are left: each box drawn costs a pass over the frame's plan.
    /// </summary>
    private void Gather()
    {
        while (changed.Count > 1)
        {
            var (best, cheapest) = ((0, 0), float.PositiveInfinity);
            for (int i = 0; i < changed.Count; i++)
            {
                for (int j = i + 1; j < changed.Count; j++)
                {
                    float growth = Area(SKRect.Union(changed[i], changed[j])) - Area(changed[i]) - Area(changed[j]);
                    if (growth < cheapest)
                        (best, cheapest) = ((i, j), growth);
                }
            }

            if (cheapest > PassCost && changed.Count <= MostParts)
                return;

            var (a, b) = best;
            changed[a] = SKRect.Union(changed[a], changed[b]);
            changed.RemoveAt(b);
        }
    }

    /// <summary>
    /// One thing drawn: three corners of its box on the grid, its look and the clips that it lies in; its bounds and
    /// the node that drew it are kept beside.
    /// </summary>
    private readonly record struct Mark(
        object? Thing, int X, int Y, int Ax, int Ay, int Bx, int By, long Look, long Clip, SKRect Bounds, Node? Owner)
    {
        public bool Matches(in Mark other) => ReferenceEquals(Thing, other.Thing) && X == other.X && Y == other.Y
            && Ax == other.Ax && Ay == other.Ay && Bx == other.Bx && By == other.By && Look == other.Look
            && Clip == other.Clip;
    }
}
