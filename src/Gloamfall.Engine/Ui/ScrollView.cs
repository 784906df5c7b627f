namespace Gloamfall.Engine;

/// <summary>A window on a larger widget, moved by the wheel or by dragging.</summary>
public class ScrollView : Widget
{
    private const float BarWidth = 8;
    private const float Friction = 6;

    private static readonly PlateStyle BarStyle = new() { Corner = BarWidth, Face = Color.White };

    private readonly PlateDrawing bar = new();
    private readonly Vector2 axis;
    private float offset;
    private float glide;

    /// <param name="content">It must know its length on the axis: a row, a column, a grid or a label does.</param>
    /// <param name="direction">The one axis on which it scrolls.</param>
    public ScrollView(Widget content, Axes direction = Axes.Y)
    {
        axis = direction == Axes.X ? Vector2.UnitX : Vector2.UnitY;
        TakesPointer = ClipsChildren = true;
        Content = Add(content);
    }

    public Widget Content { get; }

    /// <summary>The colour of the bar that shows when there is more to see.</summary>
    public Color BarColor { get; set; } = Color.Clear;

    /// <summary>How far it is scrolled from the top or left, in pixels.</summary>
    public float Offset
    {
        get => Math.Clamp(offset, 0, Range);
        set
        {
            offset = Math.Clamp(value, 0, Range);
            glide = 0;
        }
    }

    /// <summary>The greatest offset.</summary>
    public float Range => Math.Max(0, Vector2.Dot(Content.Extent - Extent, axis));

    /// <summary>Scrolls no further than it takes to show all of a widget of the content.</summary>
    public void Reveal(Widget widget)
    {
        Box inner = widget.ScreenBounds, outer = ScreenBounds;
        float before = Vector2.Dot(inner.TopLeft - outer.TopLeft, axis);
        float after = Vector2.Dot(inner.BottomRight - outer.BottomRight, axis);
        Offset += before < 0 ? before : Math.Max(after, 0);
    }

    internal void Drag(Vector2 by) => Offset -= Vector2.Dot(by, axis);

    /// <summary>Lets it glide on by a distance.</summary>
    internal void Glide(float distance) => glide += distance;

    internal void Release(Vector2 velocity) => Glide(-Vector2.Dot(velocity, axis) / Friction);

    internal override void Arrange()
    {
        var spare = Extent - Content.Extent;
        Content.Slot = (-spare / 2 - new Vector2(Offset)) * axis + spare * Content.AnchorShare * (Vector2.One - axis);
    }

    internal override void Draw(Painter painter)
    {
        float range = Range;
        if (range < 1 || BarColor.A <= 0)
            return;

        var size = Extent;
        float room = Vector2.Dot(size, axis);
        float length = Math.Max(40, room * room / (room + range));
        var across = Vector2.One - axis;
        var centre = axis * (room - length) * (Offset / range - 0.5f) + across * (size - new Vector2(BarWidth)) / 2;
        painter.SetMatrix(Matrix3x2.CreateTranslation(centre) * painter.Matrix);
        bar.Draw(painter, BarStyle, axis * length + across * BarWidth, BarColor, BarColor);
    }

    protected override void OnDestroyed() => bar.Dispose();

    protected override void OnUpdate()
    {
        if (Math.Abs(glide) < 0.5f)
            return;

        float step = glide * Math.Min(1, 2 * Friction * Clock.Delta);
        offset = Math.Clamp(Offset + step, 0, Range);
        glide -= step;
        Runtime.Current.KeepLively(0.1);
    }
}
