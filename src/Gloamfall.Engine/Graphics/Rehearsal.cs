using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>
/// Draws a little of everything, in a corner that the frame then paints over. Each new way of drawing makes the
/// driver compile a shader, which would stall a frame in plain view.
/// </summary>
internal static class Rehearsal
{
    private static readonly Vector2 Size = new(32);
    private static readonly PlateStyle Square = new() { Face = Color.White };
    private static readonly SKRect Corner = SKRect.Create(Size.X, Size.Y);

    /// <summary>Sprites, plates and text. It needs no running game.</summary>
    public static void Basics(SKSurface surface, Painter painter) => DrawAll(surface, painter, Square);

    /// <summary>The same within each kind of clip, and the post-processing.</summary>
    public static void Extras(SKSurface surface, Painter painter, PostProcessor postProcessor)
    {
        DrawAll(surface, painter, Square with { Corner = 8 });
        DrawAll(surface, painter, Square with { Corner = 8, Shape = PlateShape.Cut });
        postProcessor.Apply(surface, Corner, new PostProcessing { Bloom = 1, Vignette = 1 });
        postProcessor.Apply(surface, Corner, new PostProcessing { Saturation = -1 });
        surface.Flush();
    }

    private static void DrawAll(SKSurface surface, Painter painter, PlateStyle within)
    {
        var middle = Matrix3x2.CreateTranslation(Size / 2);
        using var plate = new PlateDrawing();
        using var clip = new PlateDrawing();
        using var font = Fonts.At(Fonts.Find('W', FontWeight.Medium, "en").Face, Size.Y);
        Action[] draws =
        [
            () => painter.DrawSprite(Shapes.Glow, Size, Color.White),
            () => painter.DrawSprite(Shapes.Glow, Size, Color.Red),
            () => painter.DrawSprite(Shapes.Glow, Size, Color.Red, additive: true),
            () => plate.Draw(painter, Square, Size, Color.White, Color.White),
            () => painter.Canvas.DrawText("W", 0, 0, SKTextAlign.Left, font, painter.Solid(Color.White)),
        ];

        // Draws that are merged into one take another shader than one alone, and so does a turned one.
        float[][] batches = within == Square ? [[0], [0.1f], [0.1f, 0.2f]] : [[0], [0.1f, 0.2f]];
        painter.Covers.Reset(Corner);
        (painter.Alpha, painter.Brightness) = (1, 1);
        painter.Canvas.Save();
        painter.SetMatrix(middle);
        clip.Clip(painter, within, Size);
        foreach (var (draw, angles) in draws.SelectMany(_ => batches, (draw, angles) => (draw, angles)))
        {
            foreach (float angle in angles)
            {
                painter.SetMatrix(Matrix3x2.CreateRotation(angle) * middle);
                draw();
            }

            surface.Flush();
        }

        painter.Canvas.Restore();
    }
}
