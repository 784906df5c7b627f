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
    private static readonly PlateStyle[] Clips = [Square, new() { Corner = 8 }, new() { Shape = PlateShape.Cut, Corner = 8 }];

    public static void Run(SKSurface surface, Painter painter, PostProcessor postProcessor)
    {
        var corner = SKRect.Create(Size.X, Size.Y);
        var middle = Matrix3x2.CreateTranslation(Size / 2);
        using var plate = new PlateDrawing();
        using var clip = new PlateDrawing();
        var label = new Label("W");
        Action[] draws =
        [
            () => painter.DrawSprite(Shapes.Glow, Size, Color.White),
            () => painter.DrawSprite(Shapes.Glow, Size, Color.Red),
            () => painter.DrawSprite(Shapes.Glow, Size, Color.Red, additive: true),
            () => plate.Draw(painter, Square, Size, Color.White, Color.White),
            () => label.Draw(painter),
        ];

        painter.Covers.Reset(corner);
        (painter.Alpha, painter.Brightness) = (1, 1);
        foreach (var shape in Clips)
        {
            painter.Canvas.Save();
            painter.SetMatrix(middle);
            clip.Clip(painter, shape, Size);
            foreach (var draw in draws)
                AloneAndTogether(draw);
            painter.Canvas.Restore();
        }

        postProcessor.Apply(surface, corner, new PostProcessing { Bloom = 1, Vignette = 1 });
        postProcessor.Apply(surface, corner, new PostProcessing { Saturation = -1 });
        surface.Flush();

        // Draws that are merged into one take another shader than one alone, and a turned one another sampler.
        void AloneAndTogether(Action draw)
        {
            painter.SetMatrix(middle);
            draw();
            surface.Flush();
            foreach (float angle in (ReadOnlySpan<float>)[0.1f, 0.2f])
            {
                painter.SetMatrix(Matrix3x2.CreateRotation(angle) * middle);
                draw();
            }

            surface.Flush();
        }
    }
}
