namespace Gloamfall.Engine;

// All matrices work in pixels with y down, for world nodes and widgets alike, which lets either hold the other.
public partial class Node
{
    /// <summary>Relative to the parent: world units with y up, or for a widget pixels with y down.</summary>
    public Vector2 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>
    /// Enlarges this node and all below it on top of <see cref="Scale"/>, which the node's own animations leave alone.
    /// It changes the node's size, not its place.
    /// </summary>
    public float Magnification { get; set; } = 1;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Degrees about the vertical axis, drawn as a squash and a flip.</summary>
    public float Turn { get; set; }

    /// <summary>Opacity of this node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Tint of this node alone.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Added to the parent's; higher is in front. Inside a canvas the order of the tree decides.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether, at equal sorting order, this branch stands in front of those higher on the screen.</summary>
    public bool SortsByY { get; set; }

    /// <summary>The layer on which <see cref="Picking"/> finds this node, if any.</summary>
    public string? Layer { get; set; }

    /// <summary>The size of the box around this node that picking hits, in world units before scaling.</summary>
    public Vector2 PickSize { get; set; } = Vector2.One;

    /// <summary>World units with y up; for a widget, that of its centre.</summary>
    public Vector2 WorldPosition
    {
        get => Screen.ToUnits(WorldMatrix.Translation);
        set
        {
            if (Matrix3x2.Invert(ParentMatrix(), out var toParent))
                MoveOriginTo(Vector2.Transform(Screen.ToPixels(value), toParent));
        }
    }

    /// <summary>Where this node is on the picture, in pixels from its top left corner.</summary>
    public Vector2 ScreenPosition => Vector2.Transform(WorldMatrix.Translation, Camera.WorldToScreenMatrix);

    internal Matrix3x2 WorldMatrix
    {
        get
        {
            if (IsScreenFixed)
                return LocalMatrix * Camera.ScreenToWorldMatrix;

            var parent = ParentMatrix();
            return LocalMatrix * parent;
        }
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            float squash = Turn == 0 ? 1 : MathF.Cos(float.DegreesToRadians(Turn));
            var matrix = Matrix3x2.CreateScale(Scale.X * squash * Magnification, Scale.Y * Magnification);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(-float.DegreesToRadians(Rotation));
            matrix.Translation = Origin;
            return matrix;
        }
    }

    /// <summary>Whether this node is placed on the screen, whatever the camera and its parents do.</summary>
    internal virtual bool IsScreenFixed => false;

    /// <summary>This node's origin in its parent's pixels.</summary>
    private protected virtual Vector2 Origin => Screen.ToPixels(Position);

    /// <summary>Sets the same scale on both axes.</summary>
    public void SetScale(float scale) => Scale = new Vector2(scale);

    /// <summary>Places the children, for nodes that lay them out.</summary>
    internal virtual void Arrange() { }

    /// <summary>A movement that is only seen: it changes neither positions nor what a click hits.</summary>
    internal virtual Pose DrawnPose => Pose.Rest;

    /// <summary>Draws this node alone, in pixels around its origin.</summary>
    internal virtual void Draw(Painter painter) { }

    /// <summary>Readies what drawing will need, at so many of the device's pixels for each of the node's.</summary>
    internal virtual void Warm(float density) { }

    /// <summary>Warms this node and those below it; the hidden ones only when asked to.</summary>
    internal void WarmBranch(float density, bool hiddenToo)
    {
        if (!IsShown && !hiddenToo)
            return;

        // A node without a size is about to grow to its own.
        density *= (Scale.Y == 0 ? 1 : Math.Abs(Scale.Y)) * Magnification;
        Warm(density);
        Arrange();
        foreach (var child in ChildSpan)
            child.WarmBranch(density, hiddenToo);
    }

    private protected virtual void MoveOriginTo(Vector2 pixels) => Position = Screen.ToUnits(pixels);

    private Matrix3x2 ParentMatrix()
    {
        Parent?.Arrange();
        return Parent?.WorldMatrix ?? Matrix3x2.Identity;
    }
}
