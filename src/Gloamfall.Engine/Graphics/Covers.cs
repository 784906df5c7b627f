using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>
/// The large opaque rectangles of a frame, in the device's pixels. What one of them will paint over is not drawn:
/// without a graphics card, a frame costs what it fills.
/// </summary>
internal sealed class Covers
{
    /// <summary>The share of the picture from which an area is worth covering, or cutting up.</summary>
    private const float LargeShare = 0.03f;

    private readonly List<(int Step, SKRect Area)> covers = [];
    private readonly List<SKRect> pieces = [];
    private SKRect view;
    private int firstAhead;

    public void Reset(SKRect picture)
    {
        covers.Clear();
        (view, firstAhead) = (picture, 0);
    }

    /// <summary>Notes what a step of the frame will paint over. Steps come in their order.</summary>
    public void Add(int step, SKRect area)
    {
        // The outermost pixels may be only partly covered.
        var whole = new SKRect(
            MathF.Ceiling(area.Left), MathF.Ceiling(area.Top), MathF.Floor(area.Right), MathF.Floor(area.Bottom));
        if (IsLarge(whole))
            covers.Add((step, whole));
    }

    /// <summary>From here on, only the covers of later steps count.</summary>
    /// <summary>Goes back to the first step, to paint the frame again in another part of the picture.</summary>
    public void Rewind() => firstAhead = 0;

    public void AdvanceTo(int step)
    {
        while (firstAhead < covers.Count && covers[firstAhead].Step <= step)
            firstAhead++;
    }

    public bool Hides(SKRect area)
    {
        area = SKRect.Intersect(area, view);
        for (int i = firstAhead; i < covers.Count; i++)
        {
            if (covers[i].Area.Contains(area))
                return true;
        }

        return area.IsEmpty;
    }

    /// <summary>The parts of a large area that stay in view; null where it is best drawn whole.</summary>
    public List<SKRect>? Cut(SKRect area)
    {
        area = SKRect.Intersect(SKRectI.Ceiling(area, outwards: true), view);
        if (!IsLarge(area))
            return null;

        pieces.Clear();
        pieces.Add(area);
        for (int i = firstAhead; i < covers.Count; i++)
            Subtract(covers[i].Area);
        return pieces is [var only] && only == area ? null : pieces;
    }

    private bool IsLarge(SKRect area) =>
        area.Width > 0 && area.Width * area.Height > LargeShare * view.Width * view.Height;

    private void Subtract(SKRect cover)
    {
        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            SKRect piece = pieces[i], hole = SKRect.Intersect(piece, cover);
            if (hole.IsEmpty || hole.Width * hole.Height < piece.Width * piece.Height / 10)
                continue;

            pieces.RemoveAt(i);
            Keep(new SKRect(piece.Left, piece.Top, piece.Right, hole.Top));
            Keep(new SKRect(piece.Left, hole.Bottom, piece.Right, piece.Bottom));
            Keep(new SKRect(piece.Left, hole.Top, hole.Left, hole.Bottom));
            Keep(new SKRect(hole.Right, hole.Top, piece.Right, hole.Bottom));
        }
    }

    private void Keep(SKRect piece)
    {
        if (piece is { Width: >= 1, Height: >= 1 })
            pieces.Add(piece);
    }
}
