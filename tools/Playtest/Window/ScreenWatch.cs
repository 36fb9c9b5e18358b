using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Formicary.Playtest.Xlib;

namespace Formicary.Playtest;

/// <summary>
/// Another program's window as the X server holds it: when each of its frames arrived there, and what it shows. The pointer
/// is worked through the same connection, so that a click and the frames that answer it are timed on one clock and in the
/// order that the server saw them.
/// </summary>
internal sealed unsafe class ScreenWatch : IDisposable
{
    /// <summary>Frames that arrive closer together than this are the pieces of one.</summary>
    private static readonly TimeSpan OneFrame = TimeSpan.FromMilliseconds(2);

    private static bool isHandlingErrors;

    private readonly nint display;
    private readonly nuint window;
    private readonly nuint damage;
    private readonly int damageEvent;
    private readonly List<Arrival> arrivals = [];
    private readonly uint depth;
    private SharedImage? shared;

    /// <exception cref="InvalidOperationException">There is no X display, or it cannot tell when a window is drawn into.</exception>
    public ScreenWatch(nuint window)
    {
        this.window = window;
        display = XOpenDisplay(0);
        if (display == 0 || XDamageQueryExtension(display, out var eventBase, out _) == 0)
        {
            throw new InvalidOperationException("The X display cannot be watched: it is missing, or it lacks the damage extension.");
        }

        if (!isHandlingErrors)
        {
            // The library's own answer to an error, such as a window that has just gone, is to end the whole program.
            XSetErrorHandler(&Ignore);
            isHandlingErrors = true;
        }

        if (XShmQueryExtension(display) == 0 || XGetGeometry(display, window, out _, out _, out _, out _, out _, out _, out depth) == 0)
        {
            throw new InvalidOperationException("The window cannot be read: the X display shares no memory, or the window has gone.");
        }

        damageEvent = eventBase;
        damage = XDamageCreate(display, window, ReportRawRectangles);
        XSync(display, 0);
    }

    /// <summary>Fails unless the X display's screen holds a window of this size.</summary>
    public static void RequireScreen(int width, int height)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
        {
            throw new InvalidOperationException("There is no X display to open the game's windows on.");
        }

        var root = XDefaultRootWindow(display);
        _ = XGetGeometry(display, root, out _, out _, out _, out var screenWidth, out var screenHeight, out _, out _);
        XCloseDisplay(display);
        if (screenWidth < width || screenHeight < height)
        {
            throw new InvalidOperationException($"The screen is {screenWidth}×{screenHeight}, and the windows need {width}×{height}.");
        }
    }

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            return XGetGeometry(display, window, out _, out _, out _, out var width, out var height, out _, out _) != 0
                ? ((int)width, (int)height)
                : throw new InvalidOperationException("The window has gone.");
        }
    }

    /// <summary>The screen's size in pixels, the most that the window can take.</summary>
    public (int Width, int Height) ScreenSize
    {
        get
        {
            _ = XGetGeometry(display, XDefaultRootWindow(display), out _, out _, out _, out var width, out var height, out _, out _);
            return ((int)width, (int)height);
        }
    }

    /// <summary>When each frame arrived since the last <see cref="Forget"/>, and its rectangle.</summary>
    public IReadOnlyList<Arrival> Arrivals => arrivals;

    /// <summary>The last frame to arrive, or 0 if none has since the last <see cref="Forget"/>.</summary>
    public long LastArrival => arrivals.Count > 0 ? arrivals[^1].At : 0;

    /// <summary>What the window shows now.</summary>
    public WindowImage Grab()
    {
        var (width, height) = Size;
        if (shared == null || shared.Width != width || shared.Height != height)
        {
            shared?.Dispose();
            shared = null;
            shared = new SharedImage(display, width, height, depth);
        }

        return shared.Read(window);
    }

    /// <summary>Moves the pointer, as a hand does, to a pixel of the window counted from its top left.</summary>
    public void MoveTo(int x, int y)
    {
        XTranslateCoordinates(display, window, XDefaultRootWindow(display), x, y, out var screenX, out var screenY, out _);
        XTestFakeMotionEvent(display, -1, screenX, screenY, 0);
        XFlush(display);
    }

    /// <summary>Presses and releases the pointer's button where it is, together, as a quick click does.</summary>
    /// <returns>When the click left for the server.</returns>
    public long Click()
    {
        XTestFakeButtonEvent(display, 1, 1, 0);
        XTestFakeButtonEvent(display, 1, 0, 0);
        var sent = Stopwatch.GetTimestamp();
        XFlush(display);
        return sent;
    }

    /// <summary>Sets the window's size, at the top left of the screen so that none of it lies outside.</summary>
    /// <returns>When the request left for the server.</returns>
    public long Resize(int width, int height)
    {
        XMoveResizeWindow(display, window, 0, 0, (uint)width, (uint)height);
        var sent = Stopwatch.GetTimestamp();
        XFlush(display);
        return sent;
    }

    /// <summary>Forgets the frames that have arrived so far.</summary>
    public void Forget()
    {
        Take(TimeSpan.Zero);
        arrivals.Clear();
    }

    /// <summary>Notes the frames that arrive for a while.</summary>
    public void Watch(TimeSpan time)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < time;)
        {
            Take(time - clock.Elapsed);
        }
    }

    /// <summary>Waits until something outside the window is done, noting the frames that arrive meanwhile.</summary>
    public void Await(string deed, Func<bool> isDone, TimeSpan patience)
    {
        for (var clock = Stopwatch.StartNew(); !isDone(); Take(TimeSpan.FromMilliseconds(1)))
        {
            if (clock.Elapsed > patience)
            {
                throw new TimeoutException($"The game did not {deed}.");
            }
        }
    }

    /// <summary>Waits for the first frame that passes, by its size, without reading the window.</summary>
    /// <returns>When that frame arrived.</returns>
    public long AwaitArrival(string deed, Func<Arrival, bool> passes, TimeSpan patience)
    {
        var seen = 0;
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < patience; Take(patience - clock.Elapsed))
        {
            for (; seen < arrivals.Count; seen++)
            {
                if (passes(arrivals[seen]))
                {
                    return arrivals[seen].At;
                }
            }
        }

        throw new TimeoutException($"The window did not {deed}.");
    }

    /// <summary>Waits for the first frame that shows what is looked for, reading the window after each frame.</summary>
    /// <returns>When that frame arrived. A later frame may have arrived while the window was read, and then it is the later.</returns>
    public long AwaitShowing(string deed, Func<WindowImage, bool> shows, TimeSpan patience)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < patience;)
        {
            var count = arrivals.Count;
            Take(patience - clock.Elapsed);
            if (arrivals.Count == count)
            {
                continue;
            }

            var picture = Grab();
            var arrived = Take(TimeSpan.Zero) ? Stopwatch.GetTimestamp() : arrivals[^1].At;
            if (shows(picture))
            {
                return arrived;
            }
        }

        throw new TimeoutException($"The window did not {deed}.");
    }

    public void Dispose()
    {
        shared?.Dispose();
        XDamageDestroy(display, damage);
        XCloseDisplay(display);
    }

    [UnmanagedCallersOnly]
    private static int Ignore(nint display, nint error) => 0;

    /// <summary>Notes every frame that has arrived, waiting this long for the first if none has.</summary>
    /// <returns>Whether any arrived.</returns>
    private bool Take(TimeSpan wait)
    {
        var end = Stopwatch.GetTimestamp() + (long)(wait.TotalSeconds * Stopwatch.Frequency);
        var file = new PollFd { Descriptor = XConnectionNumber(display), Events = 1 };
        var any = false;
        while (true)
        {
            while (XPending(display) > 0)
            {
                Event e;
                XNextEvent(display, &e);
                if (e.Type == damageEvent)
                {
                    any = true;
                    Note(Stopwatch.GetTimestamp(), e.Area);
                }
            }

            var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), end);
            if (any || left <= TimeSpan.Zero)
            {
                return any;
            }

            _ = Poll(&file, 1, (int)Math.Ceiling(left.TotalMilliseconds));
        }
    }

    private void Note(long at, Rectangle area)
    {
        if (arrivals.Count > 0 && Stopwatch.GetElapsedTime(arrivals[^1].At, at) < OneFrame)
        {
            arrivals[^1] = arrivals[^1] with { Pieces = arrivals[^1].Pieces + 1, Width = Math.Max(arrivals[^1].Width, area.Width) };
            return;
        }

        arrivals.Add(new Arrival(at, area.Width, area.Height, 1));
    }

    /// <summary>
    /// A picture of the window's size in memory that the X server writes into directly. Sending a whole window's pixels over
    /// the connection instead takes long enough to hold up the game's own next frame.
    /// </summary>
    private sealed class SharedImage : IDisposable
    {
        private const int Private = 0;
        private const int Create = 0x200;
        private const int OwnerOnly = 0x180;
        private const int Remove = 0;

        private readonly nint display;
        private readonly Image* image;
        private readonly SharedSegment* segment;

        public SharedImage(nint display, int width, int height, uint depth)
        {
            (this.display, Width, Height) = (display, width, height);
            segment = (SharedSegment*)NativeMemory.AllocZeroed((nuint)sizeof(SharedSegment));
            var visual = XDefaultVisual(display, XDefaultScreen(display));
            image = XShmCreateImage(display, visual, depth, ZPixmap, null, segment, (uint)width, (uint)height);
            segment->Id = SharedMemoryGet(Private, (nuint)((long)image->BytesPerLine * height), Create | OwnerOnly);
            if (segment->Id < 0)
            {
                throw new InvalidOperationException("No memory can be shared with the X server.");
            }

            segment->Address = image->Data = SharedMemoryAttach(segment->Id, 0, 0);
            if (XShmAttach(display, segment) == 0)
            {
                throw new InvalidOperationException("The X server cannot see the memory shared with it.");
            }

            // The memory goes once both sides let go of it, even if this program does not get to.
            XSync(display, 0);
            _ = SharedMemoryControl(segment->Id, Remove, 0);
        }

        public int Width { get; }

        public int Height { get; }

        public WindowImage Read(nuint window)
        {
            if (XShmGetImage(display, window, image, 0, 0, AllPlanes) == 0)
            {
                throw new InvalidOperationException("The window's pixels cannot be read.");
            }

            var pixels = new uint[Width * Height];
            for (var y = 0; y < Height; y++)
            {
                new ReadOnlySpan<uint>(image->Data + ((long)y * image->BytesPerLine), Width).CopyTo(pixels.AsSpan(y * Width));
            }

            return new WindowImage(Width, Height, pixels);
        }

        public void Dispose()
        {
            XShmDetach(display, segment);
            XSync(display, 0);
            _ = SharedMemoryDetach(segment->Address);

            // The library would hand the shared memory to the allocator that it did not come from.
            image->Data = null;
            XDestroyImage(image);
            NativeMemory.Free(segment);
        }
    }

    /// <summary>A frame on the server: when its first piece arrived, and the size of its largest.</summary>
    public readonly record struct Arrival(long At, int Width, int Height, int Pieces);
}

/// <summary>What a window showed, in 32-bit pixels, row by row.</summary>
internal sealed record WindowImage(int Width, int Height, uint[] Pixels)
{
    /// <summary>A channel may differ by this much from one drawing to the next, for the rasteriser's rounding.</summary>
    private const int Tolerance = 24;

    private const int Step = 4;

    /// <summary>The share of pixels, in a grid of every fourth, that differ from another picture; all of them at another size.</summary>
    /// <param name="still">Counts only the pixels of the grid that are set here, such as those that stood still.</param>
    public double ChangedFrom(WindowImage other, bool[]? still = null)
    {
        if (other.Width != Width || other.Height != Height)
        {
            return 1;
        }

        var (changed, counted) = (0, 0);
        for (var y = 0; y < Height; y += Step)
        {
            for (var x = 0; x < Width; x += Step)
            {
                var i = (y * Width) + x;
                if (still == null || still[i])
                {
                    counted++;
                    changed += Differ(Pixels[i], other.Pixels[i]) ? 1 : 0;
                }
            }
        }

        return counted == 0 ? 0 : changed / (double)counted;
    }

    /// <summary>Which pixels are as they were in an earlier picture of the same size.</summary>
    public bool[] StillSince(WindowImage earlier) =>
        Pixels.Select((pixel, i) => earlier.Pixels.Length == Pixels.Length && !Differ(pixel, earlier.Pixels[i])).ToArray();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Differ(uint a, uint b) =>
        Math.Abs((int)(a & 0xFF) - (int)(b & 0xFF)) > Tolerance
        || Math.Abs((int)((a >> 8) & 0xFF) - (int)((b >> 8) & 0xFF)) > Tolerance
        || Math.Abs((int)((a >> 16) & 0xFF) - (int)((b >> 16) & 0xFF)) > Tolerance;
}
