using System.Diagnostics;
using System.Runtime.InteropServices;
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

    /// <summary>
    /// Whether what the frame is painted on has the size that the window had when last fitted. Until it is known to, the
    /// window is fitted again at each frame, whatever its size.
    /// </summary>
    public virtual bool KnowsSize => true;

    /// <summary>The graphics card that draws, if any.</summary>
    public virtual GRContext? Card => null;

    /// <summary>Why the card can draw no more, once it cannot: the window must then be drawn on the CPU.</summary>
    public virtual string? Lost => null;

    /// <summary>How many frames have reached the window.</summary>
    public int FramesShown { get; private set; }

    /// <summary>When the last of them did, as a <see cref="Stopwatch"/> timestamp.</summary>
    public long FrameShownAt { get; private set; }

    /// <summary>OpenGL where there is one, else the CPU. The window is still hidden, so a failed attempt is never seen.</summary>
    /// <param name="noGl">Why there is no OpenGL, when there is none.</param>
    public static Surface Open(string title, bool vsync, out string? noGl)
    {
        if (GlSurface.TryOpen(title, vsync, out noGl) is { } accelerated)
        {
            return accelerated;
        }

        var window = CreateWindow(title, 0);
        if (window == null)
        {
            throw new NoDisplayException(SDL_GetError());
        }

        // What the attempt at OpenGL was refused is said already, and the errors of drawing are counted from here.
        XErrors.Settle(window);
        XErrors.Forget();
        return new CpuSurface(window);
    }

    /// <summary>
    /// The window's own canvas, where a frame that changed all over may be painted instead of the kept one. A frame still waiting
    /// to be shown is shown first, since the new one would be painted over the buffer that it occupies.
    /// </summary>
    public virtual SKCanvas? Straight() => null;

    /// <summary>Counts on from the frames that another surface showed in the same window.</summary>
    public void CountOn(Surface before) => (FramesShown, FrameShownAt) = (before.FramesShown, before.FrameShownAt);

    /// <summary>The kept frame's canvas. It is made when first wanted, since a frame painted straight onto the window needs none.</summary>
    public virtual SKCanvas Kept => (surface ??= Create(size.Width, size.Height)).Canvas;

    /// <summary>Follows the window's size in pixels. At a new size the kept frame goes, and the next is painted whole.</summary>
    /// <returns>Whether the size is new.</returns>
    public bool Fit(int width, int height)
    {
        if (Damage.Size == new SKSizeI(width, height) && KnowsSize)
        {
            return false;
        }

        surface?.Dispose();
        surface = null;
        size = new SKSizeI(width, height);
        Resized(width, height);
        Damage.Resize(size);
        return true;
    }

    /// <summary>
    /// Hands the frame over to be shown, unless nothing of it was painted. Unless it is to be shown at once, it may wait for the
    /// next frame, or for <see cref="ShowWaitingFrame"/>.
    /// </summary>
    /// <param name="always">Shows the frame even when nothing of it was painted.</param>
    /// <param name="atOnce">Shows the frame before returning, as one that answers the player should be.</param>
    /// <returns>Whether a frame was handed over.</returns>
    public bool Present(bool always = false, bool atOnce = false)
    {
        if (Damage.IsEmpty && !always)
        {
            ShowWaitingFrame();
            return false;
        }

        Present(Damage.IsPaintedStraight ? null : surface, Damage, atOnce);
        Damage.Clear();
        return true;
    }

    /// <summary>Shows at once a frame that <see cref="Present(bool, bool)"/> left waiting.</summary>
    public virtual void ShowWaitingFrame()
    {
    }

    /// <summary>Lets go of the card without a word to it, as one does of a card that is lost.</summary>
    public virtual void Abandon()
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
    /// <param name="atOnce">Whether the frame must be shown before this returns.</param>
    protected abstract void Present(SKSurface? drawn, Damage painted, bool atOnce);

    /// <summary>Called once a frame has reached the window.</summary>
    protected void Shown() => (FramesShown, FrameShownAt) = (FramesShown + 1, Stopwatch.GetTimestamp());

    protected virtual void Release()
    {
    }
}

/// <summary>
/// Skia drawing on the card. The window's own framebuffer holds nothing that can be trusted once it has been swapped, so
/// the frame is kept in a picture of its own, which is copied whole to the window to be shown. Where a software card can
/// copy a part of the window's back buffer to the screen, that buffer is never swapped and keeps the frame itself: a frame
/// is then painted and shown only where it changed, which spares copying the whole window twice for a few walking ants.
/// </summary>
/// <param name="byParts">Whether to show the frame by parts where the card can, which a check may turn off.</param>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia, bool byParts) : Surface(window)
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private readonly PartCopier? copier = byParts ? PartCopier.For(window) : null;
    private readonly List<SKRectI> waiting = [];
    private SKSizeI size;

    /// <summary>Null where the driver does not say where its function is; the swap then starts the drawing.</summary>
    private readonly delegate* unmanaged<void> startDrawing = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? screen;
    private bool isWaiting;
    private bool isSizeKnown;
    private string? lost;

    public override GRContext? Card => skia;

    /// <remarks>
    /// The frame before may still wait to be copied to the screen from the buffer that this canvas paints on. Skia hands the
    /// card nothing of the new frame before <see cref="Present(SKSurface?, Damage, bool)"/>, which shows the frame before
    /// first, so the next is gathered and painted while the card finishes the one before.
    /// </remarks>
    public override SKCanvas Kept => copier == null ? base.Kept : screen!.Canvas;

    public override string? Lost => lost
        ?? (skia.IsAbandoned ? "The card was reset." : XErrors.Refusal is { } refusal ? $"The X server refused to draw: {refusal}." : null);

    /// <param name="failure">Why there is no OpenGL, when there is none.</param>
    /// <param name="byParts">Whether to show the frame by the parts that changed, where the card can.</param>
    public static GlSurface? TryOpen(string title, bool vsync, out string? failure, bool byParts = true)
    {
        XErrors.Watch();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = CreateWindow(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        failure = window == null ? $"SDL made no window for it: {SDL_GetError()}" : null;
        var gl = window != null ? SDL_GL_CreateContext(window) : null;
        failure ??= gl == null ? $"SDL made no context: {SDL_GetError()}" : null;
        var skia = gl != null ? CreateSkia() : null;
        failure ??= skia == null ? "Skia cannot draw with the context." : null;

        // Xlib tells of the server's refusals late, and SDL may have gone on with a context that the server never made.
        if (window != null && !XErrors.Settle(window))
        {
            failure = $"The X server refused it: {XErrors.Refusal}.";
        }

        if (failure == null)
        {
            SDL_GL_SetSwapInterval(vsync ? 1 : 0);
            return new GlSurface(window, gl, skia!, byParts);
        }

        Close(window, gl, skia);
        return null;
    }

    /// <summary>Also makes sure that the card draws into this window, which it may have stopped doing if it is lost.</summary>
    public override SKCanvas? Straight()
    {
        // A back buffer that keeps the frame is the kept frame: a frame that changed all over is painted there too.
        if (copier != null)
        {
            return null;
        }

        ShowWaitingFrame();
        MakeCurrent();
        return screen?.Canvas;
    }

    public override void ShowWaitingFrame()
    {
        if (isWaiting)
        {
            isWaiting = false;
            Swap();
        }
    }

    /// <summary>Whether the window's back buffer keeps the frame, which is shown by the parts that changed.</summary>
    public bool ShowsByParts => copier != null;

    /// <summary>A back buffer that keeps the frame is sized by the driver, which may have found another size than SDL's.</summary>
    public override bool KnowsSize => copier == null || isSizeKnown;

    public override void Trim() => skia.PurgeUnlockedResources(scratchResourcesOnly: true);

    public override void Abandon() => skia.AbandonContext(releaseResources: false);

    protected override void Resized(int width, int height)
    {
        // The waiting frame's buffer is the one that a new canvas would draw on. A back buffer that keeps the frame holds
        // nothing at the new size, and is painted and shown whole next.
        if (copier != null)
        {
            var wasWaiting = isWaiting;
            (isWaiting, size) = (false, new SKSizeI(width, height));
            waiting.Clear();

            // The driver learns of the window's new size only at a swap, and until then copies from a buffer of the old one.
            // The swap shows the frame that was waiting, if any, with the rest of the old buffer.
            if (SDL_GL_SwapWindow(Window) && wasWaiting)
            {
                Shown();
            }
        }

        ShowWaitingFrame();
        screen?.Dispose();
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        screen = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        if (copier != null)
        {
            isSizeKnown = SizeBackBuffer();
        }
    }

    protected override SKSurface Create(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKSurface.Create(skia, budgeted: false, info, 0, GRSurfaceOrigin.BottomLeft, null, shouldCreateWithMips: false);
    }

    /// <summary>
    /// A software card draws on threads of its own, but only once it is told to, and the swap waits until it has finished. So it is
    /// told at once, and unless the frame answers the player, it is swapped in only in the next pass, while the card was busy.
    /// </summary>
    protected override void Present(SKSurface? drawn, Damage painted, bool atOnce)
    {
        ShowWaitingFrame();
        if (copier != null)
        {
            // Skia calls on the card only now, so this is when the card must draw into this window.
            MakeCurrent();
            waiting.Clear();

            // Each copy is a request to the X server, and the pieces painted are a few where the marks are many.
            waiting.AddRange(painted.Pieces);
        }
        else
        {
            drawn?.Draw(screen!.Canvas, 0, 0, copy);
        }

        skia.Flush();
        if (atOnce)
        {
            Swap();
            return;
        }

        if (startDrawing != null)
        {
            startDrawing();
        }

        isWaiting = true;
    }

    protected override void Release()
    {
        copy.Dispose();
        screen?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    private static GRContext? CreateSkia()
    {
        // Some drivers answer for EGL functions that they do not have, and Skia would call them.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return functions != null ? GRContext.CreateGl(functions) : null;
    }

    /// <summary>Undoes what an attempt that failed had made.</summary>
    private static void Close(SDL_Window* window, SDL_GLContextState* gl, GRContext? skia)
    {
        skia?.AbandonContext();
        skia?.Dispose();
        if (gl != null)
        {
            SDL_GL_DestroyContext(gl);
        }

        if (window != null)
        {
            SDL_DestroyWindow(window);
        }

        XErrors.Stop();
    }

    private void MakeCurrent()
    {
        if (lost == null && !SDL_GL_MakeCurrent(Window, gl))
        {
            lost = $"The context could not be made current: {SDL_GetError()}";
        }
    }

    /// <summary>
    /// Has the driver size the back buffer now, which it does at the first drawing after a swap by asking the X server for the
    /// window's size. That may have changed again since SDL last told: a player's drag resizes the window every few
    /// milliseconds. The driver then counts the rows of a part from another height than the frame was painted at, and copies
    /// from outside its buffer, which the server refuses as a fatal error. Each resize that the server made before it
    /// answered the driver has sent its event ahead of that answer, so the sizes agree unless such an event is waiting.
    /// </summary>
    /// <returns>Whether the back buffer has the size that the frame is painted at.</returns>
    private bool SizeBackBuffer()
    {
        // A pixel is enough to have it drawn, and the frame painted next covers it.
        MakeCurrent();
        var canvas = screen!.Canvas;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(1, 1));
        canvas.Clear();
        canvas.Restore();
        skia.Flush();
        SDL_PumpEvents();
        return !SDL_HasEvents((uint)SDL_EventType.SDL_EVENT_WINDOW_RESIZED, (uint)SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED);
    }

    private void Swap()
    {
        // A back buffer of another size is shown whole, as the driver counts it, and the window fitted again next frame.
        if (copier != null && isSizeKnown)
        {
            copier.Copy(waiting, size);
            Shown();
            return;
        }

        if (SDL_GL_SwapWindow(Window))
        {
            Shown();
        }
        else
        {
            lost ??= $"The swap failed: {SDL_GetError()}";
        }
    }
}

/// <summary>Copies parts of a window's back buffer to the screen, where the X server's OpenGL can.</summary>
internal sealed unsafe class PartCopier
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint display;
    private readonly nuint drawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copy;

    private PartCopier(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = copy;
    }

    /// <summary>
    /// A copier for a window drawn by a software card under X11, which has a current context; else null. On a real card a
    /// swap costs little and keeps in step with the screen, which a copy does not.
    /// </summary>
    public static PartCopier? For(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !IsSoftware())
        {
            return null;
        }

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        var copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        if (display == 0 || drawable == 0 || extensions == null || copy == null)
        {
            return null;
        }

        var offered = Marshal.PtrToStringUTF8((nint)extensions(display, screen)) ?? "";
        return offered.Split(' ').Contains(Extension) ? new PartCopier(display, drawable, copy) : null;
    }

    /// <summary>Copies the rectangles, counted from the top of a window of this size, as OpenGL counts from its bottom.</summary>
    public void Copy(List<SKRectI> parts, SKSizeI size)
    {
        foreach (var whole in parts)
        {
            // The X server refuses a part that reaches past the back buffer, which has the window's size once it is known.
            var part = SKRectI.Intersect(whole, SKRectI.Create(size));
            if (!part.IsEmpty)
            {
                copy(display, drawable, part.Left, size.Height - part.Bottom, part.Width, part.Height);
            }
        }
    }

    private static bool IsSoftware()
    {
        const uint Renderer = 0x1F01;
        var name = Marshal.PtrToStringUTF8((nint)((delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString"))(Renderer));
        return name != null && (name.Contains("llvmpipe", StringComparison.Ordinal) || name.Contains("softpipe", StringComparison.Ordinal));
    }
}

/// <summary>Skia drawing into memory, of which what was painted is then copied to the window.</summary>
internal sealed unsafe class CpuSurface : Surface
{
    private SDL_Rect[] rects = [];

    public CpuSurface(SDL_Window* window)
        : base(window)
    {
        // OpenGL failed here, and SDL would otherwise bring the frame to the window through it.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    protected override SKSurface Create(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));

    protected override void Present(SKSurface? drawn, Damage painted, bool atOnce)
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
            if (SDL_UpdateWindowSurfaceRects(Window, shown, count))
            {
                Shown();
            }
        }
    }
}

/// <summary>There is no screen to open a window on.</summary>
public sealed class NoDisplayException(string? reason) : Exception($"Formicary needs a display to open its window: {reason}");
