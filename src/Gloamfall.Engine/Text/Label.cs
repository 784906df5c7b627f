using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>Rich text. It wraps at its width and shrinks to fit its box; an axis left at 0 follows the text.</summary>
public class Label(string text = "") : Widget
{
    /// <summary>The sizes that a swelling label passes through while it doubles.</summary>
    private const float ZoomSteps = 20;

    private TextLayout? layout;
    private float lastZoom;

    public string Text { get; set; } = text;

    public float FontSize { get; set; } = 30;

    /// <summary>How far it may shrink to fit; 1 for not at all.</summary>
    public float MinScale { get; set; } = 0.7f;

    public FontWeight Weight { get; set; } = FontWeight.Medium;

    public Align Align { get; set; } = Align.Start;

    public Align VerticalAlign { get; set; } = Align.Center;

    /// <summary>Extra room after each character, in hundredths of an em.</summary>
    public float CharacterSpacing { get; set; }

    public float LineHeight { get; set; } = 1.28f;

    /// <summary>The pixels that <c>&lt;size=1&gt;</c> stands for.</summary>
    public float PixelsPerTagUnit { get; set; } = 1;

    /// <summary>Whether tags show as they are written. Text from outside the game must.</summary>
    public bool Literal { get; set; }

    public bool Wraps { get; set; } = true;

    /// <summary>The language of a text that is not in the player's, such as a language's own name.</summary>
    public string? TextLanguage { get; set; }

    /// <summary>How far an outline reaches beyond the glyphs, in pixels.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Whether the text is too large for its box even at its smallest.</summary>
    public bool Overflows => Layout().Overflows;

    public bool HasMissingGlyph => Layout().HasMissingGlyph;

    public override string ToString() => $"Label \"{Text}\"";

    internal override void Draw(Painter painter)
    {
        if (string.IsNullOrEmpty(Text))
            return;

        var text = Layout();
        var size = Extent;
        if (painter.IsHidden(Vector2.Max(size, 2 * text.Size - size) + new Vector2(FontSize)))
            return;

        SnapWhileZooming(painter);
        var corner = (size - text.Size) * new Vector2(Align.Share(), VerticalAlign.Share()) - size / 2;
        if (Outline > 0)
        {
            var paint = painter.Solid(OutlineColor.WithAlpha(OutlineColor.A * Color.A));
            paint.IsStroke = true;
            paint.StrokeWidth = 2 * Outline;
            paint.StrokeJoin = SKStrokeJoin.Round;
            foreach (var (blob, _) in text.Runs)
                painter.DrawText(blob, corner, paint);
        }

        foreach (var (blob, color) in text.Runs)
        {
            var paint = painter.Solid(color?.WithAlpha(color.Value.A * Color.A) ?? Color);
            painter.DrawText(blob, corner, paint);
        }
    }

    internal override void Warm(float density)
    {
        if (IsShown)
            _ = Layout().Runs;
    }

    protected override void OnDestroyed() => layout?.Dispose();

    private protected override Vector2 Measure() => Layout().Size;

    // Every new size has its glyphs drawn and uploaded afresh. At rest the size is exact.
    private void SnapWhileZooming(Painter painter)
    {
        float zoom = painter.Zoom;
        if (zoom != lastZoom && zoom > 0 && lastZoom > 0)
        {
            float snapped = MathF.Pow(2, MathF.Round(MathF.Log2(zoom) * ZoomSteps) / ZoomSteps);
            painter.SetMatrix(Matrix3x2.CreateScale(snapped / zoom) * painter.Matrix);
        }

        lastZoom = zoom;
    }

    private TextLayout Layout()
    {
        var request = new TextRequest(
            Text ?? "", GivenSize, FontSize, MinScale, Weight, Align, CharacterSpacing, LineHeight, PixelsPerTagUnit,
            Literal, Wraps, TextLanguage ?? Runtime.Current.TextLanguage);
        if (layout?.Request != request)
        {
            layout?.Dispose();
            layout = new TextLayout(request);
        }

        return layout;
    }
}
