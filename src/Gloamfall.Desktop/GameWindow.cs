using SkiaSharp;

namespace Gloamfall.Desktop;

/// <summary>The native window and the OpenGL surface that fills it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int TitleBarAllowance = 64;
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    /// <summary>How many windowfuls Skia may keep of letters, buffers and spare textures. Sprites are apart.</summary>
    private const int TextureBudget = 5;

    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private readonly delegate* unmanaged<void> glFlush;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private KeptPicture? picture;

    /// <summary>Opens a window that fits the monitor's usable height.</summary>
    public GameWindow(string title)
    {
        StartVideo();
        var (width, height) = FirstSize();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        var functions = context == null ? null : GRGlInterface.Create(FindGlFunction);
        skia = (functions == null ? null : GRContext.CreateGl(functions))
            ?? throw new StartupException(
                $"Gloamfall needs OpenGL, and found none that works. {SDL_GetError()}".TrimEnd());

        glFlush = (delegate* unmanaged<void>)FindGlFunction("glFlush");
        SDL_SetWindowMinimumSize(Handle, 180, 370);
        SDL_GL_SetSwapInterval(1);
    }

    public SDL_Window* Handle { get; }

    public bool IsOutOfSight => (SDL_GetWindowFlags(Handle)
        & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    /// <summary>Where the picture lies, in the coordinates of the window's events.</summary>
    public Box View
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return CameraResolution.Fit(width, height);
        }
    }

    /// <summary>Real pixels for each pixel of the picture.</summary>
    public float PixelDensity => DynamicReferenceResolution.ScaleFor(View) * SDL_GetWindowPixelDensity(Handle);

    /// <summary>The memory that one picture of the window's size takes.</summary>
    public long PictureBytes => (long)(4 * Screen.Width * Screen.Height * PixelDensity * PixelDensity);

    /// <summary>What <see cref="PixelDensity"/> will be when a window opens.</summary>
    public static float FirstPixelDensity()
    {
        StartVideo();
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        return FirstSize().Width * (mode == null ? 1 : mode->pixel_density) / Screen.Width;
    }

    public void SetIcon(SKImage icon)
    {
        using var pixels = new SKBitmap(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        icon.ReadPixels(pixels.Info, pixels.GetPixels());
        var picture = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, picture);
        SDL_DestroySurface(picture);
    }

    /// <summary>The window's size in real pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Whether no picture is kept of the last frame, or one of another size: then all is drawn.</summary>
    public bool NeedsWholePicture => picture == null || (picture.Width, picture.Height) != PixelSize;

    /// <summary>Whether the window has lost what it showed, and must be shown the kept picture again.</summary>
    public bool IsExposed { get; private set; } = true;

    /// <summary>Draws a frame at the window's size in real pixels, and shows it.</summary>
    public void Present(Action<SKSurface, int, int> draw)
    {
        var (width, height) = PixelSize;
        draw(WindowSurface(width, height), width, height);
        Swap();
    }

    /// <summary>
    /// Draws a frame at the window's size in real pixels over the picture kept of the last one, and shows it. What
    /// is not drawn again stays as it was.
    /// </summary>
    public void PresentOverLast(Action<SKSurface, int, int> draw)
    {
        var (width, height) = PixelSize;
        WindowSurface(width, height);
        if (NeedsWholePicture)
        {
            picture?.Dispose();
            picture = new KeptPicture(skia, FindGlFunction, width, height);
        }

        draw(picture!.Surface, width, height);
        picture.CopyToWindow();
        Swap();
    }

    /// <summary>Shows the picture kept of the last frame again, as after the window was covered.</summary>
    public void ShowPicture()
    {
        if (picture != null && !NeedsWholePicture)
        {
            WindowSurface(picture.Width, picture.Height);
            picture.CopyToWindow();
            Swap();
        }
    }

    /// <summary>Takes note that the window must be shown again; its events say when.</summary>
    public void Expose() => IsExposed = true;

    /// <summary>Sets the driver to work on what it has been given. Skia leaves that to the end of the frame.</summary>
    public void StartDrawing() => glFlush();

    public void Dispose()
    {
        picture?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private SKSurface WindowSurface(int width, int height)
    {
        if (surface == null || target!.Width != width || target.Height != height)
        {
            surface?.Dispose();
            target?.Dispose();
            skia.SetResourceCacheLimit(TextureBudget * PictureBytes);
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface;
    }

    private void Swap()
    {
        skia.Flush();
        SDL_GL_SwapWindow(Handle);
        IsExposed = false;
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || IsUnwantedOffscreen())
            throw new StartupException($"There is no display to open a window on. {SDL_GetError()}".TrimEnd());
    }

    // Without a display SDL falls back on a driver that shows nothing, and the game would run unseen.
    private static bool IsUnwantedOffscreen() =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) == null;

    private static (int Width, int Height) FirstSize()
    {
        SDL_Rect usable;
        var size = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? CameraResolution.Fit(usable.w, usable.h - TitleBarAllowance).Size
            : Screen.Size * 0.4f;
        return ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
    }

    // Under X11 the loader answers any name, and Skia would crash calling the EGL functions that it seems to have.
    private static nint FindGlFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) && SDL_GetCurrentVideoDriver() == "x11"
            ? 0
            : SDL_GL_GetProcAddress(name);
}
