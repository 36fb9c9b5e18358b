using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Formicary.Desktop.Sdl;

/// <summary>
/// Keeps an X error that OpenGL brings about from ending the game. Xlib's own answer to an error is to exit, and an X server
/// that offers this client no OpenGL, as one reached indirectly may, answers the first attempt at a context with one before
/// SDL listens for errors. So while a window for OpenGL is made, every error is counted instead; once it is made, only those
/// of the server's GL extension are, and any other goes where it went before.
/// </summary>
internal static unsafe class XErrors
{
    private const string Library = "libX11.so.6";
    private const int AnyRequest = -1;

    /// <summary>Takes a handler and gives back the one before.</summary>
    private static delegate* unmanaged<nint, nint> setHandler;
    private static delegate* unmanaged<nint, XErrorEvent*, int> previous;
    private static int counted = AnyRequest;
    private static bool isWatching;

    /// <summary>How many errors have been counted since <see cref="Watch"/>. Xlib tells them on the thread that asked.</summary>
    public static int Count { get; private set; }

    /// <summary>Counts every error from now on, where SDL's window is an X11 one.</summary>
    public static void Watch()
    {
        if (isWatching || SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad(Library, out var xlib))
        {
            return;
        }

        setHandler = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(xlib, "XSetErrorHandler");
        (isWatching, counted, Count) = (true, AnyRequest, 0);
        delegate* unmanaged<nint, XErrorEvent*, int> handler = &OnError;
        previous = (delegate* unmanaged<nint, XErrorEvent*, int>)setHandler((nint)handler);
    }

    /// <summary>
    /// Waits for the server's answers to all that making the window asked, and from then on counts only the errors of the GL
    /// extension.
    /// </summary>
    /// <returns>Whether no error came.</returns>
    public static bool Settle(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = isWatching ? (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0) : 0;
        if (display == 0 || !NativeLibrary.TryLoad(Library, out var xlib))
        {
            return Count == 0;
        }

        var sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(xlib, "XSync");
        var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(xlib, "XQueryExtension");
        sync(display, 0);
        int opcode, firstEvent, firstError;
        fixed (byte* name = "GLX\0"u8)
        {
            counted = query(display, name, &opcode, &firstEvent, &firstError) != 0 ? opcode : AnyRequest;
        }

        return Count == 0;
    }

    /// <summary>Gives errors back to whoever heard them before.</summary>
    public static void Stop()
    {
        if (isWatching)
        {
            setHandler((nint)previous);
            isWatching = false;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (counted != AnyRequest && error->RequestCode != counted)
        {
            return previous(display, error);
        }

        Count++;
        return 0;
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
