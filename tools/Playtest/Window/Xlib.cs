using System.Runtime.InteropServices;

namespace Formicary.Playtest;

/// <summary>
/// The few calls of the X client libraries that watch another program's window, as the X server holds its pixels, and that
/// move the pointer and press its button as a player's hand does.
/// </summary>
internal static unsafe partial class Xlib
{
    /// <summary>A picture of whole pixels, not of bit planes.</summary>
    public const int ZPixmap = 2;

    /// <summary>An event for every drawing into the window, with the rectangle it drew.</summary>
    public const int ReportRawRectangles = 0;

    public const int AllPlanes = -1;

    private const string X11 = "libX11.so.6";
    private const string Damage = "libXdamage.so.1";
    private const string Test = "libXtst.so.6";
    private const string Extensions = "libXext.so.6";
    private const string C = "libc";

    [LibraryImport(X11)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    public static partial void XCloseDisplay(nint display);

    [LibraryImport(X11)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    public static partial int XConnectionNumber(nint display);

    [LibraryImport(X11)]
    public static partial void XFlush(nint display);

    [LibraryImport(X11)]
    public static partial void XSync(nint display, int discard);

    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    [LibraryImport(X11)]
    public static partial void XNextEvent(nint display, Event* e);

    [LibraryImport(X11)]
    public static partial Image* XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nint planes, int format);

    [LibraryImport(X11)]
    public static partial void XDestroyImage(Image* image);

    [LibraryImport(X11)]
    public static partial int XGetGeometry(
        nint display,
        nuint drawable,
        out nuint root,
        out int x,
        out int y,
        out uint width,
        out uint height,
        out uint border,
        out uint depth);

    [LibraryImport(X11)]
    public static partial int XTranslateCoordinates(
        nint display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);

    [LibraryImport(X11)]
    public static partial void XMoveResizeWindow(nint display, nuint window, int x, int y, uint width, uint height);

    [LibraryImport(X11)]
    public static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Damage)]
    public static partial int XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [LibraryImport(Damage)]
    public static partial nuint XDamageCreate(nint display, nuint drawable, int level);

    [LibraryImport(Damage)]
    public static partial void XDamageDestroy(nint display, nuint damage);

    [LibraryImport(Test)]
    public static partial void XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(Test)]
    public static partial void XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [LibraryImport(X11)]
    public static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    public static partial nint XDefaultVisual(nint display, int screen);

    [LibraryImport(Extensions)]
    public static partial int XShmQueryExtension(nint display);

    [LibraryImport(Extensions)]
    public static partial Image* XShmCreateImage(
        nint display, nint visual, uint depth, int format, byte* data, SharedSegment* segment, uint width, uint height);

    [LibraryImport(Extensions)]
    public static partial int XShmAttach(nint display, SharedSegment* segment);

    [LibraryImport(Extensions)]
    public static partial void XShmDetach(nint display, SharedSegment* segment);

    [LibraryImport(Extensions)]
    public static partial int XShmGetImage(nint display, nuint drawable, Image* image, int x, int y, nint planes);

    [LibraryImport(C, EntryPoint = "poll")]
    public static partial int Poll(PollFd* fds, nuint count, int timeout);

    [LibraryImport(C, EntryPoint = "shmget")]
    public static partial int SharedMemoryGet(int key, nuint size, int flags);

    [LibraryImport(C, EntryPoint = "shmat")]
    public static partial byte* SharedMemoryAttach(int id, nint address, int flags);

    [LibraryImport(C, EntryPoint = "shmdt")]
    public static partial int SharedMemoryDetach(byte* address);

    [LibraryImport(C, EntryPoint = "shmctl")]
    public static partial int SharedMemoryControl(int id, int command, nint buffer);

    /// <summary>Any event: its kind, then room for the largest.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct Event
    {
        [FieldOffset(0)]
        public int Type;

        /// <summary>For a damage event, the rectangle drawn into.</summary>
        [FieldOffset(64)]
        public Rectangle Area;

        /// <summary>For a damage event, the window's size at the time.</summary>
        [FieldOffset(72)]
        public Rectangle Geometry;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Rectangle
    {
        public short X;
        public short Y;
        public ushort Width;
        public ushort Height;
    }

    /// <summary>The head of the library's picture, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Image
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public byte* Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
        public nuint RedMask;
        public nuint GreenMask;
        public nuint BlueMask;
    }

    /// <summary>Memory that the X server and this program both see, through which a picture passes without being sent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct SharedSegment
    {
        public nuint Segment;
        public int Id;
        public byte* Address;
        public int IsReadOnly;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct PollFd
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }
}
