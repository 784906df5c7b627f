namespace Gloamfall.Engine;

/// <summary>A pool of light, added to whatever is sorted behind it.</summary>
public class PointLight : Node
{
    private const float OpacityPerIntensity = 0.07f;

    public float Intensity { get; set; } = 1;

    /// <summary>In world units: the light is full within the inner radius and gone at the outer.</summary>
    public float InnerRadius { get; set; }

    public float OuterRadius { get; set; } = 1;

    internal override void Draw(Painter painter)
    {
        var tint = Color.WithAlpha(Color.A * Intensity * OpacityPerIntensity);
        var size = new Vector2(2 * OuterRadius * Screen.PixelsPerUnit);
        painter.DrawSprite(Shapes.Light(InnerRadius / OuterRadius), size, tint, additive: true);
    }
}
