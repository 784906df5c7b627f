using Gloamfall.Desktop;
using SkiaSharp;

// The game's window with no game in it: what ./dev bench holds launch and memory against. It runs until it is killed.
using var window = new GameWindow("Empty");
window.Present(Clear);
Console.Error.WriteLine(DesktopGame.FirstFrameNotice);
for (var pacer = new FramePacer(); ; pacer.NextFrame())
    window.Present(Clear);

static void Clear(SKSurface surface, int width, int height) => surface.Canvas.Clear(SKColors.Black);
