using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Formicary.Desktop.Sdl;

/// <summary>A native window with something for Skia to draw on.</summary>
internal abstract unsafe class Surface(SDL_Window* window) : IDisposable
{
    private SKSurface? surface;
    private SKSizeI size;

    public SDL_Window* Window => window;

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

    public SKCanvas Canvas(int width, int height)
    {
        if (surface == null || size != new SKSizeI(width, height))
        {
            surface?.Dispose();
            size = new SKSizeI(width, height);
            surface = Create(width, height);
        }

        return surface.Canvas;
    }

    /// <summary>Hands the frame over to be shown. It may wait for the next call, or for <see cref="ShowWaitingFrame"/>.</summary>
    public void Present() => Present(surface!);

    /// <summary>Shows at once a frame that <see cref="Present()"/> left waiting.</summary>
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

    protected abstract void Present(SKSurface drawn);

    protected virtual void Release()
    {
    }
}

/// <summary>Skia drawing straight into the window's framebuffer.</summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia) : Surface(window)
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    /// <summary>Null where the driver does not say where its function is; the swap then starts the drawing.</summary>
    private readonly delegate* unmanaged<void> startDrawing = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
    private bool isWaiting;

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

    protected override SKSurface Create(int width, int height)
    {
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        return SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    /// <summary>
    /// A software card draws on threads of its own, but only once it is told to, and the swap waits until it has finished. So it is
    /// told at once, and this frame is swapped in only when the next one has been worked out, while the card was busy.
    /// </summary>
    protected override void Present(SKSurface drawn)
    {
        ShowWaitingFrame();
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
        }
    }

    public override void Trim() => skia.PurgeUnlockedResources(scratchResourcesOnly: true);

    protected override void Release()
    {
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}

/// <summary>Skia drawing into memory, which is then copied to the window.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : Surface(window)
{
    protected override SKSurface Create(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));

    protected override void Present(SKSurface drawn)
    {
        using var pixels = drawn.PeekPixels();
        var source = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(source, null, SDL_GetWindowSurface(Window), null);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(Window);
    }
}

/// <summary>There is no screen to open a window on.</summary>
public sealed class NoDisplayException(string? reason) : Exception($"Formicary needs a display to open its window: {reason}");
