using Formicary.Desktop.Drawing;
using Formicary.Desktop.Sdl;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Formicary.Playtest;

/// <summary>
/// Takes every screen of the tour on the CPU, as a fresh picture, and through OpenGL in a real window that has drawn every
/// frame of the tour with one renderer, as the game does: from the frame kept from before, and painted straight onto the
/// window. A picture that the card kept from before and failed to paint again shows as a difference. At a few screens the
/// window is also resized and sized back, and each time held against the CPU once the renderer for the new scale has taken
/// over. Run it on a display; a software GL is a real GL for this.
/// </summary>
internal static unsafe class CardComparison
{
    private const uint GlRgba = 0x1908;
    private const uint GlUnsignedByte = 0x1401;

    /// <summary>What the window settles on once nothing changes; a camera may take a few frames to paint its still picture.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>Only a renderer that never takes over waits this out.</summary>
    private static readonly TimeSpan Rescaling = TimeSpan.FromSeconds(90);

    /// <summary>The screens at which the window is resized and sized back: a menu, a world under a panel, and the two views.</summary>
    private static readonly HashSet<string> Resized = ["main-menu", "build-panel", "nest", "map"];

    /// <summary>Another shape and another scale than the tour's.</summary>
    private static readonly (int Width, int Height) ResizedTo = (960, 600);

    /// <returns>The exit code: 0 when every screen looks the same both ways.</returns>
    public static int Run(string folder)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") == null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // The comparison paints straight onto the window as a card that swaps does; the window run checks the frame shown by parts.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || GlSurface.TryOpen("Formicary", vsync: false, out _, byParts: false) is not { } surface)
        {
            Console.Error.WriteLine($"There is no OpenGL to compare with: {SDL_GetError()}");
            return 2;
        }

        try
        {
            SDL_ShowWindow(surface.Window);
            var (width, height) = SizeOf(surface);
            using var card = new Card(surface);
            var differing = new List<string>();
            void Compare(Pilot pilot, string name)
            {
                Hold(pilot.Stage, card.Take(pilot.Stage), name, differing, folder);
                Hold(pilot.Stage, card.TakeStraight(pilot.Stage), $"{name}-straight", differing, folder);
            }

            new Shots(width, height, (pilot, name) =>
            {
                Compare(pilot, name);
                if (Resized.Contains(name))
                {
                    card.Resize(pilot.Stage, ResizedTo.Width, ResizedTo.Height);
                    Compare(pilot, $"{name}-resized");
                    card.Resize(pilot.Stage, width, height);
                    Compare(pilot, $"{name}-sized-back");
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

    private static (int Width, int Height) SizeOf(Surface surface)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(surface.Window, &width, &height);
        return (width, height);
    }

    /// <summary>Holds what the card shows against the CPU's fresh picture of the same moment.</summary>
    private static void Hold(Stage stage, SKBitmap shown, string name, List<string> differing, string folder)
    {
        using var difference = PictureDifference.Of(Cpu(stage), shown);
        Console.WriteLine($"{name}: {difference}");
        if (!difference.IsAlike)
        {
            differing.Add(name);
            difference.WriteTo(folder, name);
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
    private sealed class Card(Surface surface) : IDisposable
    {
        private readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels =
            (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress("glReadPixels");

        private Renderer? renderer;
        private Stage? stage;
        private Scene? scene;

        /// <summary>
        /// Draws the frame and shows it, as the window does. At a new scale the renderer goes on, stretched, until the one
        /// that it has prepared for that scale takes over.
        /// </summary>
        public void Draw(Stage now)
        {
            if (now != stage)
            {
                renderer?.Dispose();
                renderer = new Renderer(now.PixelsPerUnit);
                (stage, scene) = (now, null);
            }
            else if (renderer!.Scale != now.PixelsPerUnit && renderer.Rescaled(now, surface.Card) is var next && next != renderer)
            {
                renderer.Dispose();
                renderer = next;
            }

            Fit();
            renderer!.Draw(now, surface.Damage, () => surface.Kept, surface.Straight());
            surface.Present();
            surface.ShowWaitingFrame();

            // As in the window, a new scene's pictures are prepared once it is on screen.
            if (scene != now.Scene)
            {
                scene = now.Scene;
                renderer.Prepare(now);
            }
        }

        /// <summary>Sizes the window and the stage, and draws the same moment until a renderer for the new scale takes over.</summary>
        public void Resize(Stage now, int width, int height)
        {
            SDL_SetWindowSize(surface.Window, width, height);
            SDL_SyncWindow(surface.Window);
            var size = SizeOf(surface);
            now.Resize(size.Width, size.Height);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (renderer!.Scale != now.PixelsPerUnit)
            {
                Draw(now);
                Thread.Sleep(FrameTime);
                if (clock.Elapsed > Rescaling)
                {
                    throw new InvalidOperationException($"No renderer took over at {width}×{height}.");
                }
            }
        }

        /// <summary>Draws frames of the same moment until they stop changing, and reads the last back.</summary>
        public SKBitmap Take(Stage now)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var picture = Read(now, straight: false);
            while (clock.Elapsed < Settling)
            {
                var next = Read(now, straight: false);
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

        /// <summary>
        /// Paints the same moment whole and straight onto the window, as after the window was uncovered, and reads it back. The
        /// window is filled with a loud colour first, so that whatever the painter leaves out shows, and not the frame before.
        /// </summary>
        public SKBitmap TakeStraight(Stage now)
        {
            Fit();
            surface.Straight()!.Clear(SKColors.Magenta);
            surface.Damage.MarkAll();
            return Read(now, straight: true);
        }

        public void Dispose() => renderer?.Dispose();

        /// <summary>Follows the window's size, as the window does before each frame.</summary>
        private (int Width, int Height) Fit()
        {
            var (width, height) = SizeOf(surface);
            surface.Fit(width, height);
            return (width, height);
        }

        /// <param name="straight">
        /// Paints onto the window itself where the frame changed all over. Else the frame kept from before is painted again only
        /// where the painter saw a change, as the window shows it at rest.
        /// </param>
        private SKBitmap Read(Stage now, bool straight)
        {
            var (width, height) = Fit();
            renderer!.Draw(now, surface.Damage, () => surface.Kept, straight ? surface.Straight() : null);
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
