namespace Gloamfall.Engine;

/// <summary>The point of its parent that a widget sits at; the widget's own point of that name is put there.</summary>
public enum Anchor
{
    TopLeft, TopCenter, TopRight,
    CenterLeft, Center, CenterRight,
    BottomLeft, BottomCenter, BottomRight,
}

/// <summary>Either direction, both or none.</summary>
[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Both = X | Y,
}

/// <summary>
/// A rectangle of the user interface, in pixels with y down. It scales and rotates about its centre. Every widget is
/// also a canvas group: its opacity and its two input switches hold for all below it.
/// </summary>
public class Widget : Node
{
    public Anchor Anchor { get; set; }

    /// <summary>Labels, rows, columns and grids size themselves on an axis that is left at 0.</summary>
    public Vector2 Size { get; set; }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The axes on which it takes its parent's size, less the <see cref="Margin"/> on either side.</summary>
    public Axes Fill { get; set; }

    public Vector2 Margin { get; set; }

    /// <summary>
    /// Whether buttons and fields here and below work. Those that don't still cover what is behind them.
    /// </summary>
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Whether the pointer sees this widget and those below it at all. Opacity plays no part in that.
    /// </summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether this widget's own rectangle stops the pointer.</summary>
    public bool TakesPointer { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>The size that it really has.</summary>
    public Vector2 Extent
    {
        get
        {
            var size = GivenSize;
            if (size.X > 0 && size.Y > 0)
                return size;

            var natural = Measure();
            return new Vector2(size.X > 0 ? size.X : natural.X, size.Y > 0 ? size.Y : natural.Y);
        }
    }

    /// <summary>The box that it covers on the picture, ignoring rotation.</summary>
    public Box ScreenBounds
    {
        get
        {
            var matrix = WorldMatrix * Camera.WorldToScreenMatrix;
            var size = Extent * Vector2.Abs(new Vector2(matrix.M11, matrix.M22));
            return new Box(matrix.Translation - size / 2, size);
        }
    }

    /// <summary>Whether it is shown and neither it nor a widget above it has its input switched off.</summary>
    public bool AcceptsInput =>
        IsShown && Interactable && BlocksRaycasts && Parent?.Closest<Widget>()?.AcceptsInput != false;

    /// <summary>Whether it is shown and, with all above it, opaque enough to be read.</summary>
    public bool IsVisible
    {
        get
        {
            float alpha = 1;
            for (Node? node = this; node != null; node = node.Parent)
                alpha *= node.Alpha;
            return IsShown && alpha > 0.5f;
        }
    }

    /// <summary>Where a row, column or grid has put its centre.</summary>
    internal Vector2? Slot { get; set; }

    internal virtual float Brightness => 1;

    /// <summary>A box around the centre that it paints over wholly, when it is not faded.</summary>
    internal virtual Vector2 OpaqueSize => Vector2.Zero;

    /// <summary>A box around the centre that its clip leaves whole.</summary>
    internal virtual Vector2 UnclippedSize => Extent;

    /// <summary>The anchor as shares of a size, from -0.5 to 0.5.</summary>
    internal Vector2 AnchorShare => new Vector2((int)Anchor % 3 - 1, (int)Anchor / 3 - 1) / 2;

    /// <summary>The size that was set or is filled; 0 on an axis that is left open.</summary>
    private protected Vector2 GivenSize
    {
        get
        {
            if (Fill == Axes.None)
                return Size;

            var room = Parent is Widget parent ? parent.RoomFor(Fill) - 2 * Margin : Size;
            return new Vector2((Fill & Axes.X) != 0 ? room.X : Size.X, (Fill & Axes.Y) != 0 ? room.Y : Size.Y);
        }
    }

    private protected override Vector2 Origin => RestingOrigin + Position;

    private Vector2 RestingOrigin
    {
        get
        {
            if (Slot is { } slot && Parent is Layout or ScrollView)
                return slot;
            if (Parent is not Widget parent)
                return Vector2.Zero;

            var share = AnchorShare * new Vector2((Fill & Axes.X) != 0 ? 0 : 1, (Fill & Axes.Y) != 0 ? 0 : 1);
            return share == Vector2.Zero ? share : (parent.Extent - Extent) * share;
        }
    }

    /// <summary>Sets both input switches.</summary>
    public void SetInput(bool on) => Interactable = BlocksRaycasts = on;

    internal virtual void Clip(Painter painter) => painter.Canvas.ClipRect(Painter.Centered(Extent));

    /// <summary>The size that its content asks for.</summary>
    private protected virtual Vector2 Measure() => Vector2.Zero;

    private protected override void MoveOriginTo(Vector2 pixels) => Position = pixels - RestingOrigin;

    // Measuring only when it must lets a column of a given width hold labels that fill it and wrap.
    private Vector2 RoomFor(Axes axes)
    {
        var given = GivenSize;
        bool known = ((axes & Axes.X) == 0 || given.X > 0) && ((axes & Axes.Y) == 0 || given.Y > 0);
        return known ? given : Extent;
    }
}

/// <summary>Short forms for placing widgets.</summary>
public static class Placement
{
    /// <summary>Sets the position and the size.</summary>
    public static T At<T>(this T widget, float x, float y, float width, float height) where T : Widget
    {
        widget.Size = new Vector2(width, height);
        widget.Position = new Vector2(x, y);
        return widget;
    }

    /// <summary>Sets the anchor and the offset from it.</summary>
    public static T At<T>(this T widget, Anchor anchor, float x = 0, float y = 0) where T : Widget
    {
        widget.Anchor = anchor;
        widget.Position = new Vector2(x, y);
        return widget;
    }

    public static T Sized<T>(this T widget, float width, float height) where T : Widget
    {
        widget.Size = new Vector2(width, height);
        return widget;
    }

    /// <summary>Makes it fill its parent, less a margin.</summary>
    public static T Filling<T>(this T widget, float marginX = 0, float marginY = 0) where T : Widget
    {
        widget.Fill = Axes.Both;
        widget.Margin = new Vector2(marginX, marginY);
        return widget;
    }

    /// <summary>Adds children.</summary>
    public static T With<T>(this T node, params IEnumerable<Node> children) where T : Node
    {
        foreach (var child in children)
            node.Add(child);
        return node;
    }
}
