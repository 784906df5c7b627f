namespace Gloamfall.Engine;

/// <summary>A picture in the world, centred on its position.</summary>
public class SpriteNode : Node
{
    public Sprite? Sprite { get; set; }

    /// <summary>In world units, before scaling.</summary>
    public float Width { get; set; } = 1;

    /// <summary>In world units; by default it follows from the sprite's shape.</summary>
    public float? Height { get; set; }

    public bool FlipX { get; set; }

    /// <summary>Whether the camera's global light brightens and dims this sprite.</summary>
    public bool Lit { get; set; }

    /// <summary>Whether it adds its light to what lies behind.</summary>
    public bool Additive { get; set; }

    internal override void Warm(float density) => Sprite?.Warm(Width * Screen.PixelsPerUnit * density);

    internal override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;

        float gain = Lit ? Camera.Main?.Light.Gain ?? 1 : 1;
        var size = new Vector2(Width, Height ?? Width / Sprite.Aspect) * Screen.PixelsPerUnit;
        painter.DrawSprite(Sprite, size, Color * new Color(gain, gain, gain), FlipX, Additive);
    }
}
