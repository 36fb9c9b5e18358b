using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace Formicary.Desktop.Sdl;

/// <summary>
/// Keeps an X error from ending the game unrecorded. Xlib's own answer to an error is to print it and exit, and an X server
/// that offers this client no OpenGL, as one reached indirectly may, answers the first attempt at a context with one before
/// SDL listens for errors. So while a window for OpenGL is made, every error is counted instead. Once a window is made, the
/// errors of requests that draw or show a frame, OpenGL's and those that put pictures in the window, are counted, and the
/// window is then drawn another way; any other is written to the log before it goes where it went before.
/// </summary>
internal static unsafe class XErrors
{
    private const string Library = "libX11.so.6";

    /// <summary>The core request that puts a picture in a window, which a software card uses where memory is not shared.</summary>
    private const byte PutImage = 72;

    private static delegate* unmanaged<nint, XErrorEvent*, int> previous;
    private static delegate* unmanaged<nint, int, byte*, int, int> errorText;
    private static ILog? log;
    private static bool isListening;
    private static bool isCountingAll;
    private static byte gl;
    private static byte sharedMemory;

    /// <summary>How many errors have been counted since <see cref="Watch"/>. Xlib tells them on the thread that asked.</summary>
    public static int Count { get; private set; }

    /// <summary>What the first error counted since <see cref="Watch"/> or <see cref="Forget"/> was, if any.</summary>
    public static string? Refusal { get; private set; }

    /// <summary>Hears every error from now on, for as long as the process lives, where SDL's window is an X11 one.</summary>
    public static void Listen(ILog writer)
    {
        log = writer;
        if (isListening || SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad(Library, out var xlib))
        {
            return;
        }

        var setHandler =
            (delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, nint>)NativeLibrary.GetExport(xlib, "XSetErrorHandler");
        errorText = (delegate* unmanaged<nint, int, byte*, int, int>)NativeLibrary.GetExport(xlib, "XGetErrorText");
        isListening = true;
        previous = (delegate* unmanaged<nint, XErrorEvent*, int>)setHandler(&OnError);
    }

    /// <summary>Counts every error from now on, until <see cref="Settle"/> or <see cref="Stop"/>.</summary>
    public static void Watch() => (isCountingAll, Count, Refusal) = (true, 0, null);

    /// <summary>
    /// Waits for the server's answers to all that making the window asked, and from then on counts only the errors of drawing.
    /// </summary>
    /// <returns>Whether no error came.</returns>
    public static bool Settle(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = isListening ? (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0) : 0;
        if (display == 0 || !NativeLibrary.TryLoad(Library, out var xlib))
        {
            isCountingAll = false;
            return Count == 0;
        }

        var sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(xlib, "XSync");
        var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(xlib, "XQueryExtension");
        sync(display, 0);
        isCountingAll = false;
        gl = Opcode("GLX\0"u8);
        sharedMemory = Opcode("MIT-SHM\0"u8);
        return Count == 0;

        byte Opcode(ReadOnlySpan<byte> name)
        {
            int opcode, firstEvent, firstError;
            fixed (byte* text = name)
            {
                return query(display, text, &opcode, &firstEvent, &firstError) != 0 ? (byte)opcode : (byte)0;
            }
        }
    }

    /// <summary>Counts only the errors of drawing from now on, after an attempt at a window that failed.</summary>
    public static void Stop() => isCountingAll = false;

    /// <summary>Forgets the errors counted, once the window is drawn another way.</summary>
    public static void Forget() => (Count, Refusal) = (0, null);

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        var request = error->RequestCode;
        var isDrawing = request == PutImage || (request != 0 && (request == gl || request == sharedMemory));
        if (isCountingAll || isDrawing)
        {
            Count++;
            Refusal ??= Describe(display, error);
            return 0;
        }

        // Xlib ends the process once the handler before returns, and the log is written straight to its file.
        log?.Write(LogKind.Error, $"The X server refused a request, which ends the game: {Describe(display, error)}");
        return previous != null ? previous(display, error) : 0;
    }

    /// <summary>The error and its request, as Xlib would print them. Nothing here may ask the server, which is waiting.</summary>
    private static string Describe(nint display, XErrorEvent* error)
    {
        const int Room = 256;
        var text = stackalloc byte[Room];
        text[0] = 0;
        _ = errorText(display, error->ErrorCode, text, Room);
        var name = Encoding.UTF8.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(text));
        var extension = error->RequestCode == gl ? " (GLX)" : error->RequestCode == sharedMemory ? " (MIT-SHM)" : "";
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{name} in request {error->RequestCode}.{error->MinorCode}{extension}, value 0x{error->ResourceId:x}");
    }

    /// <summary>The head of Xlib's report of an error.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct XErrorEvent
    {
        public readonly int Type;
        public readonly nint Display;
        public readonly nuint ResourceId;
        public readonly nuint Serial;
        public readonly byte ErrorCode;
        public readonly byte RequestCode;
        public readonly byte MinorCode;
    }
}
