namespace Gloamfall.Engine;

/// <summary>The outline of a plate.</summary>
public enum PlateShape
{
    /// <summary>Round corners; a large enough corner makes a pill or a circle.</summary>
    Round,

    /// <summary>Corners cut at 45 degrees.</summary>
    Cut,

    /// <summary>Left and right ends that come to a point.</summary>
    Pointed,
}

/// <summary>Two colours, top and bottom. One colour converts to a flat shade.</summary>
public readonly record struct Shade(Color Top, Color Bottom)
{
    public static implicit operator Shade(Color color) => new(color, color);
}

/// <summary>How a plate is drawn. Lengths are pixels.</summary>
public sealed record PlateStyle
{
    public PlateShape Shape { get; init; }

    public float Corner { get; init; }

    public Shade Face { get; init; }

    /// <summary>Whether the face shades from left to right.</summary>
    public bool Sideways { get; init; }

    public Shade Edge { get; init; }

    public float EdgeWidth { get; init; }

    /// <summary>The opacity of a sheen on the upper half.</summary>
    public float Gloss { get; init; }

    /// <summary>A soft halo, or in a dark colour a shadow.</summary>
    public Color Glow { get; init; }

    public float GlowRadius { get; init; }

    /// <summary>The colour of the brackets that mark the corners of a cut plate.</summary>
    public Color Brackets { get; init; }
}
