using System.Diagnostics;
using System.Runtime.InteropServices;
using Formicary.Desktop.Drawing;
using Formicary.Game;
using Formicary.Game.Persistence;
using Formicary.Screens;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Formicary.Desktop.Sdl;

/// <summary>The game in a native window.</summary>
public sealed unsafe class WindowHost : IHost, IDisposable
{
    /// <summary>What the log says once a new scene is on screen.</summary>
    public const string SceneShown = "Scene shown.";

    /// <summary>What the log says when the window opens with a graphics card to draw.</summary>
    public const string DrawingWithGl = "Drawing with OpenGL.";

    /// <summary>What the log says, followed by why, when the window opens without one.</summary>
    public const string NoGl = "No OpenGL, so drawing on the CPU.";

    /// <summary>What the log says, followed by why, when the card can draw no more.</summary>
    public const string GlLost = "OpenGL was lost, so drawing on the CPU.";

    /// <summary>What the log says, followed by why, when the X server refuses to show a frame drawn on the CPU.</summary>
    public const string FrameRefused = "The X server refused a frame, so it is painted whole again.";

    /// <summary>
    /// What the log says, followed by the window's size in pixels, once a resized window is drawn with pictures rasterised for
    /// its new scale.
    /// </summary>
    public const string SharpAgain = "Sharp at the new size:";

    private const string Title = "Formicary 蚁巢";

    /// <summary>Wayland never says that a window is minimised, only that it is covered.</summary>
    private const SDL_WindowFlags OutOfSight = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    private static readonly TimeSpan RestingFrameTime = TimeSpan.FromSeconds(1 / Redraws.RestingRate);

    /// <summary>How long a pass may go on rehearsing what is to come, in the time it has to spare.</summary>
    private static readonly TimeSpan RehearsingTime = TimeSpan.FromMilliseconds(12);

    /// <summary>Pictures are stretched during a resize and rasterised anew once the size has held this long.</summary>
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(0.2);

    private readonly Stopwatch clock = new();
    private readonly SdlSpeaker speaker;
    private Surface surface;
    private Renderer? renderer;
    private Renderer? retired;
    private Scene? shown;
    private Scene? preparedAhead;
    private bool isRehearsed;
    private bool isWorldShown;
    private SKSizeI window;
    private TimeSpan lastFrame;
    private TimeSpan lastResize;
    private long answered;
    private bool isGarbageDue;

    /// <exception cref="NoDisplayException">No window can be opened.</exception>
    public WindowHost(string dataFolder, ILog log, bool vsync = true)
    {
        NativeHeap.KeepLargeBlocksApart();
        Preloader.StartSplash(dataFolder, log);
        DataFolder = dataFolder;
        Log = log;
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") == null)
        {
            // There can be no Wayland then, and looking for it would print a complaint of its own.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new NoDisplayException(SDL_GetError());
        }

        // Left without a screen, SDL settles for a driver that shows nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new NoDisplayException("none was found.");
        }

        XErrors.Listen(log);
        surface = Surface.Open(Title, vsync, out var noGl);
        SDL_SetWindowMinimumSize(surface.Window, 640, 360);
        SDL_ShowWindow(surface.Window);
        log.Write(LogKind.Info, noGl == null ? DrawingWithGl : $"{NoGl} {noGl}");
        if (surface is GlSurface { ShowsByParts: true })
        {
            log.Write(LogKind.Info, "The card is a software one: the window keeps the frame and shows only what changed.");
        }

        speaker = new SdlSpeaker(log);
        Stage = new Stage(this, SceneList.All);
    }

    public Stage Stage { get; }

    /// <summary>How many frames have been drawn, of which there are none while nothing on screen changes.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>
    /// How many frames have reached the window: swapped in by the card, or copied on the CPU. A frame may reach it only in the
    /// next pass of the loop, unless it answers the player.
    /// </summary>
    public int FramesShown => surface.FramesShown;

    /// <summary>When the last frame reached the window, as a <see cref="Stopwatch"/> timestamp.</summary>
    public long FrameShownAt => surface.FrameShownAt;

    public string DataFolder { get; }

    public IDice Dice { get; } = new FairDice(Random.Shared);

    public ILog Log { get; }

    public ISpeaker Speaker => speaker;

    public IFontMetrics Fonts => Drawing.Fonts.Shipped;

    public static void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);

    public void OpenLink(string address)
    {
        if (!SDL_OpenURL(address))
        {
            Log.Write(LogKind.Error, $"Cannot open {address}: {SDL_GetError()}");
        }
    }

    public void CaptureScreen(string path, int magnification) => Renderer.Capture(Stage, path, magnification);

    /// <summary>
    /// Plays until the player quits, at no more than 60 frames a second and at fewer while the player keeps still, drawing only the
    /// frames that show a change.
    /// </summary>
    /// <param name="forAtMost">Stops sooner once this much time has passed.</param>
    public void Run(TimeSpan? forAtMost = null)
    {
        // Ctrl+C and a logout end the game as closing the window does, so that the preferences are kept.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, SdlEvents.AskToQuit);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, SdlEvents.AskToQuit);
        clock.Start();
        var due = clock.Elapsed;
        var end = due + (forAtMost ?? TimeSpan.MaxValue - due);
        while (!Stage.HasQuit && clock.Elapsed < end)
        {
            Frame(always: false);
            var isResting = Stage.Redraws.IsResting;
            due += isResting ? RestingFrameTime : FrameTime;

            // A stall is not made up for with a burst of frames.
            due = due < clock.Elapsed ? clock.Elapsed : due;
            Rehearse(due - clock.Elapsed);
            var spare = due - clock.Elapsed;
            spare = spare < TimeSpan.Zero ? TimeSpan.Zero : spare;
            if (!isResting)
            {
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
            }
            else if (SDL_WaitEventTimeout(null, (int)Math.Ceiling(spare.TotalMilliseconds)))
            {
                // The player's first move after a rest is answered at once.
                due = clock.Elapsed;
            }
        }
    }

    /// <summary>One round of input, update and drawing, with no waiting. It draws whether anything changed or not.</summary>
    public void Frame() => Frame(always: true);

    /// <summary>
    /// The window itself goes with the process. Taking it down under X11 can race the window manager, and the loser exits with an error.
    /// </summary>
    public void Dispose()
    {
        Stage.Quit();
        retired?.Dispose();
        renderer?.Dispose();
        speaker.Dispose();
        surface.Dispose();
    }

    private void Frame(bool always)
    {
        clock.Start();
        var now = clock.Elapsed;
        SdlEvents.Pump(surface.Window, Stage);
        Stage.Advance((now - lastFrame).TotalSeconds);
        lastFrame = now;
        speaker.Update();
        if ((SDL_GetWindowFlags(surface.Window) & OutOfSight) == 0)
        {
            Draw(always);
        }
    }

    /// <summary>
    /// Rehearses what is to come in the time that a pass has to spare, a few at a time, so that all are done within a second
    /// or so and no frame waits for them. The player's press, key or wheel stops them until the next pass.
    /// </summary>
    private void Rehearse(TimeSpan spare)
    {
        // A renderer at another scale than the window's is about to be replaced.
        var isDue = renderer != null && renderer.IsRehearsing && renderer.Scale == Stage.PixelsPerUnit;
        if (!isDue || surface.Card is not { } card || spare <= TimeSpan.Zero)
        {
            return;
        }

        // A rehearsal keeps the card busy, and the frame drawn last is not to wait for it.
        surface.ShowWaitingFrame();
        var rehearsing = Stopwatch.StartNew();
        var time = spare < RehearsingTime ? spare : RehearsingTime;
        while (rehearsing.Elapsed < time && !SdlEvents.IsActWaiting() && renderer!.RehearseNext(Stage, card, window))
        {
        }
    }

    private void Draw(bool always)
    {
        if (surface.Lost is { } reason)
        {
            DrawOnCpu(reason);
        }
        else if (surface.Card == null && XErrors.Refusal is { } refusal)
        {
            // The CPU's frame is shown as SDL sees fit, and what it showed can no longer be trusted.
            XErrors.Forget();
            Log.Write(LogKind.Info, $"{FrameRefused} {refusal}.");
            Stage.Redraws.Force();
        }

        int width, height;
        SDL_GetWindowSizeInPixels(surface.Window, &width, &height);
        window = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        var before = Stage.PixelsPerUnit;
        Stage.Resize(width, height);
        lastResize = Stage.PixelsPerUnit == before ? lastResize : lastFrame;
        // A renderer at another scale goes on drawing, stretched, until the one for the new scale is prepared.
        var isRescaling = renderer != null && renderer.Scale != Stage.PixelsPerUnit && lastFrame - lastResize > SettlingTime;

        // The renderer that a resize replaced goes a frame after the first of the new one, so as not to add to it, and the
        // layers it had at the old size with it.
        if (retired != null)
        {
            retired.Dispose();
            retired = null;
            surface.Trim();
            NativeHeap.GiveBackFreedMemory();
        }

        // A scene built ahead, behind the splash, has its pictures ready by the time it shows.
        if (renderer != null && Stage.SceneAhead is { } ahead && ahead != preparedAhead)
        {
            preparedAhead = ahead;
            renderer.Prepare(Stage, ahead);
            renderer.Rehearse(Stage, ahead);
        }

        if (!always && renderer != null && !isRescaling && !Stage.Redraws.AreDue && surface.KnowsSize)
        {
            // The last frame drawn may still be waiting to be shown.
            surface.ShowWaitingFrame();
            return;
        }

        var isResized = surface.Fit(Math.Max(1, width), Math.Max(1, height));
        if (isRescaling && renderer!.Rescaled(Stage, surface.Card) is var next && next != renderer)
        {
            (retired, renderer) = (renderer, next);
            Log.Write(LogKind.Info, $"{SharpAgain} {window.Width}×{window.Height}.");
        }

        if (renderer == null)
        {
            renderer = new Renderer(Stage.PixelsPerUnit);

            // A scene not yet shown is prepared once it is.
            if (shown == Stage.Scene)
            {
                renderer.Prepare(Stage);
            }
        }

        if (Stage.Redraws.IsForced)
        {
            surface.Damage.MarkAll();
        }

        // A frame that answers a click, a key or the player's resize of the window is shown at once; one that merely follows a
        // moving camera or the walking figures may wait for the next pass, so that the card draws it meanwhile.
        var isAnswer = Stage.Input.Acts != answered || isResized;
        answered = Stage.Input.Acts;
        renderer!.Draw(Stage, surface.Damage, () => surface.Kept, surface.Straight());
        FramesDrawn += surface.Present(atOnce: isAnswer) ? 1 : 0;
        Stage.Redraws.Done();
        if (shown != Stage.Scene)
        {
            // The log's word that a scene is up must be true when it is read.
            surface.ShowWaitingFrame();
            OnSceneShown(renderer);
        }
        else if (!isWorldShown && isRehearsed && Stage.Scene.MainCamera != null)
        {
            OnWorldShown(renderer);
        }
        else if (isGarbageDue)
        {
            // The scene before is old garbage, which would otherwise lie about for a long time. Collecting it takes a
            // frame of its own, so that the new scene's first frame is not held up.
            isGarbageDue = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            surface.Trim();
            NativeHeap.GiveBackFreedMemory();
        }
    }

    /// <summary>
    /// Goes on in the same window on the CPU, once the card can draw no more. The card's pictures go with the renderer that
    /// holds them, and a new one paints the next frame whole.
    /// </summary>
    private void DrawOnCpu(string reason)
    {
        Log.Write(LogKind.Info, $"{GlLost} {reason}");
        surface.Abandon();
        XErrors.Forget();
        retired?.Dispose();
        renderer?.Dispose();
        (retired, renderer) = (null, null);
        var cpu = new CpuSurface(surface.Window);
        cpu.CountOn(surface);
        surface.Dispose();
        surface = cpu;
    }

    /// <summary>What can wait until a new scene is on screen.</summary>
    private void OnSceneShown(Renderer painter)
    {
        if (shown == null)
        {
            Preloader.StartTheRest();
            SetIcon();
        }

        Log.Write(LogKind.Info, SceneShown);

        // The card keeps what a rehearsal taught it for as long as the window lives, so only the game's first scene after the
        // splash, which every later one repeats, is rehearsed.
        var isFirstGame = shown != null && !isRehearsed;
        shown = Stage.Scene;
        painter.Prepare(Stage);
        if (isFirstGame)
        {
            isRehearsed = true;
            if (SaveLoad.Exists)
            {
                SaveLoad.ReadAhead();
            }

            // A scene built ahead has had its rehearsals lined up since, waiting for it to start.
            if (Stage.Scene != preparedAhead)
            {
                painter.Rehearse(Stage, Stage.Scene);
            }
        }

        isGarbageDue = true;
    }

    /// <summary>
    /// The worlds were rehearsed as the game's scene started, before a game filled them. Once one first shows, a game has been
    /// built, so the others are prepared and rehearsed again as they stand, for their first showing.
    /// </summary>
    private void OnWorldShown(Renderer painter)
    {
        isWorldShown = true;
        painter.Prepare(Stage);
        painter.Rehearse(Stage, Stage.Scene, isWorldOnly: true);
    }

    private void SetIcon()
    {
        const int Size = 128;
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var image = ImageCache.Rasterise(Size, Size, canvas => Assets.Draw(canvas, Art.Icons.App, SKRect.Create(Size, Size)));
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        var icon = SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(surface.Window, icon);
        SDL_DestroySurface(icon);
    }
}
