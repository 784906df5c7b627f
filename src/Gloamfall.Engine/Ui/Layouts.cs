namespace Gloamfall.Engine;

/// <summary>
/// Places its active children one after another; a child's position is an offset from its place. A child that fills
/// both axes is a background and takes no place.
/// </summary>
public abstract class Layout : Widget
{
    /// <summary>While off, the children keep the places that they have.</summary>
    public bool AutoLayout
    {
        get;
        set
        {
            Arrange();
            field = value;
        }
    } = true;

    /// <summary>Room between the edge and the children.</summary>
    public Vector2 Padding { get; set; }

    internal sealed override void Arrange()
    {
        if (AutoLayout)
            PlaceChildren();
    }

    private protected abstract void PlaceChildren();

    private protected Widget? Member(int index) =>
        ChildSpan[index] is Widget { Active: true, Fill: not Axes.Both } child ? child : null;
}

/// <summary>Children along one axis. Across it they are centred, unless <see cref="Across"/> says otherwise.</summary>
public abstract class Line(Vector2 axis, float spacing) : Layout
{
    /// <summary>Where the children sit when there is more room along the line than they need.</summary>
    public Align Along { get; set; } = Align.Start;

    public Align Across { get; set; } = Align.Center;

    private Vector2 CrossAxis => Vector2.One - axis;

    private protected override Vector2 Measure()
    {
        float length = -spacing;
        float thickness = 0;
        for (int i = 0; i < ChildSpan.Length; i++)
        {
            if (Member(i) is not { } child)
                continue;

            var size = child.Extent;
            length += Vector2.Dot(size, axis) + spacing;
            thickness = Math.Max(thickness, Vector2.Dot(size, CrossAxis));
        }

        return axis * Math.Max(length, 0) + CrossAxis * thickness + 2 * Padding;
    }

    private protected override void PlaceChildren()
    {
        var room = Extent - 2 * Padding;
        var spare = Extent - Measure();
        var next = (-room / 2 + spare * Along.Share()) * axis;
        for (int i = 0; i < ChildSpan.Length; i++)
        {
            if (Member(i) is not { } child)
                continue;

            var size = child.Extent;
            child.Slot = next + size / 2 * axis + (room - size) * (Across.Share() - 0.5f) * CrossAxis;
            next += (size + new Vector2(spacing)) * axis;
        }
    }
}

/// <summary>Children from left to right.</summary>
public class Row(float spacing = 0) : Line(Vector2.UnitX, spacing);

/// <summary>Children from top to bottom.</summary>
public class Column(float spacing = 0) : Line(Vector2.UnitY, spacing);

/// <summary>Children in cells of one size, row by row. A child without a size of its own gets the cell's.</summary>
public class GridLayout(int columns, Vector2 cellSize, float spacing = 0) : Layout
{
    private Vector2 Pitch => cellSize + new Vector2(spacing);

    private protected override Vector2 Measure()
    {
        int count = 0;
        for (int i = 0; i < ChildSpan.Length; i++)
            count += Member(i) == null ? 0 : 1;
        return new Vector2(columns, Math.Max(1, (count + columns - 1) / columns)) * Pitch - new Vector2(spacing)
            + 2 * Padding;
    }

    private protected override void PlaceChildren()
    {
        var first = Padding + (cellSize - Extent) / 2;
        for (int i = 0, place = 0; i < ChildSpan.Length; i++)
        {
            if (Member(i) is not { } child)
                continue;

            if (child.Size == Vector2.Zero)
                child.Size = cellSize;
            child.Slot = first + new Vector2(place % columns, place / columns) * Pitch;
            place++;
        }
    }
}

/// <summary>Where content lies in the room that it has.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

/// <summary>Turns an alignment into a number.</summary>
internal static class AlignExtensions
{
    /// <summary>The share of the spare room that goes before the content.</summary>
    public static float Share(this Align align) => (int)align / 2f;
}
