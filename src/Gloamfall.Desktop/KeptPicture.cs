/*
 * Skia draws into an offscreen framebuffer, while raw OpenGL calls create it, copy it to the
 * window and delete it. Both work in one GL context, and Skia remembers the state that it last set
 * there. So each run of raw calls stands between a Flush, which sends Skia's pending work first,
 * and a ResetContext, which makes it forget the old bindings; keep that pair around calls you add.
 * GameWindow makes a new picture when the window's pixel size changes, and lends its GRContext,
 * which is not disposed here.
 */
using SkiaSharp;

namespace Gloamfall.Desktop;

/// <summary>
/// The last frame, kept in a framebuffer of its own so that the next one need only draw what changed over it. The
/// driver copies it to the window whole, which costs about what clearing the window does.
/// </summary>
public sealed unsafe class KeptPicture : IDisposable
{
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41, ColorAttachment = 0x8CE0, DepthStencilAttachment = 0x821A;
    private const uint Rgba8 = 0x8058, Depth24Stencil8 = 0x88F0, ColorBit = 0x4000, Nearest = 0x2600;
    /// <summary>
    /// Skia is told this count when it wraps the framebuffer, so it must agree with the stencil
    /// part of Depth24Stencil8.
    /// </summary>
    private const int StencilBits = 8;

    private readonly GRContext skia;
    private readonly uint framebuffer;
    private readonly uint colour;
    private readonly uint depthStencil;
    private readonly GRBackendRenderTarget target;
    private readonly Functions gl;

    /// <summary>
    /// The GL context must be current on the calling thread. New renderbuffer storage has undefined
    /// contents, so the first frame drawn here has to cover the whole picture.
    /// </summary>
    public KeptPicture(GRContext skia, Func<string, nint> find, int width, int height)
    {
        this.skia = skia;
        (Width, Height) = (width, height);
        gl = new Functions(find);
        skia.Flush();
        // The driver writes each new name through a pointer. A stack local can take it directly,
        // where a field of a managed object would have to be pinned.
        uint name;
        gl.GenFramebuffers(1, &name);
        framebuffer = name;
        gl.GenRenderbuffers(1, &name);
        colour = name;
        gl.GenRenderbuffers(1, &name);
        depthStencil = name;
        gl.BindRenderbuffer(Renderbuffer, colour);
        gl.RenderbufferStorage(Renderbuffer, Rgba8, width, height);
        gl.BindRenderbuffer(Renderbuffer, depthStencil);
        gl.RenderbufferStorage(Renderbuffer, Depth24Stencil8, width, height);
        gl.BindFramebuffer(Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(Framebuffer, ColorAttachment, Renderbuffer, colour);
        gl.FramebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, depthStencil);
        gl.BindFramebuffer(Framebuffer, 0);
        skia.ResetContext();

        // Skia only wraps the framebuffer and does not own it, so Dispose deletes the GL names
        // itself. The origin is the same as that of GameWindow's window surface, so the copy needs
        // no flip.
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(framebuffer, Rgba8));
        Surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException("The driver gave no framebuffer to keep the picture in.");
    }

    public SKSurface Surface { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Copies the picture to the window's framebuffer, which is then shown by a swap.</summary>
    public void CopyToWindow()
    {
        skia.Flush();
        gl.BindFramebuffer(ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);
        // Source and destination are the same rectangle, so each pixel lands on its own place and
        // Nearest blends nothing. Only colour is copied. The window must still have this Width and
        // Height, which GameWindow checks beforehand.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorBit, Nearest);
        // This target sets the read and the draw binding together, undoing the split made above.
        gl.BindFramebuffer(Framebuffer, 0);
        skia.ResetContext();
    }

    /// <summary>
    /// Skia's wrappers go first, and the flush sends what may still use the framebuffer before its
    /// names are deleted. This needs a live GL context, so GameWindow calls it before it abandons
    /// Skia's context and destroys its own.
    /// </summary>
    public void Dispose()
    {
        Surface.Dispose();
        target.Dispose();
        skia.Flush();
        uint name = framebuffer;
        gl.DeleteFramebuffers(1, &name);
        (name, uint other) = (colour, depthStencil);
        gl.DeleteRenderbuffers(1, &name);
        gl.DeleteRenderbuffers(1, &other);
        skia.ResetContext();
    }

    /// <summary>The few calls of OpenGL that Skia does not make for us.</summary>
    private sealed class Functions(Func<string, nint> find)
    {
        /// <summary>
        /// Each address is looked up once, when the object is built. Nothing checks these
        /// signatures against the driver's, so a wrong parameter type would corrupt the call
        /// without an error.
        /// </summary>
        public readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
            (delegate* unmanaged<int, uint*, void>)find("glGenFramebuffers");

        public readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
            (delegate* unmanaged<int, uint*, void>)find("glDeleteFramebuffers");

        public readonly delegate* unmanaged<uint, uint, void> BindFramebuffer =
            (delegate* unmanaged<uint, uint, void>)find("glBindFramebuffer");

        public readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
            (delegate* unmanaged<uint, uint, uint, uint, void>)find("glFramebufferRenderbuffer");

        public readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
            (delegate* unmanaged<int, uint*, void>)find("glGenRenderbuffers");

        public readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
            (delegate* unmanaged<int, uint*, void>)find("glDeleteRenderbuffers");

        public readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer =
            (delegate* unmanaged<uint, uint, void>)find("glBindRenderbuffer");

        public readonly delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage =
            (delegate* unmanaged<uint, uint, int, int, void>)find("glRenderbufferStorage");

        public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
            (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)find("glBlitFramebuffer");
    }
}
