using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Formicary.Playtest;

/// <summary>
/// The least that a frame of the busy map can cost on this machine: 162 hexes and 1,000 sprites drawn straight with Skia,
/// in a window of its own, with nothing worked out. The game's frames are judged as multiples of it.
/// </summary>
internal static unsafe class Floor
{
    private const int Hexes = 162;
    private const int Sprites = 1000;
    private const int AtlasCell = 32;

    /// <summary>The median time of a frame at this size, in milliseconds.</summary>
    public static double Measure(int width, int height, int frames, TimeSpan warmUp)
    {
        var window = SDL_GL_GetCurrentWindow();
        var gl = SDL_GL_GetCurrentContext();
        try
        {
            return Run(width, height, frames, warmUp);
        }
        finally
        {
            // The game's window draws on with its own context.
            if (window != null)
            {
                SDL_GL_MakeCurrent(window, gl);
            }
        }
    }

    private static double Run(int width, int height, int frames, TimeSpan warmUp)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow("floor", width, height, flags);
        var gl = SDL_GL_CreateContext(window);
        SDL_GL_SetSwapInterval(0);
        using var functions =
            GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        using var skia = GRContext.CreateGl(functions);
        using var target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, 0x8058));
        using var surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        using var hex = HexImage(width / 18);
        using var atlas = AtlasImage();
        var cells = new SKRect[Sprites];
        var poses = new SKRotationScaleMatrix[Sprites];
        using var paint = new SKPaint();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        var times = new List<double>(frames);
        var clock = Stopwatch.StartNew();
        for (var frame = 0; times.Count < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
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

            // As the game does: the frame is swapped in once the next one has been worked out.
            SDL_GL_SwapWindow(window);
            skia.Flush();
            if (clock.Elapsed > warmUp)
            {
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        times.Sort();
        return times[times.Count / 2];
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
