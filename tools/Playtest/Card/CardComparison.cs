using Formicary.Desktop.Drawing;
using Formicary.Desktop.Sdl;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Formicary.Playtest;

/// <summary>
/// Takes every screen of the tour twice: on the CPU, as a fresh picture, and through OpenGL in a real window that has drawn
/// every frame of the tour with one renderer, as the game does. A picture that the card kept from before and failed to paint
/// again shows as a difference. Run it on a display; a software GL is a real GL for this.
/// </summary>
internal static unsafe class CardComparison
{
    private const uint GlRgba = 0x1908;
    private const uint GlUnsignedByte = 0x1401;

    /// <summary>What the window settles on once nothing changes; a camera may take a few frames to paint its still picture.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    /// <returns>The exit code: 0 when every screen looks the same both ways.</returns>
    public static int Run(string folder)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") == null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || GlSurface.TryOpen("Formicary", vsync: false, out _) is not { } surface)
        {
            Console.Error.WriteLine($"There is no OpenGL to compare with: {SDL_GetError()}");
            return 2;
        }

        try
        {
            SDL_ShowWindow(surface.Window);
            int width, height;
            SDL_GetWindowSizeInPixels(surface.Window, &width, &height);
            using var card = new Card(surface, width, height);
            var differing = new List<string>();
            new Shots(width, height, (pilot, name) =>
            {
                using var difference = PictureDifference.Of(Cpu(pilot.Stage), card.Take(pilot.Stage));
                Console.WriteLine($"{name}: {difference}");
                if (!difference.IsAlike)
                {
                    differing.Add(name);
                    difference.WriteTo(folder, name);
                }
            }, pilot => pilot.Host.AfterFrame = () => card.Draw(pilot.Stage)).Tour();
            if (differing.Count == 0)
            {
                Console.WriteLine("The card draws every screen as the CPU does.");
                return 0;
            }

            Console.Error.WriteLine(
                $"The card draws these screens differently: {string.Join(", ", differing)}. "
                + $"Both pictures and their difference are in {folder}");
            return 1;
        }
        finally
        {
            surface.Dispose();
            SDL_Quit();
        }
    }

    private static SKBitmap Cpu(Stage stage)
    {
        using var renderer = new Renderer(stage.PixelsPerUnit);
        using var image = renderer.Snapshot(stage);
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return bitmap;
    }

    /// <summary>The window's side: a frame drawn after every step of the game, one renderer for as long as a stage lasts.</summary>
    private sealed class Card(Surface surface, int width, int height) : IDisposable
    {
        private readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels =
            (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress("glReadPixels");

        private Renderer? renderer;
        private Stage? stage;
        private Scene? scene;

        /// <summary>Draws the frame and shows it, as the window does.</summary>
        public void Draw(Stage now)
        {
            if (now != stage || renderer!.Scale != now.PixelsPerUnit)
            {
                renderer?.Dispose();
                renderer = new Renderer(now.PixelsPerUnit);
                (stage, scene) = (now, null);
            }

            surface.Fit(width, height);
            renderer.Draw(now, surface.Damage, () => surface.Kept, surface.Straight());
            surface.Present();
            surface.ShowWaitingFrame();

            // As in the window, a new scene's pictures are prepared once it is on screen.
            if (scene != now.Scene)
            {
                scene = now.Scene;
                renderer.Prepare(now);
            }
        }

        /// <summary>Draws frames of the same moment until they stop changing, and reads the last back.</summary>
        public SKBitmap Take(Stage now)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var picture = Read(now);
            while (clock.Elapsed < Settling)
            {
                var next = Read(now);
                var settled = next.GetPixelSpan().SequenceEqual(picture.GetPixelSpan());
                picture.Dispose();
                picture = next;
                if (settled)
                {
                    break;
                }
            }

            return picture;
        }

        public void Dispose() => renderer?.Dispose();

        private SKBitmap Read(Stage now)
        {
            // The frame kept from before, painted again only where the painter saw a change, as the window shows it at rest.
            surface.Fit(width, height);
            renderer!.Draw(now, surface.Damage, () => surface.Kept, straight: null);
            surface.Present(always: true);
            surface.Card!.Flush(submit: true, synchronous: true);
            var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var rows = new byte[picture.ByteCount];
            fixed (byte* into = rows)
            {
                readPixels(0, 0, width, height, GlRgba, GlUnsignedByte, into);
            }

            // The card's rows run from the bottom up.
            var pixels = picture.GetPixelSpan();
            for (var y = 0; y < height; y++)
            {
                rows.AsSpan((height - 1 - y) * picture.RowBytes, picture.RowBytes).CopyTo(pixels[(y * picture.RowBytes)..]);
            }

            surface.ShowWaitingFrame();
            return picture;
        }
    }
}
