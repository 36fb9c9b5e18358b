using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Formicary.Playtest;

/// <summary>
/// The least that a frame of the busy map can cost on this machine: 162 hexes and 1,000 sprites drawn straight with Skia,
/// in a window of its own, with nothing worked out. The game's frames are judged as multiples of it, taken in turns with
/// them, since the machine's load moves over the minutes of a run.
/// </summary>
internal sealed unsafe class Floor : IDisposable
{
    private const int Hexes = 162;
    private const int Sprites = 1000;
    private const int AtlasCell = 32;

    private readonly int width;
    private readonly int height;
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRGlInterface functions;
    private readonly GRContext skia;
    private readonly GRBackendRenderTarget target;
    private readonly SKSurface surface;
    private readonly SKImage hex;
    private readonly SKImage atlas;
    private readonly SKRect[] cells = new SKRect[Sprites];
    private readonly SKRotationScaleMatrix[] poses = new SKRotationScaleMatrix[Sprites];
    private readonly SKPaint paint = new();
    private readonly SKSamplingOptions sampling = new(SKFilterMode.Linear);
    private int frame;

    /// <summary>Opens the window, hidden until it draws, and draws for a while so that the driver has compiled what it needs.</summary>
    public Floor(int width, int height, TimeSpan warmUp)
    {
        (this.width, this.height) = (width, height);
        var game = SDL_GL_GetCurrentWindow();
        var gameGl = SDL_GL_GetCurrentContext();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow("floor", width, height, flags);
        gl = SDL_GL_CreateContext(window);
        SDL_GL_SetSwapInterval(0);
        functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        skia = GRContext.CreateGl(functions);
        target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, 0x8058));
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        hex = HexImage(width / 18);
        atlas = AtlasImage();
        Restore(game, gameGl);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < warmUp;)
        {
            Frames(10);
        }
    }

    /// <summary>
    /// Draws so many frames with the window on top, then hides it again, so that the game's window is not covered while the
    /// game draws. The first few after the window shows are not counted.
    /// </summary>
    /// <returns>The time of each frame, in milliseconds.</returns>
    public List<double> Frames(int count)
    {
        const int Unsettled = 10;
        var game = SDL_GL_GetCurrentWindow();
        var gameGl = SDL_GL_GetCurrentContext();
        SDL_GL_MakeCurrent(window, gl);
        SDL_ShowWindow(window);
        SDL_SyncWindow(window);
        var times = new List<double>(count);
        for (var i = 0; i < count + Unsettled; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Draw();
            if (i >= Unsettled)
            {
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        SDL_HideWindow(window);
        SDL_SyncWindow(window);
        Restore(game, gameGl);
        return times;
    }

    public void Dispose()
    {
        var game = SDL_GL_GetCurrentWindow();
        var gameGl = SDL_GL_GetCurrentContext();
        SDL_GL_MakeCurrent(window, gl);
        foreach (var owned in new IDisposable[] { atlas, hex, paint, surface, target, skia, functions })
        {
            owned.Dispose();
        }

        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        Restore(game, gameGl);
    }

    /// <summary>The game's window draws on with its own context.</summary>
    private static void Restore(SDL_Window* game, SDL_GLContextState* gameGl)
    {
        if (game != null)
        {
            SDL_GL_MakeCurrent(game, gameGl);
        }
    }

    private void Draw()
    {
        SDL_PumpEvents();
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(40, 60, 30));
        var pitch = width / 18f;
        for (var i = 0; i < Hexes; i++)
        {
            var (row, column) = Math.DivRem(i, 18);
            var place = new SKPoint(column * pitch + (row % 2 * pitch / 2) + (frame % 7), row * pitch * 0.8f);
            canvas.DrawImage(hex, place, sampling, paint);
        }

        for (var i = 0; i < Sprites; i++)
        {
            var (sin, cos) = MathF.SinCos(i + (frame * 0.01f));
            cells[i] = SKRect.Create(i % 8 * AtlasCell, 0, AtlasCell, AtlasCell);
            poses[i] = SKRotationScaleMatrix.Create(0.6f, sin, (i * 37 % width) + (cos * 20), (i * 53 % height) + (sin * 20), 16, 16);
        }

        canvas.DrawAtlas(atlas, cells, poses, sampling, paint);

        // As the game does while a camera moves: the frame is swapped in once the next one has been worked out.
        SDL_GL_SwapWindow(window);
        skia.Flush();
        frame++;
    }

    private static SKImage HexImage(int size)
    {
        var corners = Enumerable.Range(0, 6).Select(corner =>
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 3 * corner);
            return FormattableString.Invariant($"{size / 2f * (1 + cos)},{size / 2f * (1 + sin)}");
        });
        using var path = SKPath.ParseSvgPathData($"M{string.Join(" L", corners)} Z");
        using var shade = new SKPaint { Color = new SKColor(120, 160, 90), IsAntialias = true };
        return Rasterise(size, size, canvas => canvas.DrawPath(path, shade));
    }

    private static SKImage AtlasImage()
    {
        using var ant = new SKPaint { Color = new SKColor(30, 20, 10), IsAntialias = true };
        return Rasterise(AtlasCell * 8, AtlasCell, canvas =>
        {
            for (var i = 0; i < 8; i++)
            {
                canvas.DrawOval(SKRect.Create((i * AtlasCell) + 8, 4, 16, 24), ant);
            }
        });
    }

    private static SKImage Rasterise(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        draw(surface.Canvas);
        return surface.Snapshot();
    }
}
