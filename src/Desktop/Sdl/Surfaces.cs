using Formicary.Desktop.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Formicary.Desktop.Sdl;

/// <summary>
/// A native window with a frame for Skia to draw on. The frame is kept from one drawing to the next, so that only what
/// changed need be painted, as its <see cref="Damage"/> says.
/// </summary>
internal abstract unsafe class Surface(SDL_Window* window) : IDisposable
{
    private SKSurface? surface;
    private SKSizeI size;

    public SDL_Window* Window => window;

    /// <summary>What of the frame has been painted since it was last shown, and so must be shown.</summary>
    public Damage Damage { get; } = new();

    /// <summary>The window's own canvas, where a frame that changed all over may be painted instead of the kept one.</summary>
    public virtual SKCanvas? Straight => null;

    /// <summary>The graphics card that draws, if any.</summary>
    public virtual GRContext? Card => null;

    /// <summary>How many frames have reached the window, swapped in or copied to it.</summary>
    public int Shown { get; protected set; }

    /// <summary>OpenGL where there is one, else the CPU. The window is still hidden, so a failed attempt is never seen.</summary>
    public static Surface Open(string title, bool vsync)
    {
        if (GlSurface.TryOpen(title, vsync) is { } accelerated)
        {
            return accelerated;
        }

        var window = CreateWindow(title, 0);
        return window != null ? new CpuSurface(window) : throw new NoDisplayException(SDL_GetError());
    }

    /// <summary>The kept frame's canvas. It is made when first wanted, since a frame painted straight onto the window needs none.</summary>
    public SKCanvas Kept => (surface ??= Create(size.Width, size.Height)).Canvas;

    /// <summary>Follows the window's size in pixels. At a new size the kept frame goes, and the next is painted whole.</summary>
    public void Fit(int width, int height)
    {
        if (Damage.Size != new SKSizeI(width, height))
        {
            surface?.Dispose();
            surface = null;
            size = new SKSizeI(width, height);
            Resized(width, height);
            Damage.Resize(size);
        }
    }

    /// <summary>
    /// Hands the frame over to be shown, unless nothing of it was painted. It may wait for the next call, or for
    /// <see cref="ShowWaitingFrame"/>.
    /// </summary>
    /// <param name="always">Shows the frame even when nothing of it was painted.</param>
    /// <returns>Whether a frame was handed over.</returns>
    public bool Present(bool always = false)
    {
        if (Damage.IsEmpty && !always)
        {
            ShowWaitingFrame();
            return false;
        }

        Present(Damage.IsPaintedStraight ? null : surface, Damage);
        Damage.Clear();
        return true;
    }

    /// <summary>Shows at once a frame that <see cref="Present(bool)"/> left waiting.</summary>
    public virtual void ShowWaitingFrame()
    {
    }

    /// <summary>Lets go of what the card keeps only in case it is wanted again, such as the layers of a scene that has gone.</summary>
    public virtual void Trim()
    {
    }

    public void Dispose()
    {
        surface?.Dispose();
        Release();
    }

    protected static SDL_Window* CreateWindow(string title, SDL_WindowFlags flags) => SDL_CreateWindow(
        title,
        (int)Stage.BaseSize.X,
        (int)Stage.BaseSize.Y,
        flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);

    protected abstract SKSurface Create(int width, int height);

    /// <summary>Called when the window takes a new size.</summary>
    protected virtual void Resized(int width, int height)
    {
    }

    /// <param name="drawn">The kept frame, unless the frame was painted straight onto the window.</param>
    /// <param name="painted">What of the frame was painted since it was last shown.</param>
    protected abstract void Present(SKSurface? drawn, Damage painted);

    protected virtual void Release()
    {
    }
}

/// <summary>
/// Skia drawing on the card. The window's own framebuffer holds nothing that can be trusted once it has been swapped, so
/// the frame is kept in a picture of its own, which is copied whole to the window to be shown.
/// </summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia) : Surface(window)
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    /// <summary>Null where the driver does not say where its function is; the swap then starts the drawing.</summary>
    private readonly delegate* unmanaged<void> startDrawing = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? screen;
    private bool isWaiting;

    public override SKCanvas? Straight => screen?.Canvas;

    public override GRContext? Card => skia;

    public static GlSurface? TryOpen(string title, bool vsync)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = CreateWindow(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window == null)
        {
            return null;
        }

        var gl = SDL_GL_CreateContext(window);
        if (gl != null)
        {
            // Some drivers answer for EGL functions that they do not have, and Skia would call them.
            using var functions = GRGlInterface.Create(
                name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
            if (functions != null && GRContext.CreateGl(functions) is { } skia)
            {
                SDL_GL_SetSwapInterval(vsync ? 1 : 0);
                return new GlSurface(window, gl, skia);
            }

            SDL_GL_DestroyContext(gl);
        }

        SDL_DestroyWindow(window);
        return null;
    }

    protected override void Resized(int width, int height)
    {
        screen?.Dispose();
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        screen = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    protected override SKSurface Create(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKSurface.Create(skia, budgeted: false, info, 0, GRSurfaceOrigin.BottomLeft, null, shouldCreateWithMips: false);
    }

    /// <summary>
    /// A software card draws on threads of its own, but only once it is told to, and the swap waits until it has finished. So it is
    /// told at once, and this frame is swapped in only when the next one has been worked out, while the card was busy.
    /// </summary>
    protected override void Present(SKSurface? drawn, Damage painted)
    {
        ShowWaitingFrame();
        drawn?.Draw(screen!.Canvas, 0, 0, copy);

        skia.Flush();
        if (startDrawing != null)
        {
            startDrawing();
        }

        isWaiting = true;
    }

    public override void ShowWaitingFrame()
    {
        if (isWaiting)
        {
            SDL_GL_SwapWindow(Window);
            isWaiting = false;
            Shown++;
        }
    }

    public override void Trim() => skia.PurgeUnlockedResources(scratchResourcesOnly: true);

    protected override void Release()
    {
        copy.Dispose();
        screen?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}

/// <summary>Skia drawing into memory, of which what was painted is then copied to the window.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : Surface(window)
{
    private SDL_Rect[] rects = [];

    protected override SKSurface Create(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));

    protected override void Present(SKSurface? drawn, Damage painted)
    {
        using var pixels = drawn!.PeekPixels();
        var source = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        var target = SDL_GetWindowSurface(Window);
        var count = painted.Rects.Count;
        if (rects.Length < count)
        {
            rects = new SDL_Rect[count * 2];
        }

        fixed (SDL_Rect* shown = rects)
        {
            for (var i = 0; i < count; i++)
            {
                var piece = painted.Rects[i];
                shown[i] = new SDL_Rect { x = piece.Left, y = piece.Top, w = piece.Width, h = piece.Height };
                SDL_BlitSurface(source, shown + i, target, shown + i);
            }

            SDL_DestroySurface(source);
            SDL_UpdateWindowSurfaceRects(Window, shown, count);
        }

        Shown++;
    }
}

/// <summary>There is no screen to open a window on.</summary>
public sealed class NoDisplayException(string? reason) : Exception($"Formicary needs a display to open its window: {reason}");
