namespace Gloamfall.Engine;

/// <summary>A position on a grid; y grows upwards.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);

    public static Cell operator *(Cell a, int times) => new(a.X * times, a.Y * times);

    /// <summary>The straight-line distance, in single precision.</summary>
    public static float Distance(Cell a, Cell b) => new Vector2(a.X - b.X, a.Y - b.Y).Length();

    public override string ToString() => $"({X}, {Y})";
}
